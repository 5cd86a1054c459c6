// Flat batches: texture times vertex colour. Premultiplied.
#include "lib/scene.glsl"

#ifdef VERTEX
void main()
{
    Emit(WorldPosition(), aNormal);
    vColor.rgb *= vColor.a;
}
#else
uniform sampler2D _MainTex;

void main() { Result = texture(_MainTex, vUv) * vColor; }
#endif
