out vec4 Result;

// 1 in the sun and 0 in a cast shadow.
#ifdef SHADOWS
uniform sampler2DShadow _ShadowMap;
float Sunlight()
{
    vec2 fromCentre = abs(vShadow.xy - 0.5);
    float beyondMap = Saturate(max(fromCentre.x, fromCentre.y) * 20.0 - 9.0);
    return max(texture(_ShadowMap, vShadow), beyondMap);
}
#else
float Sunlight() { return 1.0; }
#endif

// Which of the two bands a surface is in: 1 on the sun's side.
float Band(vec3 normal) { return Edge(0.18, 0.07, dot(normal, _ToSun)); }

// The light on a surface that is this much in the sun.
vec3 Light(float lit) { return mix(_Ambient, _SunColor, lit); }

// A colour in that light. Its strongest channels dim least, so that amber in shadow is deep and not muddy.
vec3 Shade(vec3 color, float lit)
{
    vec3 hue = color - min(color.r, min(color.g, color.b));
    return color * mix(_Ambient * (1.0 + hue * hue * vec3(0.22, 0.14, 0.03)), _SunColor, lit);
}

// A hard-edged highlight. Its size is about 0.01 for a glint and 0.06 for a broad shine.
float Highlight(vec3 normal, float size) { return Edge(1.0 - size, size * 0.35, dot(normal, normalize(_ToSun + vToEye))); }

// 0 where a surface faces the eye, rising to 1 at its silhouette.
float Rim(vec3 normal) { return Saturate(1.0 - dot(normal, vToEye)); }

vec3 Fog(vec3 color)
{
#ifdef FOG_LINEAR
    return mix(color, _FogColor, Saturate(vFog));
#else
    return color;
#endif
}
