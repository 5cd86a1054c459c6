// The aiming aids: a faint wash of "_Color" inside a bright rim, edged in ink so that it reads on any paint.
// CIRCLE and CONE are cut from a square on the floor; anything else is a ribbon, solid or in marching dots.
#include "lib/scene.glsl"

uniform vec4 _Color = vec4(1.0);
uniform float _Wash = 0.22;

#ifdef VERTEX
uniform float _MeshRadius;

void main()
{
    Emit(WorldPosition(), WorldNormal());
    vExtra.x = _MeshRadius * length(ObjectToWorld()[0].xyz);
}
#else
uniform vec3 _Centre;
uniform vec3 _Direction;
uniform float _Reach;
uniform float _Spread;
uniform float _Width = 1.0;
uniform float _DashLength;

const vec3 Ink = vec3(0.106, 0.094, 0.22);
#if defined(CIRCLE)
// A blast circle lies far off under a busy floor, so its rim is bold.
const float InkWidth = 0.16;
const float RimWidth = 0.5;
#else
const float InkWidth = 0.09;
const float RimWidth = 0.24;
#endif
const float Soft = 0.07;

// How far inside the shape this pixel is, in world units.
float Depth()
{
#if defined(CIRCLE)
    // A small ring marks the very spot.
    float radius = length(vUv - 0.5) * 2.0 * vExtra.x;
    return min(vExtra.x - radius, abs(radius - 0.5) + Soft);
#elif defined(CONE)
    vec2 offset = (vPosition - _Centre).xz;
    vec2 ahead = normalize(_Direction.xz);
    vec2 local = vec2(abs(dot(offset, vec2(ahead.y, -ahead.x))), dot(offset, ahead));
    float side = dot(local, normalize(vec2(-1.0, _Spread)));
    return min(side, min(_Reach - length(offset), length(offset) - 3.0));
#elif defined(DOTTED)
    float along = (fract(vUv2.x / _DashLength - _Time * 2.0) - 0.5) * _DashLength;
    return _Width * 0.5 - length(vec2(along, (vUv.y - 0.5) * _Width));
#else
    return min((0.5 - abs(vUv.y - 0.5)) * _Width, min(vUv2.x, vUv2.y - vUv2.x));
#endif
}

void main()
{
    float depth = Depth();
    float alpha = Edge(Soft, Soft, depth) * mix(0.92, _Wash, Edge(Soft + InkWidth + RimWidth, Soft, depth));
    Result = vec4(mix(Ink, _Color.rgb, Edge(Soft + InkWidth, Soft, depth)), 1.0) * alpha * _Color.a;
}
#endif
