// The robot's glass head: a pale body, a window's reflection, and a hard rim in "_GlowColor" that serves as its
// outline. The lower "_GlowPower", the thicker the rim. Premultiplied.
#include "lib/scene.glsl"

uniform vec4 _GlowColor = vec4(1.0);
uniform float _GlowPower = 3.0;

#ifdef VERTEX
void main() { Emit(WorldPosition(), WorldNormal()); }
#else
vec4 Over(vec4 under, vec3 color, float alpha) { return mix(under, vec4(Fog(color), 1.0), alpha); }

void main()
{
    vec3 normal = normalize(vNormal);
    float rim = Rim(normal);
    vec4 glass = Over(vec4(0.0), vec3(0.8, 0.94, 1.0), Saturate(0.12 + 1.2 * rim * rim * Saturate(normal.y * 3.0 + 0.7)));

    vec3 toWindow = normalize(vToEye + 0.62 * _CameraUp - 0.56 * _CameraRight);
    glass = Over(glass, vec3(1.0), Edge(0.982, 0.004, dot(normal, toWindow)) * 0.9);
    Result = Over(glass, _GlowColor.rgb, Edge(1.0 - 1.05 / _GlowPower, fwidth(rim) + 1e-3, rim));
}
#endif
