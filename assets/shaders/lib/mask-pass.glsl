// A pass that draws a surface flat into one of its own textures, and only within a box of the world.
#include "lib/scene.glsl"

#ifdef VERTEX
uniform vec3 _RegionMin;
uniform vec3 _RegionMax;
out float gl_ClipDistance[6];

void main()
{
    vPosition = WorldPosition();
    gl_Position = vec4(aUv2 * 2.0 - 1.0, 0.0, 1.0);

    vec3 aboveMin = vPosition - _RegionMin;
    vec3 belowMax = _RegionMax - vPosition;
    gl_ClipDistance[0] = aboveMin.x;
    gl_ClipDistance[1] = aboveMin.y;
    gl_ClipDistance[2] = aboveMin.z;
    gl_ClipDistance[3] = belowMax.x;
    gl_ClipDistance[4] = belowMax.y;
    gl_ClipDistance[5] = belowMax.z;
}
#else
uniform sampler2D _MainTex;
uniform int _Count;

// The texel under this one in the other buffer of the pair. Masks are unfiltered, and software drawing reads such a
// texture by position for less than it fetches by index; wave buffers are filtered for the floor, so they are fetched.
vec4 Previous() { return texture(_MainTex, gl_FragCoord.xy / vec2(textureSize(_MainTex, 0))); }
vec4 PreviousWave() { return texelFetch(_MainTex, ivec2(gl_FragCoord.xy), 0); }

// From the nearest point of a segment to this texel.
vec3 FromSegment(vec3 start, vec3 end, vec3 axes)
{
    vec3 along = (end - start) * axes;
    vec3 offset = (vPosition - start) * axes;
    return offset - along * Saturate(dot(offset, along) / max(dot(along, along), 1e-6));
}
#endif
