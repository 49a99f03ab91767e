#pragma shader "Hidden/MobileGraphics/DepthOfField"
#pragma property float _BlurAmount 1
#pragma property sampler2D _BlurTex
#pragma property sampler2D _DepthOfField
#include "screen.glsl"

#pragma pass depth=off cull=off
#ifdef FRAGMENT
void main() {
    vec2 rising = _BlurAmount / uTargetSize * vec2(0.9, 0.4), falling = _BlurAmount / uTargetSize * vec2(-0.4, 0.9);
    outColor = 0.25 * (textureLod(_MainTex, vUv + rising, 0.0) + textureLod(_MainTex, vUv - rising, 0.0)
        + textureLod(_MainTex, vUv + falling, 0.0) + textureLod(_MainTex, vUv - falling, 0.0));
}
#endif

#pragma pass depth=off cull=off
#ifdef FRAGMENT
void main() {
    // Squared, so that the half-size mask does not eat into the outline of what is in focus.
    float blur = textureLod(_DepthOfField, vUv, 0.0).a;
    outColor = vec4(mix(textureLod(_MainTex, vUv, 0.0).rgb, textureLod(_BlurTex, vUv, 0.0).rgb, blur * blur), 1.0);
}
#endif
