#pragma shader "Effects/Laser"
#pragma queue 3000
#pragma property vec4 _FinalColor 1 1 1 1

// The power to which the glow is raised: more makes the beam leaner.
#pragma property float _GammaLinear 1
#pragma property float _Length 10
#pragma pass blend=add depth=test cull=off
#include "object.glsl"

varying vec2 vUv;
varying float vStrength;

#ifdef VERTEX
void main() {
    vec3 position, normal;
    placeVertex(position, normal);
    vUv = vec2(aUv.x * _Length, aUv.y * 2.0 - 1.0);
    vStrength = aColor.a;
}
#else
void main() {
    float pulse = abs(fract(vUv.x * 0.7 - uTime * 6.0) * 2.0 - 1.0);
    float glow = pow(max(1.0 - abs(vUv.y) * (1.0 + 0.25 * pulse), 1e-4), _GammaLinear);
    outColor = vec4(_FinalColor.rgb * glow * 1.3 + smoothstep(0.65, 0.95, glow), vStrength);
}
#endif
