layout(location = 0) in vec3 aPosition;
layout(location = 1) in vec3 aNormal;
layout(location = 2) in vec4 aColor;
layout(location = 3) in vec2 aUv;
layout(location = 4) in vec2 aUv2;
layout(location = 5) in vec4 aExtra;
layout(location = 6) in vec3 aHull;
layout(location = 7) in vec3 aMorph;

uniform float _MorphWeight;
uniform float _ShadowTexel;

// How far toward the sun a surface looks for its shadow, in texels. Enough keeps a round model from shadowing itself.
uniform float _ShadowBias = 8.0;

// The outlines are their scales times the unit thick, in world units.
uniform float _OutlineScale;
uniform float _OutlineScale2;
uniform float _OutlineUnit = 1.0;

#if defined(INSTANCED)
layout(location = 8) in mat4 aInstanceTransform;
layout(location = 12) in vec4 aInstanceColor;
layout(location = 13) in vec4 aInstanceData;
mat4 ObjectToWorld() { return aInstanceTransform; }
#else
const vec4 aInstanceColor = vec4(1.0);
const vec4 aInstanceData = vec4(0.0);
#if defined(SKINNED)
uniform mat4 _Bones[24];
mat4 ObjectToWorld() { return _Bones[int(aExtra.w + 0.5)]; }
#else
uniform mat4 _Transform;
mat4 ObjectToWorld() { return _Transform; }
#endif
#endif

vec3 WorldPosition() { return (ObjectToWorld() * vec4(aPosition + aMorph * _MorphWeight, 1.0)).xyz; }

// Right under any scale, even a flat or a mirroring one.
vec3 NormalToWorld(vec3 normal)
{
    mat3 m = mat3(ObjectToWorld());
    vec3 x = cross(m[1], m[2]);
    vec3 turned = mat3(x, cross(m[2], m[0]), cross(m[0], m[1])) * normal;
    return turned * inversesqrt(max(dot(turned, turned), 1e-30)) * (dot(m[0], x) < 0.0 ? -1.0 : 1.0);
}

vec3 WorldNormal() { return NormalToWorld(aNormal); }

// Places the vertex and fills every varying. A shader may change any of them afterwards.
void Emit(vec3 position, vec3 normal)
{
#if defined(OUTLINE_PASS) || defined(SECOND_OUTLINE_PASS)
    float hullLength = length(aHull);
    vec3 outward = hullLength > 0.0 ? NormalToWorld(aHull) * hullLength : normal;

    // A model that shrinks away takes its outline with it.
    mat3 m = mat3(ObjectToWorld());
    float unit = _OutlineUnit * Saturate(2.0 * min(length(m[0]), min(length(m[1]), length(m[2]))));
#ifdef OUTLINE_PASS
    position += outward * (_OutlineScale * unit);
#else
    // Pushed back, it rings the whole model and not each of its parts.
    float width = _OutlineScale2 * unit;
    position += outward * width;
    position += normalize(position - _CameraPosition) * width * 2.0;
#endif
#endif

    vPosition = position;
    vNormal = normal;
    vToEye = normalize(_CameraPosition - position);
    vColor = aColor * aInstanceColor;
    vUv = aUv;
    vUv2 = aUv2;
    vExtra = aExtra;
    vShadow = (_WorldToShadow * vec4(position + (normal * 1.2 + _ToSun * _ShadowBias) * _ShadowTexel, 1.0)).xyz;
    vFog = (dot(position - _CameraPosition, _CameraForward) - _FogRange.x) * _FogRange.y;
    gl_Position = _WorldToClip * vec4(position, 1.0);
}
