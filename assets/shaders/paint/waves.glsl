// Ages a wave buffer by "_Fades" steps (or calms it first, with "_Clear"), and adds up to 40 waves to it. Each wave
// came some steps before the last, "_Age", and has faded for those since: the strongest at a texel is the same as
// had each step been drawn on its own.
#include "lib/mask-pass.glsl"

#ifndef VERTEX
#include "lib/waves.glsl"

uniform vec4 _Position[40];
uniform vec4 _PreviousPosition[40];
uniform float _Radius[40];
uniform float _Age[40];
uniform float _Clear;
uniform float _Fades;

void main()
{
    vec4 wave = Faded(PreviousWave(), _Fades) * (1.0 - _Clear);
    for (int i = 0; i < _Count; i++)
    {
        vec3 offset = FromSegment(_PreviousPosition[i].xyz, _Position[i].xyz, vec3(1.0));
        float fromSource = length(offset);
        float share = fromSource / _Radius[i];
        float strength = 1.0 - share - _Age[i] * FadePerPass;
        if (strength > wave.r)
            wave = vec4(strength, share, offset.xz / max(fromSource, 1e-3) * 0.5 + 0.5);
    }
    Result = wave;
}
#endif
