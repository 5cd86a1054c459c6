// Sprites and lettering from the interface's atlas. Premultiplied.
// Extra.x is 0 for a sprite; for a glyph it is the level at which its distance field is cut. Extra.y brightens.
#include "lib/scene.glsl"

#ifdef VERTEX
void main()
{
    Emit(WorldPosition(), aNormal);
    vExtra = aExtra;
    vColor.rgb *= vColor.a * (1.0 + aExtra.y);
}
#else
uniform sampler2D _MainTex;

const float PAGE = 2048.0;
const float SPREAD = 10.0;

void main()
{
    vec4 texel = texture(_MainTex, vUv);
    float levelsPerPixel = length(vec2(dFdx(vUv.x), dFdy(vUv.x))) * (PAGE / (2.0 * SPREAD));
    float cover = Edge(vExtra.x, clamp(levelsPerPixel, 1e-4, 2.0 * vExtra.x + 1e-4), texel.a);
    Result = (vExtra.x > 0.0 ? vec4(cover) : texel) * vColor;
}
#endif
