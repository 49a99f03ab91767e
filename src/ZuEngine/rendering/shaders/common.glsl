// What the engine gives every pass.
uniform mat4 uViewProjection;
uniform vec3 uCameraPosition;
uniform float uTime;
uniform vec2 uTargetSize;

#ifdef VERTEX
#define varying out
layout(location = 0) in vec3 aPosition;
layout(location = 1) in vec2 aUv;
layout(location = 2) in vec3 aNormal;
layout(location = 3) in vec4 aColor;
layout(location = 4) in vec2 aUv2;
#else
#define varying in
out vec4 outColor;
#endif

float saturate(float x) { return clamp(x, 0.0, 1.0); }

float hash(vec3 p) {
    p = fract(p * vec3(0.1537, 0.2113, 0.1871));
    p += dot(p, p.zxy + 23.71);
    return fract((p.x + p.z) * p.y);
}
