#pragma shader "Hidden/EdgeSmoothing"
#pragma pass depth=off cull=off
#include "screen.glsl"

#ifdef FRAGMENT
// Four taps round the pixel say which way an edge runs, and the pair that lies along it is mixed in.
void main() {
    vec4 center = textureLod(_MainTex, vUv, 0.0);
    vec2 rising = uTexelSize * vec2(0.6, 0.3), falling = uTexelSize * vec2(-0.3, 0.6);
    vec4 a = textureLod(_MainTex, vUv + rising, 0.0), b = textureLod(_MainTex, vUv - rising, 0.0);
    vec4 c = textureLod(_MainTex, vUv + falling, 0.0), d = textureLod(_MainTex, vUv - falling, 0.0);
    float first = dot(abs(a - b), vec4(1.0)), second = dot(abs(c - d), vec4(1.0));
    vec4 along = 0.5 * mix(a + b, c + d, first / (first + second + 1e-4));
    outColor = mix(center, along, saturate((first + second) * 6.0) * 0.8);
}
#endif
