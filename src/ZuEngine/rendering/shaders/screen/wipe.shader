#pragma shader "Screen/Wipe"
#pragma property sampler2D _PrevTex
#pragma property float _Progress 0
#pragma pass depth=off cull=off
#include "screen.glsl"

#ifdef FRAGMENT
void main() {
    outColor = mix(texture(_PrevTex, vUv), texture(_MainTex, vUv), saturate(_Progress * 6.0 - vUv.x * 5.0));
}
#endif
