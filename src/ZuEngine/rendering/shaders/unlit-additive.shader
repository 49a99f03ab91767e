#pragma shader "Unlit/Additive"
#pragma queue 3000
#pragma pass blend=add depth=test cull=off
#define ADDITIVE
#include "unlit.glsl"
