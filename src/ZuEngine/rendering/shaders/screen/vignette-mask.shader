#pragma shader "Hidden/MobileGraphics/VignettingShader"
#pragma property float _Intensity 0.03
#pragma property float _IntensityThreshold 0
#pragma pass depth=off cull=off
#include "screen.glsl"

#ifdef FRAGMENT
// Red is the light that gets through; green is the distance from the centre, which is 1 in the corners.
void main() {
    float radius = length(vUv - 0.5) * 1.414;
    float shade = max(radius * radius * _Intensity * 10.0 - _IntensityThreshold, 0.0);
    outColor = vec4(1.0 - shade, radius, 0.0, 1.0);
}
#endif
