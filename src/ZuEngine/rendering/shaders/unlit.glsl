// Vertex colour times _Color, times _MainTex under TEXTURED. The other keywords cut a shape out of the texture
// coordinates, which is cheaper than reading one from a texture.
#include "object.glsl"
#include "atmosphere.glsl"
#include "focus.glsl"
#pragma keywords TEXTURED SOFT_DOT SOFT_LINE RING
#pragma property vec4 _Color 1 1 1 1
#pragma property sampler2D _MainTex
#pragma property float _Inner 0.85
#pragma property float _Fill 0.2

varying vec4 vColor;
varying vec2 vUv;

#ifdef VERTEX
uniform mat4 uProjector;

void main() {
    vec3 position, normal;
    placeVertex(position, normal);
    vec4 fog = fogAt(position);
    vColor = aColor * _Color;
#ifdef ADDITIVE
    vColor.a *= 1.0 - 0.7 * fog.a;
#else
    vColor.rgb = mix(vColor.rgb, fog.rgb, fog.a);
    vColor.a = alphaOrBlur(vColor.a, position);
#endif
#ifdef PROJECTED
    vec3 inBox = (uProjector * vec4(position, 1.0)).xyz;
    gl_ClipDistance[0] = 1.0 - inBox.x;
    gl_ClipDistance[1] = 1.0 + inBox.x;
    gl_ClipDistance[2] = 1.0 - inBox.y;
    gl_ClipDistance[3] = 1.0 + inBox.y;
    gl_ClipDistance[4] = 1.0 - inBox.z;
    gl_ClipDistance[5] = inBox.z;
    vUv = inBox.xy * 0.5 + 0.5;
    vColor = vec4(_Color.rgb, _Color.a * saturate(-2.0 * normalize(mat3(uProjector) * normal).z));
#else
    vUv = aUv;
#endif
}
#else
void main() {
    vec4 color = vColor;
    vec2 offset = vUv * 2.0 - 1.0;
#ifdef TEXTURED
    color *= texture(_MainTex, vUv);
#endif
#ifdef SOFT_DOT
    float core = saturate(1.0 - dot(offset, offset));
    color.a *= core * core * core;
#endif
#ifdef SOFT_LINE
    color.a *= saturate(1.0 - offset.y * offset.y);
#endif
#ifdef RING
    float radius = length(offset);
    color.a *= saturate((1.0 - radius) * 50.0) * mix(_Fill * radius, 1.0, saturate((radius - _Inner) * 50.0));
#endif
    outColor = color;
}
#endif
