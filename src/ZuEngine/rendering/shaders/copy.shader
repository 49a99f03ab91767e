#pragma shader "Hidden/Copy"
#pragma pass depth=off cull=off
#include "screen.glsl"

#ifdef FRAGMENT
void main() { outColor = texture(_MainTex, vUv); }
#endif
