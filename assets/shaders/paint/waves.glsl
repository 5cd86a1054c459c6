// Ages a wave buffer by one frame, and adds up to 40 waves to it.
#include "lib/mask-pass.glsl"

#ifndef VERTEX
#include "lib/waves.glsl"

uniform vec4 _Position[40];
uniform vec4 _PreviousPosition[40];
uniform float _Radius[40];

void main()
{
    vec4 wave = Faded(Previous());
    for (int i = 0; i < _Count; i++)
    {
        vec3 offset = FromSegment(_PreviousPosition[i].xyz, _Position[i].xyz, vec3(1.0));
        float fromSource = length(offset);
        float share = fromSource / _Radius[i];
        if (1.0 - share > wave.r)
            wave = vec4(1.0 - share, share, offset.xz / max(fromSource, 1e-3) * 0.5 + 0.5);
    }
    Result = wave;
}
#endif
