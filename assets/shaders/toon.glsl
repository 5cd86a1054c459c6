// Models: vertex colours in two bands of light. Each vertex says whether it is tinted, glossy or glowing.
#include "lib/scene.glsl"

uniform vec4 _Color = vec4(1.0);
uniform float _Flash;

// The least tint and gloss of any vertex, for meshes that mark none.
uniform float _Tint;
uniform float _Gloss;

#ifdef VERTEX
uniform vec4 _MainTexTiling = vec4(1.0, 1.0, 0.0, 0.0);

#ifdef SWELLING
// A box's wall piece swells toward its blend shape as "_ExtendedLerp" goes from 0 to 1.
uniform float _ExtendedLerp;
#endif

void main()
{
#ifdef SWELLING
    Emit((ObjectToWorld() * vec4(aPosition + aMorph * _ExtendedLerp, 1.0)).xyz, WorldNormal());
#else
    Emit(WorldPosition(), WorldNormal());
#endif
    vColor *= mix(vec4(1.0), _Color, max(aExtra.x, _Tint));
    vExtra.y = max(aExtra.y, _Gloss);
    vUv = aUv * _MainTexTiling.xy + _MainTexTiling.zw;
}
#else
#include "lib/poison.glsl"
uniform sampler2D _MainTex;

void main()
{
    vec3 normal = normalize(gl_FrontFacing ? vNormal : -vNormal);
    vec3 albedo = vColor.rgb;
#ifdef TEXTURED
    albedo *= texture(_MainTex, vUv).rgb;
#endif

    // A faint slope within each band keeps round things round, and the faces of a box apart.
    float lit = Band(normal) * Sunlight();
    vec3 color = Shade(albedo, lit) * (0.95 + 0.06 * dot(normal, _ToSun));
    color += (albedo * 0.14 + 0.05) * Edge(0.68, 0.1, Rim(normal)) * Saturate(normal.y + 0.6);
    color = mix(color, vec3(1.0), Highlight(normal, 0.022) * vExtra.y * lit * 0.8);
    color = mix(color, albedo, vExtra.z);
#ifdef POISON
    color = Poison(color);
#endif
    Result = vec4(Fog(mix(color, vec3(1.0), _Flash)), vColor.a);
}
#endif
