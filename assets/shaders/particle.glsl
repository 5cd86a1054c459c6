// Every particle sprite, drawn from its number so that all emitters share one draw. Premultiplied.
// The instance data holds that number, then the sine and cosine of the quad's roll.
#include "lib/scene.glsl"

uniform vec4 _Color = vec4(1.0);

#ifdef VERTEX
void main()
{
    Emit(WorldPosition(), -_CameraForward);
    vColor *= _Color;
    vExtra = aInstanceData;
}
#else
uniform sampler2D _MainTex;

const int Drop = 0, Puff = 1, Spark = 2, Glow = 3, Ring = 4, Flake = 5, Picture = 6;

void main()
{
    int sprite = int(vExtra.x + 0.5);
    vec2 point = vUv * 2.0 - 1.0;
    vec2 size = abs(point);
    float radius = length(point);

    // The distance inward from the sprite's edge.
    float inside = sprite == Spark ? 1.0 - sqrt(size.x) - sqrt(size.y)
        : sprite == Ring ? 0.1 - abs(radius - 0.88)
        : sprite == Flake ? 0.4 - max(size.x, size.y * 0.6)
        : 1.0 - radius;
    float alpha = sprite == Glow ? Saturate(inside) * Saturate(inside) : Saturate(inside / (fwidth(inside) + 1e-4));

    // Balls are lit from the screen's top left, however their quad has rolled.
    vec2 upright = vec2(point.x * vExtra.z + point.y * vExtra.y, point.y * vExtra.z - point.x * vExtra.y);
    float fromLight = length(upright - vec2(-0.3, 0.36));
    vec3 color = vColor.rgb;
    color *= sprite <= Puff ? mix(vec3(1.0), color * 0.25 + 0.6, Edge(1.0, 0.1, fromLight)) : vec3(1.0);
    color = sprite == Drop ? mix(vec3(1.0), color, 0.15 + 0.85 * Edge(0.24, 0.1, fromLight)) : color;

    vec4 shape = sprite == Picture ? texture(_MainTex, vUv) : vec4(vec3(alpha), sprite == Glow ? alpha * 0.3 : alpha);
    Result = vec4(Fog(color), 1.0) * shape * vColor.a;
}
#endif
