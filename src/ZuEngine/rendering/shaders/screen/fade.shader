#pragma shader "Screen/Fade"
#pragma property sampler2D _FadeFrom
#pragma property float _Transition 1
#pragma pass depth=off cull=off
#include "screen.glsl"

#ifdef FRAGMENT
void main() {
    outColor = mix(textureLod(_FadeFrom, vUv, 0.0), textureLod(_MainTex, vUv, 0.0), smoothstep(0.0, 1.0, _Transition));
}
#endif
