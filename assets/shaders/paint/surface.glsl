// Floors and walls, and the wet paint on them.
#include "lib/scene.glsl"

#ifdef VERTEX
uniform vec4 _CustomColor = vec4(1.0);
uniform vec4 _MainTexTiling = vec4(1.0, 1.0, 0.0, 0.0);

void main()
{
    Emit(WorldPosition(), WorldNormal());
    vColor *= _CustomColor;
    vUv = vPosition.xz * _MainTexTiling.xy + _MainTexTiling.zw;
}
#else
#include "lib/poison.glsl"
#include "lib/read-paint.glsl"

uniform sampler2D _MainTex;
uniform sampler2D _PaintWaveTex;
uniform float _SpecularMultiplier = 1.0;
uniform float _Roughness = 0.5;

// The bare surface. Its picture is seen from above, so only what faces up shows it.
vec3 Albedo(vec3 normal)
{
    float facesUp = Edge(0.6, 0.2, normal.y);
#ifdef TEXTURED
    return vColor.rgb * mix(vec3(1.0), texture(_MainTex, vUv).rgb, facesUp);
#else
    vec2 tile = Swell(vPosition.xz * (1.0 / 12.0));
    return vColor.rgb * (1.0 - 0.035 * facesUp * Edge(0.0, 0.02, tile.x * tile.y));
#endif
}

// How far the rings of passing waves turn the paint toward the light.
float Ripples(vec2 toLight)
{
#ifdef PAINT_WAVES
    vec4 wave = texture(_PaintWaveTex, vUv2);
    return Swell(vec2(wave.g * 3.0 - _Time * 2.6)).x * Saturate(wave.r * 2.2) * (dot(wave.ba * 2.0 - 1.0, toLight) * 0.45 + 0.55);
#else
    return 0.0;
#endif
}

void main()
{
    vec3 normal = normalize(vNormal);
    vec3 acrossScreen = dFdx(vPosition), upScreen = dFdy(vPosition);
    float softness = length(upScreen) * 0.9 + 0.01;
    Paint paint = ReadPaint(softness * 1.2);

    // The paint's slope toward the light, which is the sun's, leaning toward the top of the screen.
    vec3 toLight = _ToSun + _CameraUp * 1.05;
    toLight = normalize(toLight - normal * dot(toLight, normal) + 1e-4);
    vec3 perRight = cross(upScreen, normal), perUp = cross(normal, acrossScreen);
    vec2 uvStep = (dFdx(vUv2) * dot(perRight, toLight) + dFdy(vUv2) * dot(perUp, toLight)) * (1.0 / dot(acrossScreen, perRight));
    float facing = clamp(-dot(paint.slope, uvStep) * 1.3, -1.0, 1.0);

    // The rim rounds off like a bead: light where it faces the light, deep where it turns away.
    float rim = Saturate((1.0 - paint.height) * 2.0);
    float ripples = Ripples(toLight.xz);
    vec2 drift = Swell(vPosition.xz * 0.043 + vPosition.zx * 0.017 + vPosition.y * 0.05 + _Time * vec2(0.035, -0.028));
    vec2 sheen = Swell(vPosition.zx * vec2(0.07, 0.11) + drift * 0.33);
    float shimmer = sheen.x * sheen.y;
    float tilt = facing * rim + ripples * 0.6 + shimmer * 0.1;

    vec3 deep = paint.color * (paint.color * 0.35 + 0.42);
    vec3 wet = mix(paint.color, deep, Saturate(rim * rim * 0.35 - tilt * 0.9));
    wet = mix(wet, vec3(1.0), Saturate(tilt) * 0.3);

    float lit = Band(normal) * Sunlight();
#ifdef USE_SPECULAR
    float bead = Edge(0.78, 0.2, facing) * Edge(-0.2, 0.16, -abs(rim - 0.52));
    float pool = Edge(1.0 - _Roughness * 0.6, 0.06, shimmer + ripples * 0.5) * (1.0 - rim);
    float gloss = max(max(bead * 0.75, pool * 0.13), Edge(0.7, 0.15, ripples) * 0.45);
    wet = mix(wet, vec3(1.0), gloss * _SpecularMultiplier * (0.35 + 0.65 * lit));
#endif

    // Paint stands proud of the surface, and shades it a little on the far side.
    vec3 bare = Albedo(normal) * (1.0 - Saturate(paint.cover * 3.0 - 0.7) * Saturate(0.2 - facing) * 0.3);
    vec3 color = mix(bare, wet, Saturate((paint.cover - 0.5) * (1.0 / softness) + 1.0));
    color = Shade(color, lit) * (0.93 + 0.07 * normal.y + 0.03 * normal.z);
#ifdef POISON
    color = Poison(color);
#endif
    Result = vec4(Fog(color), 1.0);
}
#endif
