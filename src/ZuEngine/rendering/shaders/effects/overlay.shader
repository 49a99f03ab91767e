#pragma shader "Effects/Overlay"
#pragma queue 3000
#pragma keywords HURT_RIM_LIGHT_ON

// A crust or a blaze over a character: blotches that drift upwards at _Drift metres a second, and a lit outline.
#pragma property vec4 _Color 1 1 1 1
#pragma property vec4 _RimColor 1 1 1 1
#pragma property float _Drift 0
#pragma property float _HurtRImLightIntensity 0
#pragma pass blend=premultiplied depth=test
#include "object.glsl"
#include "noise.glsl"

varying vec3 vPattern;
varying float vRim;

#ifdef VERTEX
void main() {
    vec3 position, normal;
    placeVertex(position, normal);
    gl_Position.z -= 2e-4;
    vPattern = (aPosition - vec3(0.0, mod(uTime, 600.0) * _Drift, 0.0)) * 4.0;
    vRim = 1.0 - saturate(dot(normal, normalize(uCameraPosition - position)));
}
#else
void main() {
    float cover = _Color.a * (0.2 + 0.6 * smoothstep(0.35, 0.75, blotches(vPattern)));
    vec3 color = _Color.rgb * cover + _RimColor.rgb * (_RimColor.a * vRim * vRim);
#ifdef HURT_RIM_LIGHT_ON
    color += vec3(1.0, 0.45, 0.35) * (_HurtRImLightIntensity * cover * (0.3 + vRim));
#endif
    outColor = vec4(color, cover);
}
#endif
