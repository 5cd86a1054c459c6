// The paint in a tower: up to four layers, the owner's at the bottom, each as thick as its share.
#include "lib/scene.glsl"

uniform vec4 _Color1 = vec4(1.0);
uniform vec4 _Color2 = vec4(1.0);
uniform vec4 _Color3 = vec4(1.0);
uniform vec4 _Color4 = vec4(1.0);
uniform float _Color1Amount = 1.0;
uniform float _Color2Amount;
uniform float _Color3Amount;
uniform float _Color4Amount;
uniform float _Flash;

uniform vec4 _Position;
uniform float _BoundHeight = 1.0;
uniform float _WobbleAmountX;
uniform float _WobbleAmountZ;

// The foot of the paint below the mesh's origin.
uniform float _Depth;

// 0 at the foot of the paint and 1 at its top.
VARYING float vLevel;

#ifdef VERTEX
void main()
{
    vec3 position = WorldPosition();
    Emit(position, WorldNormal());

    vec3 offset = position - _Position.xyz;
    float height = (offset.y + _Depth + dot(vec2(_WobbleAmountX, _WobbleAmountZ), offset.xz)) / _BoundHeight;

    // Seen from above the dome is far larger than it is high, so it counts for more than its height.
    float dome = Saturate(aNormal.y);
    vLevel = mix(height, dome * dome, 0.2);
}
#else
vec3 Pour(vec3 under, vec4 color, float amount, float from, float level)
{
    float present = step(0.0005, amount);
    float seam = Edge(-0.014, 0.004, from - level);
    return mix(under, mix(color.rgb, vec3(1.0), seam * 0.55), Edge(from, 0.004, level) * present);
}

void main()
{
    vec3 normal = normalize(vNormal);
    float level = vLevel + 0.007 * sin(normal.z * 9.0 + _Time * 4.0);

    vec3 color = _Color1.rgb;
    float top = _Color1Amount;
    color = Pour(color, _Color2, _Color2Amount, top - step(top, 0.0), level);
    top += _Color2Amount;
    color = Pour(color, _Color3, _Color3Amount, top, level);
    top += _Color3Amount;
    color = Pour(color, _Color4, _Color4Amount, top, level);

    // Bubbles, one to a cell, drifting up the glass.
    vec2 cells = vec2(normal.z * 2.5, vLevel * 5.0 - _Time * 0.5);
    cells.y += floor(cells.x) * 0.37;
    float size = fract(dot(floor(cells), vec2(0.37, 0.61))) * 0.17;
    float bubble = Edge(-size, 0.03, -length(fract(cells) - 0.5)) * step(0.07, size) * Saturate(1.0 - normal.y * 3.0);

    color = mix(color * (color * 0.22 + 0.66), color, Band(normal));
    Result = vec4(Fog(mix(color, vec3(1.0), max(_Flash * 0.7, bubble * 0.4))), 1.0);
}
#endif
