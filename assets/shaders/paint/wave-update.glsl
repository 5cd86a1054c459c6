// Ages a wave buffer by one frame, or with "_Clear" calms it at once.
#include "lib/mask-pass.glsl"

#ifndef VERTEX
#include "lib/waves.glsl"

uniform float _Clear;

void main() { Result = Faded(Previous()) * (1.0 - _Clear); }
#endif
