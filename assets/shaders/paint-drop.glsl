// A ball of paint in flight. A bullet draws a tail from "_SpherePos" back toward "_StretchPos", where it was a step
// ago; a blob grows longer along "_StretchVector" by "_StretchAmount". "_Core" whitens its middle.
#include "lib/scene.glsl"

uniform vec4 _Color = vec4(1.0);

#ifdef VERTEX
uniform float _Radius = 1.0;
uniform float _TailSteps;
uniform vec3 _SpherePos;
uniform vec3 _StretchPos;
uniform vec3 _StretchVector;
uniform float _StretchAmount;

void main()
{
    vec3 normal = WorldNormal();
    vec3 tail = (_StretchPos - _SpherePos) * _TailSteps;
    float behind = Saturate(dot(normal, tail) / max(length(tail), 1e-4));
    vec3 offset = normal * _Radius * (1.0 - 0.45 * behind) + tail * behind * behind;

    vec3 along = _StretchVector * dot(offset, _StretchVector);
    offset = along * (1.0 + _StretchAmount) + (offset - along) * inversesqrt(1.0 + _StretchAmount);

    Emit(ObjectToWorld()[3].xyz + offset, normal);
    vColor = _Color;
}
#else
#include "lib/wet.glsl"

// A bright heart, facing the camera, lets a small bullet stand out over paint of its own colour.
uniform float _Core;

void main()
{
    vec3 normal = normalize(vNormal);
    float core = pow(Saturate(dot(normal, -_CameraForward)), 3.0) * _Core;
    Result = vec4(Fog(mix(WetPaint(vColor.rgb, normal), vec3(1.0), core)), 1.0);
}
#endif
