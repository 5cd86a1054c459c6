// Softens the stair-steps along the edges of a finished picture. It finds how the brightness runs across each pixel
// and blends two samples along the edge that it sees, which costs a fraction of drawing every pixel several times.
#include "lib/scene.glsl"

#ifdef VERTEX
void main() { Emit(WorldPosition(), aNormal); }
#else
uniform sampler2D _MainTex;

// Edges fainter than this are left as they are, so flat colour and fine paint stay crisp.
const float Threshold = 0.06;
const float ReachTexels = 4.0;

float Brightness(vec3 rgb) { return dot(rgb, vec3(0.299, 0.587, 0.114)); }

float BrightnessAt(ivec2 texel) { return Brightness(texelFetch(_MainTex, texel, 0).rgb); }

void main()
{
    ivec2 texel = ivec2(gl_FragCoord.xy);
    vec3 middle = texelFetch(_MainTex, texel, 0).rgb;
    float m = Brightness(middle);
    float up = BrightnessAt(texel + ivec2(0, 1));
    float down = BrightnessAt(texel - ivec2(0, 1));
    float right = BrightnessAt(texel + ivec2(1, 0));
    float left = BrightnessAt(texel - ivec2(1, 0));
    float darkest = min(m, min(min(up, down), min(left, right)));
    float brightest = max(m, max(max(up, down), max(left, right)));

    // Most of the picture has no edge, and software drawing skips the rest where a whole block of pixels agrees.
    Result = vec4(middle, 1.0);
    if (brightest - darkest < max(Threshold, brightest * 0.125))
        return;

    // Across the brightness is where the edge is not: the blend runs along it.
    vec2 along = vec2(down - up, left - right);
    along *= 1.0 / (min(abs(along.x), abs(along.y)) + max((up + down + left + right) * 0.03, 1.0 / 128.0));
    along = clamp(along, -ReachTexels, ReachTexels) / _ScreenSize.xy;
    vec2 uv = gl_FragCoord.xy / _ScreenSize.xy;
    Result.rgb = 0.5 * (texture(_MainTex, uv - along / 6.0).rgb + texture(_MainTex, uv + along / 6.0).rgb);
}
#endif
