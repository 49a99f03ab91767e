#pragma shader "UI/GrayScale"
#pragma pass blend=alpha depth=off cull=off
#pragma property float _GrayScale 0
#include "canvas.glsl"

#ifndef VERTEX
void main() {
    vec4 texel = texture(_MainTex, vUv, sharpening);
    float brightness = dot(texel.rgb, vec3(0.3, 0.59, 0.11));
    outColor = lifted(vec4(mix(texel.rgb, vec3(brightness), _GrayScale), texel.a) * vColor);
}
#endif
