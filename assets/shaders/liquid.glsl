// Paint in a tank: "_Color" on the sides, "_UpColor" on top, "_EdgrColor" where they meet.
// With FILL_LEVEL a closed mesh is cut by a level surface, and its inside shows as that surface.
#include "lib/scene.glsl"

uniform vec4 _Color = vec4(1.0);
uniform vec4 _UpColor = vec4(1.0);
uniform vec4 _EdgrColor = vec4(1.0);
uniform float _Flash;

// The height of the surface above the mesh's origin, and of the bright band under it, in the mesh's units.
uniform float _Level;
uniform float _EdgeHeight = 0.12;

// For a tank that fills: the surface rises by the height as the fill goes from 0 to 1.
uniform float _Fill;
uniform float _FillHeight;

uniform float _WobbleAmountX;
uniform float _WobbleAmountZ;

// How far the surface tilts by itself, to and fro.
uniform float _Slosh = 0.08;

VARYING float vDepth;

#ifdef VERTEX
void main()
{
    vec3 position = WorldPosition();
    Emit(position, WorldNormal());

    mat4 m = ObjectToWorld();
    vec3 offset = (position - m[3].xyz) / max(length(m[1].xyz), 1e-4);
    vec2 tilt = vec2(_WobbleAmountX, _WobbleAmountZ) + _Slosh * sin(_Time * vec2(3.1, 2.3) + m[3].xz * 0.6);
    vDepth = _Level + _Fill * _FillHeight - offset.y + dot(tilt, offset.xz);
}
#else
void main()
{
    vec3 normal = normalize(vNormal);
    vec3 color = mix(_Color.rgb * (_Color.rgb * 0.2 + 0.7), _Color.rgb, Band(normal));
#ifdef FILL_LEVEL
    if (vDepth < 0.0)
        discard;
    color = gl_FrontFacing ? mix(_EdgrColor.rgb, color, Edge(_EdgeHeight, 0.03, vDepth)) : _UpColor.rgb;
#else
    color = mix(color, _EdgrColor.rgb, Edge(0.6, 0.08, normal.y));
    color = mix(color, _UpColor.rgb, Edge(0.9, 0.04, normal.y));
#endif
    Result = vec4(Fog(mix(color, vec3(1.0), _Flash)), 1.0);
}
#endif
