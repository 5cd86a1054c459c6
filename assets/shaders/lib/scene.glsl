// What every shader starts from. A shader is one file, compiled once with VERTEX defined and once without:
//
//     #include "lib/scene.glsl"
//     uniform vec4 _Color = vec4(1.0);
//     #ifdef VERTEX
//     void main() { Emit(WorldPosition(), WorldNormal()); }
//     #else
//     void main() { Result = vec4(Fog(vColor.rgb * _Color.rgb), 1.0); }
//     #endif
//
// Shadows and outlines reuse the vertex stage, so they follow whatever it does to the mesh.
// Software OpenGL runs both sides of every branch: choose with keywords, and do what you can per vertex.

uniform mat4 _WorldToClip;
uniform mat4 _WorldToShadow;
uniform float _Time;
uniform vec2 _ScreenSize;
uniform vec3 _CameraPosition;
uniform vec3 _CameraRight;
uniform vec3 _CameraUp;
uniform vec3 _CameraForward;
uniform vec3 _ToSun;
uniform vec3 _SunColor;
uniform vec3 _Ambient;
uniform vec3 _FogColor;
uniform vec2 _FogRange;

#ifdef VERTEX
#define VARYING out
#else
#define VARYING in
#endif

VARYING vec3 vPosition;
VARYING vec3 vNormal;
VARYING vec3 vToEye;
VARYING vec4 vColor;
VARYING vec2 vUv;
VARYING vec2 vUv2;
VARYING vec4 vExtra;
VARYING vec3 vShadow;
VARYING float vFog;

float Saturate(float x) { return clamp(x, 0.0, 1.0); }

// 0 below the edge and 1 above it, over a ramp this wide. Cheaper than smoothstep. Most widths are constants, and a
// product by their reciprocal costs less than a quotient where drawing is done in software.
float Edge(float edge, float width, float x) { return Saturate((x - edge) * (1.0 / width) + 0.5); }

// A smooth wave between -1 and 1 with a period of 1, at a fraction of the cost of a sine.
vec2 Swell(vec2 x)
{
    vec2 saw = fract(x) * 2.0 - 1.0;
    return saw * (1.0 - abs(saw)) * 4.0;
}

#ifdef VERTEX
#include "lib/vertex.glsl"
#else
#include "lib/light.glsl"
#endif
