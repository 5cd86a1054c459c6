// A mask holds distance, not colour: 0.5 on the edge of the paint, rising to 1 inside. That is what keeps edges
// smooth between texels. Four teams each have a channel. With PAINT_RGB, rgb is the owner's colour, never a blend,
// and alpha is the distance to the nearest border of any kind.

// The grain of the surface, which is the same for every stamp: a wobble, and the nearest spot that a droplet may land on.
struct Grain
{
    float wobble;
    float dropSize;
    float dropDistance;
    float dropLuck;
};

Grain ReadGrain()
{
    const float DropCellTexels = 19.0;
    const float TexelsPerUnit = 8.0;

    vec3 p = vPosition;
    vec2 bend = Swell(vec2(dot(p, vec3(0.11, 0.07, 0.05)), dot(p, vec3(-0.04, 0.09, 0.13))));
    vec2 ripple = Swell(vec2(dot(p, vec3(0.27, 0.17, -0.12)), dot(p, vec3(0.13, -0.21, 0.29))) + bend.yx * 0.3);

    vec2 cell = floor(gl_FragCoord.xy / DropCellTexels);
    vec3 chance = fract(cell.xyx * vec3(0.1031, 0.103, 0.0973));
    chance += dot(chance, chance.yxz + 33.33);
    chance = fract((chance.xxy + chance.yzz) * chance.zyx);
    vec2 drop = (cell + 0.35 + chance.xy * 0.3) * DropCellTexels;
    return Grain((ripple.x + ripple.y) * 0.5, 0.25 + chance.z * 0.3, distance(gl_FragCoord.xy, drop) / TexelsPerUnit, fract(chance.x * 17.0));
}

// Beyond this distance from its centre or stroke, a stamp leaves every texel as it was (its depth is 0 there), so a
// pass skips it: a batch's region spans all of its stamps, and most texels lie far from most of them. It bounds the
// widest lobe, the wobble, the droplet ring and the softest edge.
float StampReach(float radius) { return radius * 1.6 + 2.5; }

// How far inside a splat this texel lies, in world units, counting the droplets thrown around it.
float Splat(float fromCentre, float radius, vec4 color, Grain grain)
{
    float body = radius + grain.wobble * min(radius * 0.13, 0.4) - fromCentre;

    // Each colour has its own share of the spots, or droplets would pile up in rings.
    float isOwnSpot = step(fract(grain.dropLuck + dot(color, vec4(0.25, 0.5, 0.75, 1.0))), 0.45);
    float size = grain.dropSize * isOwnSpot * Saturate((radius * 1.3 + 1.3 - fromCentre) * 1.4);
    float drop = size - grain.dropDistance - Saturate(0.2 - size) * 8.0;

    // A droplet that touches the body runs into it.
    float near = Saturate(1.0 - abs(body - drop) * 1.4);
    return max(body, drop) + near * near * 0.18;
}

vec4 Stamp(vec4 mask, float inside, float hardness, vec4 color)
{
    float depth = Saturate(0.5 + inside * mix(0.5, 1.1, hardness));
#ifdef PAINT_RGB
    vec3 difference = mask.rgb - color.rgb;
    if (dot(difference, difference) < 1e-3)
        return vec4(color.rgb, max(mask.a, depth));
    return depth > min(mask.a, 0.5) ? vec4(color.rgb, depth) : vec4(mask.rgb, min(mask.a, 1.0 - depth));
#else
    return mix(min(mask, 1.0 - depth), max(mask, depth), color);
#endif
}
