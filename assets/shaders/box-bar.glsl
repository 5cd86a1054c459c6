// A rounded health bar on a quad, filled from the left. Premultiplied.
#include "lib/scene.glsl"

uniform vec4 _Color = vec4(1.0);
uniform float _FillAmount = 1.0;

// Its width over its height.
uniform float _Aspect = 5.0;

#ifdef VERTEX
void main() { Emit(WorldPosition(), WorldNormal()); }
#else
void main()
{
    const vec3 Ink = vec3(0.106, 0.094, 0.22);
    const vec3 Tray = vec3(0.24, 0.235, 0.52);

    // The bar turns its back to the camera, so it is read from the right.
    float along = 1.0 - vUv.x;
    vec2 point = vec2(abs(along - 0.5) * _Aspect, vUv.y - 0.5);
    float inside = 0.5 - length(vec2(max(point.x - (_Aspect - 1.0) * 0.5, 0.0), point.y));

    vec3 fill = _Color.rgb + Edge(0.55, 0.08, vUv.y) * 0.14;
    vec3 color = mix(fill, Tray, Edge(mix(0.03, 0.98, _FillAmount), 0.01, along));
    Result = vec4(mix(Ink, color, Edge(0.19, 0.07, inside)), 1.0) * Edge(0.03, 0.06, inside);
}
#endif
