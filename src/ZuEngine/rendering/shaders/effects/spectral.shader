#pragma shader "Lit/Spectral"

// Trades the surface's own colours for a ramp between two, and lights its outline.
#pragma property vec4 _Dark 0 0 0 1
#pragma property vec4 _Bright 1 1 1 1
#pragma pass
#define FINISH
#include "lit.glsl"

#ifdef FRAGMENT
vec4 finish(vec4 color) {
    float brightness = dot(color.rgb, vec3(0.45, 0.6, 0.25)) + 0.7 * vRim * vRim;
    return vec4(mix(_Dark.rgb, _Bright.rgb, brightness) + max(brightness - 0.8, 0.0), color.a);
}
#endif
