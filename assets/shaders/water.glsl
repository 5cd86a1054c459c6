// The lagoon. "_WaterShadowTex" lies over the world's x and z: r is the level's shadow, g the nearness of its shore.
#include "lib/scene.glsl"

#ifdef VERTEX
uniform vec4 _WaterShadowTexTiling;

void main()
{
    Emit(WorldPosition(), vec3(0.0, 1.0, 0.0));
    vUv = vPosition.xz * _WaterShadowTexTiling.xy + _WaterShadowTexTiling.zw;
}
#else
#include "lib/poison.glsl"

uniform sampler2D _WaterShadowTex;
uniform vec4 _DeepColor;
uniform vec4 _HighColor;

void main()
{
    vec2 p = vPosition.xz;
    vec2 sway = Swell(p.yx * vec2(0.047, 0.061) + p * 0.013 + _Time * vec2(0.11, -0.09));
    vec2 chop = Swell(p * vec2(0.13, 0.085) + sway * 0.3 + _Time * vec2(0.07, 0.05));
    vec2 level = texture(_WaterShadowTex, vUv + sway * 0.0012).rg;
    float pixel = length(dFdy(p));

    float shore = level.g;
    vec3 color = mix(_DeepColor.rgb, _HighColor.rgb, Saturate(0.3 + shore * 0.75 + sway.x * sway.y * 0.07));

    // Soft swells, with a glint on the highest.
    float crest = chop.x * 0.6 + chop.y * 0.25 + sway.x * sway.y * 0.3;
    color += Edge(0.35, 0.02 + pixel * 0.5, crest) * 0.035 + Edge(0.92, 0.02 + pixel * 0.4, crest) * 0.16;

    // Foam clings to the shore, and rings of it drift outward and thin away.
    float edge = shore + (chop.x + chop.y) * 0.022;
    float ring = Swell(vec2(edge * 3.2 + _Time * 0.3)).x;
    float foam = max(Edge(0.86, 0.005 + pixel * 0.15, edge), Edge(1.75 - edge * 1.35, 0.03 + pixel * 1.5, ring) * 0.55);
    color = mix(color, vec3(1.0), foam * 0.9);

    color *= Light(1.0 - Edge(0.5, 0.3, level.r) * 0.8);
#ifdef POISON
    color = Poison(color);
#endif
    Result = vec4(Fog(color), 1.0);
}
#endif
