#pragma shader "Unlit"
#pragma pass
#include "unlit.glsl"
