// The lit surface. All light is worked out for each vertex, so that a pixel costs one shadow look-up and one
// multiply-add: that is what keeps software rasterisers playable.
//
// A variant defines FINISH and, after the include, `vec4 finish(vec4 color)` for the fragment stage. It may read
// vWorld, vLocal, vUv and vRim, and may discard.
#include "object.glsl"
#include "atmosphere.glsl"
#include "focus.glsl"
#pragma keywords TEXTURED HURT_RIM_LIGHT_ON _GLOSSYREFLECTIONS_OFF _SPECULARHIGHLIGHTS_OFF
#pragma property vec4 _Color 1 1 1 1
#pragma property vec4 _Emission 0 0 0 0
#pragma property sampler2D _MainTex
#pragma property float _HurtRImLightIntensity 0

varying vec4 vShaded;
varying vec3 vSunlit;
varying vec3 vShadow;
#if defined(TEXTURED) || defined(FINISH)
varying vec2 vUv;
varying vec3 vFog;
#endif
#ifdef FINISH
varying vec3 vWorld;
varying vec3 vLocal;
varying float vRim;
#endif

#ifdef VERTEX
uniform vec3 uSunColor;
uniform vec3 uAmbientSky;
uniform vec3 uAmbientGround;
uniform mat4 uShadowMatrix;
uniform int uLightCount;
uniform vec4 uLightPlaces[6]; // position, 1 / range squared
uniform vec4 uLightColors[6];

float peak(vec3 color) { return max(color.r, max(color.g, color.b)); }

vec3 pointLights(vec3 position, vec3 normal) {
    vec3 sum = vec3(0.0);
    for (int i = 0; i < uLightCount; i++) {
        vec3 offset = uLightPlaces[i].xyz - position;
        float squared = dot(offset, offset) + 1e-4;
        float reach = saturate(1.0 - squared * uLightPlaces[i].w);
        float facing = saturate(dot(normal, offset) * inversesqrt(squared) * 0.7 + 0.3);
        sum += uLightColors[i].rgb * (reach * reach * reach * facing);
    }
    return sum;
}

void main() {
    vec3 position, normal;
    placeVertex(position, normal);
    vec4 albedo = aColor * _Color;
    vec4 fog = fogAt(position);
    float glow = aUv2.x;
    float clear = 1.0 - fog.a * (1.0 - 0.6 * saturate(glow));
    vec3 toEye = normalize(uCameraPosition - position);
    float facing = dot(normal, toEye);
    float rim = 1.0 - saturate(facing);

    // Light from the viewer's side keeps shapes readable in the shade.
    vec3 ambient = mix(uAmbientGround, uAmbientSky, normal.y * 0.5 + 0.5) * (0.88 + 0.3 * facing);
    vec3 light = mix(ambient + pointLights(position, normal), vec3(max(glow, 1.0)), saturate(glow));
    vec3 shaded = albedo.rgb * light + _Emission.rgb;
#ifndef _GLOSSYREFLECTIONS_OFF
#ifdef SKINNED
    shaded += uAmbientSky * (rim * rim * rim * 0.35);
#else
    shaded += uAmbientSky * (rim * rim * rim * 0.06);
#endif
#endif
#ifdef HURT_RIM_LIGHT_ON
    shaded += vec3(1.0, 0.45, 0.35) * (_HurtRImLightIntensity * (0.3 + rim));
#endif

    vShaded = vec4(shaded * clear, alphaOrBlur(albedo.a, position));
    vSunlit = albedo.rgb * uSunColor * (sqrt(saturate(dot(normal, uToSun))) * clear * saturate(1.0 - glow));
#ifndef _SPECULARHIGHLIGHTS_OFF
    vSunlit += vSunlit * pow(saturate(dot(normal, normalize(toEye + uToSun))), 12.0);
#endif
    // Sunlight only fills the room that is left, since clipping would turn warm colours yellow.
    vSunlit *= saturate((1.08 - peak(vShaded.rgb)) / (peak(vSunlit) + 1e-4));
    vShadow = (uShadowMatrix * vec4(position + normal * 0.05, 1.0)).xyz;
#if defined(TEXTURED) || defined(FINISH)
    vUv = aUv;
    vFog = fog.rgb * (1.0 - clear);
#else
    vShaded.rgb += fog.rgb * (1.0 - clear);
#endif
#ifdef FINISH
    vWorld = position;
    vLocal = aPosition;
    vRim = rim;
#endif
}
#else
uniform sampler2DShadow uShadowMap;
vec4 finish(vec4 color);

void main() {
    vec4 color = vShaded;
#ifdef SHADOWS
    vec2 edge = abs(vShadow.xy - 0.5);
    color.rgb += vSunlit * max(texture(uShadowMap, vShadow), saturate(max(edge.x, edge.y) * 16.0 - 6.9));
#else
    color.rgb += vSunlit;
#endif
#ifdef TEXTURED
    color *= texture(_MainTex, vUv);
#endif
#if defined(TEXTURED) || defined(FINISH)
    color.rgb += vFog;
#endif
#ifdef FINISH
    color = finish(color);
#endif
    outColor = color;
}
#endif
