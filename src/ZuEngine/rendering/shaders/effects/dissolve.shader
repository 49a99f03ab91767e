#pragma shader "Lit/Dissolve"

// Queued with the transparent things, so that no shadow stays behind what has gone.
#pragma queue 3000
#pragma property float _Dissolve 0
#pragma property vec4 _EdgeColor 1 1 1 1
#pragma pass
#define FINISH
#include "lit.glsl"
#include "noise.glsl"

#ifdef FRAGMENT
vec4 finish(vec4 color) {
    const float edge = 0.14;
    float left = 0.7 * blotches(vLocal * 2.3) + 0.3 * blotches(vLocal.zxy * 7.0) + edge - _Dissolve * (1.01 + edge);
    if (left < 0.0) discard;
    float heat = saturate(1.0 - left / edge);
    return vec4(mix(color.rgb * (1.0 - 0.6 * _Dissolve), _EdgeColor.rgb * (1.0 + heat), saturate(heat * 2.0)), 1.0);
}
#endif
