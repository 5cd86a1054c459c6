// The violet fog outside the safe circle, for the fragment stage.
uniform vec4 _ForCentre;
uniform float _FogRadius = 100000.0;

vec3 Poison(vec3 color)
{
    const vec3 Violet = vec3(0.36, 0.13, 0.58);
    const vec3 Glow = vec3(0.96, 0.62, 1.0);
    const vec3 Spark = vec3(1.0, 0.92, 1.0);

    vec2 drift = Swell(vPosition.xz * 0.075 + vPosition.zx * 0.03 + _Time * vec2(0.21, -0.17));
    float billow = drift.x * drift.y;
    float depth = distance(vPosition, _ForCentre.xyz) - _FogRadius + billow * 0.3;
    float inside = Edge(0.0, 0.1, depth);
    float front = Saturate(1.0 - depth * 0.4);

    // Whatever lies in the fog loses most of its own colour, so that no team's violet or pink passes for poison.
    float grey = dot(color, vec3(0.3, 0.59, 0.11));
    vec3 fogged = mix(mix(vec3(grey), color, 0.4) * vec3(0.8, 0.65, 1.0), Violet, 0.62 + billow * 0.09);

    // A bright rim just inside the edge, its beads running round it, so the edge shows even while it holds still.
    vec2 beads = Swell(vPosition.xz * 0.16 + _Time * vec2(0.5, -0.4));
    float rim = Saturate(1.0 - abs(depth - 0.4) * 2.0) * (0.75 + 0.25 * beads.x * beads.y);
    return mix(color, mix(mix(fogged, Glow, front * front), Spark, rim * 0.85), inside);
}
