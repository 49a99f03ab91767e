#pragma shader "Hidden/DepthNormals"
#pragma pass
#include "object.glsl"

// The world normal, and the distance in hundreds of metres.
varying vec4 vEncoded;

#ifdef VERTEX
void main() {
    vec3 position, normal;
    placeVertex(position, normal);
    vEncoded = vec4(normal * 0.5 + 0.5, distance(position, uCameraPosition) / 100.0);
}
#else
void main() { outColor = vEncoded; }
#endif
