#pragma shader "UI/Plain"
#pragma pass blend=alpha depth=off cull=off
#include "canvas.glsl"

#ifndef VERTEX
void main() {
    outColor = lifted(texture(_MainTex, vUv, sharpening) * vColor);
}
#endif
