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

    // The disc hangs lower than the light, which has to reach over the roofs.
    float sun = dot(direction, normalize(uToSun * vec3(1.0, 0.5, 1.0)));
    color += uSunHaze * 0.6 * smoothstep(0.95, 1.02, sun);
    color = mix(color, vec3(1.0, 0.93, 0.76), smoothstep(0.9989, 0.9993, sun) * saturate(uSunHaze.r * 2.0));

    vec2 roof = direction.xz / (height + 0.12) + uTime * 0.01;
    float ripple = wave(roof.x * 1.3 + roof.y * 0.7) + wave(roof.y * 1.7 - roof.x * 0.9);
    float cloud = wave(roof.y * 0.43 + wave(roof.x * 0.31) * 0.4) * wave(roof.x * 0.37 - roof.y * 0.19 + 0.3);
    cloud = smoothstep(0.55, 0.95, cloud + ripple * 0.09) * smoothstep(0.05, 0.2, height) * (1.0 - height);

    vec3 cell = direction * 70.0;
    float chance = hash(floor(cell) * 7.3);
    vec3 fromStar = fract(cell) - 0.5;
    float star = saturate(chance * 14.0 - 13.0) * saturate(1.3 - dot(fromStar, fromStar) * 50.0);
    color += _Stars * star * saturate(height * 4.0 - 0.7 - haze.r * 2.0);

    outColor = vec4(mix(color, mix(uFogColor, _SkyLow, height) * 1.15 + haze * 0.8, cloud * 0.55), 1.0);
}
#endif
