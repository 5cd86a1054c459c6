// Ages a wave buffer by "_Fades" steps, or with "_Clear" calms it at once.
#include "lib/mask-pass.glsl"

#ifndef VERTEX
#include "lib/waves.glsl"

uniform float _Clear;
uniform float _Fades;

void main() { Result = Faded(PreviousWave(), _Fades) * (1.0 - _Clear); }
#endif
