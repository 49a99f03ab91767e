#pragma shader "Hidden/MobileGraphics/ApplyVignettingShader"
#pragma keywords _VIGNETTE_EXTEND_ON
#pragma property sampler2D _Vignette
#pragma property float _Clarity 1
#pragma pass depth=off cull=off
#include "screen.glsl"

#ifdef FRAGMENT
void main() {
    vec2 mask = textureLod(_Vignette, vUv, 0.0).rg;
#ifdef _VIGNETTE_EXTEND_ON
    mask.r *= 1.0 - smoothstep(_Clarity * 1.4 - 0.4, _Clarity * 1.4, mask.g);
#endif
    outColor = textureLod(_MainTex, vUv, 0.0) * vec4(mask.rrr, 1.0);
}
#endif
