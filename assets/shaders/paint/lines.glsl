// Adds up to 8 strokes to a paint mask. A stroke that does not use y paints whatever it passes over, at any height.
#include "lib/mask-pass.glsl"

#ifndef VERTEX
#include "lib/stamp.glsl"

uniform vec4 _StartPos[8];
uniform vec4 _EndPos[8];
uniform vec4 _Color[8];
uniform float _Radius[8];
uniform float _Hardness[8];
uniform float _UseY[8];

void main()
{
    vec4 mask = Previous();
    Grain grain = ReadGrain();
    for (int i = 0; i < _Count; i++)
    {
        float fromLine = length(FromSegment(_StartPos[i].xyz, _EndPos[i].xyz, vec3(1.0, _UseY[i], 1.0)));
        if (fromLine > StampReach(_Radius[i]))
            continue;
        mask = Stamp(mask, Splat(fromLine, _Radius[i], _Color[i], grain), _Hardness[i], _Color[i]);
    }
    Result = mask;
}
#endif
