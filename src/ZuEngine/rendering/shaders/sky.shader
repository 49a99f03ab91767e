#pragma shader "Hidden/Sky"
#pragma property vec3 _SkyLow 0 0 0
#pragma property vec3 _SkyHigh 0 0 0
#pragma property float _Stars 0
#pragma pass depth=test cull=off
#include "atmosphere.glsl"

varying vec3 vDirection;

#ifdef VERTEX
uniform mat4 uClipToDirection;

void main() {
    gl_Position = vec4(aUv * 2.0 - 1.0, 1.0, 1.0);
    vDirection = (uClipToDirection * gl_Position).xyz;
}
#else
// A smooth wave from 0 to 1 that is cheaper than a sine.
float wave(float x) { return smoothstep(0.0, 1.0, abs(fract(x) * 2.0 - 1.0)); }

void main() {
    vec3 direction = normalize(vDirection);
    float height = saturate(direction.y);
    vec3 haze = hazeTowards(direction);
    vec3 color = mix(mix(uFogColor, _SkyLow, smoothstep(0.02, 0.24, height)), _SkyHigh, smoothstep(0.14, 0.62, height));
    color += haze * (1.0 - smoothstep(0.0, 0.6, height));

    float sun = dot(direction, uToSun);
    color += uSunHaze * (smoothstep(0.96, 1.02, sun) + 3.0 * smoothstep(0.9988, 0.9992, sun));

    vec2 roof = direction.xz / (height + 0.22);
    float cloud = wave(roof.y * 0.55 + wave(roof.x * 0.21 + uTime * 0.002) * 0.5 + wave(roof.x * 0.9 + roof.y) * 0.09);
    cloud = smoothstep(0.5, 0.8, cloud * wave(roof.x * 0.17 - roof.y * 0.23 + 0.3)) * smoothstep(0.03, 0.15, height);

    vec3 cell = direction * 70.0;
    float chance = hash(floor(cell) * 7.3);
    vec3 fromStar = fract(cell) - 0.5;
    color += _Stars * saturate(chance * 14.0 - 13.0) * saturate(1.3 - dot(fromStar, fromStar) * 50.0) * saturate(height * 4.0 - 0.7);

    outColor = vec4(mix(color, mix(uFogColor, _SkyLow, height) * 1.15 + haze * 0.8, cloud * 0.55), 1.0);
}
#endif
