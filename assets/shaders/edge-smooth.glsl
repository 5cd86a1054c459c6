// Softens the stair-steps along the edges of a finished picture. It finds how the brightness runs across each pixel
// and blends along the edge that it sees, which costs a fraction of drawing every pixel several times. Software
// drawing runs every line for every pixel, whatever the branches, so it reads five texels and nothing more.
#include "lib/scene.glsl"

#ifdef VERTEX
void main() { Emit(WorldPosition(), aNormal); }
#else
uniform sampler2D _MainTex;

const float Threshold = 0.06;
const float ReachTexels = 4.0;

float Brightness(vec3 rgb) { return dot(rgb, vec3(0.299, 0.587, 0.114)); }

// The picture is unfiltered, so a read at a pixel's centre is that texel's own colour. Software drawing looks up a
// fetch by index per pixel but such a read once per draw, and the edges of the picture clamp instead of reading black.
#define At(offset) textureOffset(_MainTex, centre, offset).rgb

void main()
{
    vec2 centre = gl_FragCoord.xy / vec2(textureSize(_MainTex, 0));
    vec3 middle = texture(_MainTex, centre).rgb;
    vec3 upColor = At(ivec2(0, 1)), downColor = At(ivec2(0, -1));
    vec3 rightColor = At(ivec2(1, 0)), leftColor = At(ivec2(-1, 0));
    float m = Brightness(middle);
    float up = Brightness(upColor), down = Brightness(downColor);
    float right = Brightness(rightColor), left = Brightness(leftColor);
    float darkest = min(m, min(min(up, down), min(left, right)));
    float brightest = max(m, max(max(up, down), max(left, right)));

    // Across the brightness is where the edge is not: the blend runs along it.
    vec2 along = vec2(down - up, left - right);
    along *= 1.0 / (min(abs(along.x), abs(along.y)) + max((up + down + left + right) * 0.03, 1.0 / 128.0));
    along = clamp(along, -ReachTexels, ReachTexels) / 6.0;

    // Two bilinear samples a fraction of a texel to either side, made from the four neighbours already read: their
    // sum is the middle twice, plus each axis's share of its two neighbours. Only the corners' share is left out.
    vec3 blended = middle + 0.5 * (abs(along.x) * (rightColor + leftColor - 2.0 * middle)
        + abs(along.y) * (upColor + downColor - 2.0 * middle));

    // Edges fainter than the threshold are left as they are, so flat colour and fine paint stay crisp.
    float isEdge = step(max(Threshold, brightest * 0.125), brightest - darkest);
    Result = vec4(mix(middle, blended, isEdge), 1.0);
}
#endif
