#pragma shader "Lit/Transparent"
#pragma queue 3000
#pragma pass blend=alpha depth=test
#include "lit.glsl"
