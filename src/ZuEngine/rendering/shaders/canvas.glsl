// A canvas quad, whose corners are given in screen pixels.
#include "common.glsl"
#pragma property sampler2D _MainTex

// Leaning to the larger mip level keeps icons crisp between their exact sizes.
const float sharpening = -0.5;

varying vec2 vUv;
varying vec4 vColor;

// How far the colour is mixed toward white: a widget's hover, carried in the corner's depth.
varying float vLift;

#ifdef VERTEX
void main() {
    vUv = aUv;
    vColor = aColor;
    vLift = aPosition.z;
    gl_Position = vec4(aPosition.xy / uTargetSize * 2.0 - 1.0, 0.0, 1.0);
}
#else
vec4 lifted(vec4 color) { return vec4(mix(color.rgb, vec3(1.0), vLift), color.a); }
#endif
