// Paint in the air, for the fragment stage: streams, bullets, blobs and splashes.
uniform vec4 _GlowColor = vec4(1.0);
uniform float _GlowPower = 3.0;

vec3 WetPaint(vec3 color, vec3 normal)
{
    // The shadow side of paint deepens toward its own hue, and never goes grey.
    vec3 shaded = mix(color * (color * 0.3 + 0.55), color, Band(normal));
    shaded = mix(shaded, _GlowColor.rgb, pow(max(Rim(normal), 1e-4), _GlowPower) * 0.7);
    return mix(shaded, vec3(1.0), Highlight(normal, 0.03) * 0.85);
}
