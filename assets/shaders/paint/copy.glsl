// Copies a paint mask within a box of the world: the other of its pair is a pass behind there.
#include "lib/mask-pass.glsl"

#ifndef VERTEX
void main() { Result = Previous(); }
#endif
