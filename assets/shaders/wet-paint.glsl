// Glossy paint of one colour.
#include "lib/scene.glsl"

uniform vec4 _Color = vec4(1.0);
uniform float _Flash;

#ifdef VERTEX
void main()
{
    Emit(WorldPosition(), WorldNormal());
    vColor *= _Color;
}
#else
#include "lib/wet.glsl"

void main() { Result = vec4(Fog(mix(WetPaint(vColor.rgb, normalize(vNormal)), vec3(1.0), _Flash)), 1.0); }
#endif
