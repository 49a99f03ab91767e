#pragma shader "Hidden/Shadow"
#pragma pass
#include "object.glsl"

#ifdef VERTEX
void main() {
    vec3 position, normal;
    placeVertex(position, normal);
}
#else
void main() {}
#endif
