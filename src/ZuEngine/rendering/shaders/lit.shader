#pragma shader "Lit"
#pragma pass
#include "lit.glsl"
