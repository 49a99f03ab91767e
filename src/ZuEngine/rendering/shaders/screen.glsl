// The vertex stage of a blit, whose source arrives as _MainTex.
#include "common.glsl"
#pragma property sampler2D _MainTex

uniform vec2 uTexelSize; // of the source
varying vec2 vUv;

#ifdef VERTEX
void main() {
    vUv = aUv;
    gl_Position = vec4(aUv * 2.0 - 1.0, 0.0, 1.0);
}
#endif
