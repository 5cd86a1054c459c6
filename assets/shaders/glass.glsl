// Clear glass: a faint body, a rim in the glow colour, and the sun's reflection. Premultiplied.
#include "lib/scene.glsl"

uniform vec4 _Color = vec4(0.85, 0.95, 1.0, 0.18);
uniform vec4 _GlowColor = vec4(1.0);
uniform float _GlowPower = 3.0;
uniform float _Flash;

#ifdef VERTEX
void main() { Emit(WorldPosition(), WorldNormal()); }
#else
vec4 Over(vec4 under, vec3 color, float alpha) { return mix(under, vec4(Fog(color), 1.0), alpha); }

void main()
{
    vec3 normal = normalize(vNormal);
    vec4 body = _Color * vColor;
    vec4 glass = Over(vec4(0.0), body.rgb, body.a);
    glass = Over(glass, _GlowColor.rgb, Saturate(pow(max(Rim(normal), 1e-4), _GlowPower) * 1.3));

    // A streak down the sun's side, which upright tanks show where they would miss the round highlight.
    float side = dot(normal, _CameraRight) * sign(dot(_ToSun, _CameraRight));
    float streak = Edge(0.5, 0.03, side) * Edge(-0.68, 0.03, -side) * Saturate(1.0 - abs(normal.y) * 2.5);
    Result = Over(glass, vec3(1.0), max(max(Highlight(normal, 0.016) * 0.9, streak * 0.35), _Flash * 0.8));
}
#endif
