#pragma shader "Hidden/Grading"
// Brightness, contrast and saturation; then tint and vignette.
#pragma property vec3 _Grade 1 1 1
#pragma property vec4 _Mood 1 1 1 0
#pragma pass depth=off cull=off
#include "screen.glsl"

#ifdef FRAGMENT
void main() {
    vec4 source = texture(_MainTex, vUv);
    vec3 color = (source.rgb * _Grade.x - 0.5) * _Grade.y + 0.5;
    color = mix(vec3(dot(color, vec3(0.3, 0.59, 0.11))), color, _Grade.z);
    vec2 offset = vUv - 0.5;
    outColor = vec4(color * _Mood.rgb * (1.0 - _Mood.a * 2.0 * dot(offset, offset)), source.a);
}
#endif
