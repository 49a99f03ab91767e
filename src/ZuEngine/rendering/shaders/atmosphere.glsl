#include "common.glsl"

uniform vec3 uToSun;
uniform vec3 uFogColor;
uniform vec3 uSunHaze;
uniform vec2 uFogRange; // start, 1 / length

vec3 hazeTowards(vec3 direction) {
    float facing = saturate(dot(direction, uToSun) * 0.5 + 0.5);
    facing *= facing;
    return uSunHaze * facing * facing;
}

// The fog's colour, and how much of the point it hides.
vec4 fogAt(vec3 position) {
    vec3 offset = position - uCameraPosition;
    float range = max(length(offset), 1e-4);
    float depth = saturate((range - uFogRange.x) * uFogRange.y);
    return vec4(uFogColor + hazeTowards(offset / range), depth * (2.0 - depth));
}
