// The fragment stage of every shader's shadow and outline passes.
#include "lib/scene.glsl"

uniform vec4 _OutlineColor = vec4(0.106, 0.094, 0.22, 1.0);
uniform vec4 _OutlineColor2 = vec4(1.0);

void main()
{
#if defined(OUTLINE_PASS)
    Result = vec4(Fog(_OutlineColor.rgb), 1.0);
#elif defined(SECOND_OUTLINE_PASS)
    Result = vec4(Fog(_OutlineColor2.rgb), 1.0);
#else
    Result = vec4(1.0);
#endif
}
