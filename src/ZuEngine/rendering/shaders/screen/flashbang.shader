#pragma shader "Hidden/MobileGraphics/FlashbangEffectShader"
#pragma property sampler2D _FlashbangAfterimageTexture
#pragma property float _Blind 0
#pragma property float _Visibility 0
#pragma pass depth=off cull=off
#include "screen.glsl"

#ifdef FRAGMENT
// The glare clears sooner than the after-image, which is what lets the latter be seen.
void main() {
    vec3 afterimage = textureLod(_FlashbangAfterimageTexture, vUv, 0.0).rgb * 1.5;
    vec3 color = mix(textureLod(_MainTex, vUv, 0.0).rgb, afterimage, _Visibility * 0.7);
    outColor = vec4(mix(color, vec3(1.0, 0.98, 0.92), _Blind * _Blind * 0.94), 1.0);
}
#endif
