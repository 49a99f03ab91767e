// Places the vertices of a rigid or skinned object in the world.
#include "common.glsl"

#ifdef VERTEX
uniform mat4 uModel;
#ifdef SKINNED
layout(location = 5) in vec4 aBones;
layout(location = 6) in vec4 aWeights;
uniform mat4 uBones[64];
#endif

// Also sets gl_Position. The normal is exact only under an even scale.
void placeVertex(out vec3 position, out vec3 normal) {
#ifdef SKINNED
    mat4 model = uBones[int(aBones.x)] * aWeights.x + uBones[int(aBones.y)] * aWeights.y;
    if (aWeights.z + aWeights.w > 0.0)
        model += uBones[int(aBones.z)] * aWeights.z + uBones[int(aBones.w)] * aWeights.w;
#else
    mat4 model = uModel;
#endif
    position = (model * vec4(aPosition, 1.0)).xyz;
    normal = mat3(model) * aNormal;
    normal *= inversesqrt(max(dot(normal, normal), 1e-12));

    float gust = abs(fract(uTime * 0.23 + (position.x + position.z) * 0.11) * 2.0 - 1.0);
    position.xz += (smoothstep(0.0, 1.0, gust) - 0.5) * aUv2.y * vec2(0.2, 0.12);
    gl_Position = uViewProjection * vec4(position, 1.0);
}
#endif
