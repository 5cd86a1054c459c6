// Turns a paint mask (see stamp.glsl) into what lies on the surface at this pixel.
uniform sampler2D _PaintMaskTex;
uniform vec4 _Team1Color, _Team2Color, _Team3Color, _Team4Color;
uniform vec4 _DeathRange1, _DeathRange2, _DeathRange3, _DeathRange4;
uniform vec4 _DeathColor;

struct Paint
{
    vec3 color;
    // Crosses 0.5 at the paint's outer edge.
    float cover;
    // 0.5 at any border, with the floor or with another colour, and 1 well inside.
    float height;
    // The rise of the height for each unit of the second UV.
    vec2 slope;
};

float Largest(vec4 v) { return max(max(v.x, v.y), max(v.z, v.w)); }

// 1 for the best of four scores and 0 for the rest, mixing only where two are within a pixel of a tie.
vec4 Winner(vec4 scores, float softness)
{
    vec4 weights = clamp((scores - Largest(scores)) * (1.0 / softness) + 1.0, 0.0, 1.0);
    return weights * (1.0 / dot(weights, vec4(1.0)));
}

vec3 Living(vec4 color, vec4 deathRange)
{
#ifdef PAINT_DEATH_ON
    float behindFront = deathRange.w - distance(vPosition, deathRange.xyz);
    return behindFront > 0.0 ? mix(vec3(1.0), _DeathColor.rgb, Saturate(behindFront * 0.2)) : color.rgb;
#else
    return color.rgb;
#endif
}

// Filters by hand, because the four texels also give the slope, and colours must be chosen between, not averaged.
Paint ReadPaint(float softness)
{
    ivec2 size = textureSize(_PaintMaskTex, 0);
    vec2 texel = vUv2 * vec2(size) - 0.5;
    vec2 f = fract(texel);

    // The mask is unfiltered, so a read at a texel's centre is that texel. Software drawing looks up a fetch by index
    // per pixel but such a read once per draw; and at the mask's edges it clamps, as a filter would.
    vec2 low = (texel - f + 0.5) / vec2(size);
    mat4 texels = mat4(
        texture(_PaintMaskTex, low),
        textureOffset(_PaintMaskTex, low, ivec2(1, 0)),
        textureOffset(_PaintMaskTex, low, ivec2(0, 1)),
        textureOffset(_PaintMaskTex, low, ivec2(1, 1)));
    vec4 weights = vec4(1.0 - f.x, f.x, 1.0 - f.x, f.x) * vec4(1.0 - f.y, 1.0 - f.y, f.y, f.y);

    Paint paint;
#ifdef PAINT_RGB
    vec4 heights = vec4(texels[0].a, texels[1].a, texels[2].a, texels[3].a);
    vec4 names = vec4(1.0, 7.3, 31.7, 0.0) * texels;
    vec4 votes = weights * max(heights - 0.5, heights * 0.002 + 1e-6);
    vec4 scores = vec4(
        dot(votes, vec4(equal(names, names.xxxx))),
        dot(votes, vec4(equal(names, names.yyyy))),
        dot(votes, vec4(equal(names, names.zzzz))),
        dot(votes, vec4(equal(names, names.wwww))));

    // Bare texels are black, so colours may mix only where all four are painted.
    float isAllPaint = step(Largest(-heights), -0.48);
    paint.color = (texels * Winner(scores, mix(Largest(scores) * 0.3, softness * 0.6, isAllPaint))).rgb;
    paint.cover = dot(heights, weights);
    heights = mix(min(heights, 1.0 - heights), heights, step(Largest(scores), scores));
#else
    vec4 teams = texels * weights;
    vec4 owner = Winner(teams, softness * 0.85);
    vec4 heights = owner * texels;
    paint.color = mat4x3(
        Living(_Team1Color, _DeathRange1),
        Living(_Team2Color, _DeathRange2),
        Living(_Team3Color, _DeathRange3),
        Living(_Team4Color, _DeathRange4)) * owner;

    // A little of the other teams' share closes the seam between two paints.
    paint.cover = mix(Largest(teams), dot(teams, vec4(1.0)), 0.2);
#endif
    paint.height = dot(heights, weights);
    paint.slope = mix(heights.yz - heights.x, heights.w - heights.zy, f.yx) * vec2(size);
    return paint;
}
