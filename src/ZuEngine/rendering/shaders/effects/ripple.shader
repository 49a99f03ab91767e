#pragma shader "Effects/Ripple"
#pragma queue 3000

// A ring in which the scene behind is bent outwards. Its renderer needs an ObjectNeedingOpaqueTexture.
#pragma property sampler2D _MobileOpaqueTexture
#pragma pass blend=alpha depth=test cull=off
#include "object.glsl"

varying vec2 vUv;
varying vec4 vColor;

#ifdef VERTEX
void main() {
    vec3 position, normal;
    placeVertex(position, normal);
    vUv = aUv * 2.0 - 1.0;
    vColor = aColor;
}
#else
void main() {
    float ring = saturate(1.0 - abs(length(vUv) - 0.75) * 4.0) * vColor.a;
    vec3 behind = textureLod(_MobileOpaqueTexture, gl_FragCoord.xy / uTargetSize - vUv * ring * 0.01, 0.0).rgb;
    outColor = vec4(behind + vColor.rgb * ring * 0.25, saturate(ring * 4.0));
}
#endif
