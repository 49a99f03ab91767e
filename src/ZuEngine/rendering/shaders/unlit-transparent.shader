#pragma shader "Unlit/Transparent"
#pragma queue 3000
#pragma pass blend=alpha depth=test cull=off
#include "unlit.glsl"
