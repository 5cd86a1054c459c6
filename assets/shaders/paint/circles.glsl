// Adds up to 32 splats to a paint mask.
#include "lib/mask-pass.glsl"

#ifndef VERTEX
#include "lib/stamp.glsl"

uniform vec4 _Position[32];
uniform vec4 _Color[32];
uniform float _Radius[32];
uniform float _Hardness[32];

// Three and five swells around the rim, turned by where the splat fell, so that no two look alike.
float Lobes(vec2 way, vec3 centre)
{
    vec2 twice = vec2(way.x * way.x - way.y * way.y, 2.0 * way.x * way.y);
    vec2 thrice = vec2(twice.x * way.x - twice.y * way.y, twice.x * way.y + twice.y * way.x);
    vec2 fifth = vec2(thrice.x * twice.x - thrice.y * twice.y, thrice.x * twice.y + thrice.y * twice.x);
    vec2 turn = fract(centre.xz * 0.731 + centre.zx * 0.377) * 2.0 - 1.0;
    return dot(thrice, turn) * 0.08 + dot(fifth, turn.yx) * 0.08;
}

void main()
{
    vec4 mask = Previous();
    Grain grain = ReadGrain();
    for (int i = 0; i < _Count; i++)
    {
        vec3 offset = vPosition - _Position[i].xyz;
        float fromCentre = length(offset);
        if (fromCentre > StampReach(_Radius[i]))
            continue;
        float lobes = Lobes(offset.xz / max(fromCentre, 1e-3), _Position[i].xyz);
        mask = Stamp(mask, Splat(fromCentre - _Radius[i] * lobes, _Radius[i], _Color[i], grain), _Hardness[i], _Color[i]);
    }
    Result = mask;
}
#endif
