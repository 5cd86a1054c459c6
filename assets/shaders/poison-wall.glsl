// The curtain of fumes that stands on the safe circle. Its mesh is a wall of radius 1 and height 1. Premultiplied.
#include "lib/scene.glsl"

uniform vec4 _ForCentre;
uniform float _FogRadius = 300.0;
uniform float _Height = 7.0;

#ifdef VERTEX
void main()
{
    // The safe zone is a ball, so the curtain leans with it.
    float rise = aPosition.y * _Height;
    float radius = sqrt(max(_FogRadius * _FogRadius - rise * rise, 0.0));
    Emit(_ForCentre.xyz + vec3(aPosition.x * radius, rise, aPosition.z * radius), aNormal);
    vUv.y = aPosition.y;
    vColor.a = Saturate((200.0 - _FogRadius) * 0.1);
}
#else
// The fog's own uniforms are the vertex stage's here, so the fog library stays out: it would declare them again.
void main()
{
    vec2 licks = Swell(vPosition.xz * 0.11 + vPosition.zx * 0.05 + _Time * vec2(0.45, -0.33));
    float height = vUv.y / (0.72 + (licks.x + licks.y) * 0.14);
    float alpha = Edge(-1.0, 0.04, -height) * mix(0.62, 0.22, Saturate(height)) * vColor.a;
    Result = vec4(mix(vec3(0.96, 0.62, 1.0), vec3(0.55, 0.22, 0.9), Saturate(height * 1.6)), 1.0) * alpha;
}
#endif
