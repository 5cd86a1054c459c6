using Overpaint.Engine.Rendering;

namespace Overpaint.Content.Materials;

/// <summary>The everyday materials. Each call makes a new one, and all whiten as "_Flash" goes from 0 to 1.</summary>
public static class MaterialKit
{
    /// <summary>The outline that reads as a crisp ink line from the match camera, in world units.</summary>
    public const float InkWidth = 0.08f;

    /// <summary>For modelled meshes: their vertex colours in toon light, with "_Color" on the tinted parts.</summary>
    public static Material Toon() => new("toon");

    /// <summary>Toon light on a mesh that is all of one colour.</summary>
    public static Material Solid(Color color, bool glossy = false) =>
        Toon().With("_Color", color).With("_Tint", 1).With("_Gloss", glossy ? 1 : 0);

    /// <summary>Toon light with an ink outline.</summary>
    public static Material Outlined(float scale = InkWidth, float unit = 1) => Toon().WithOutline(scale, unit);

    /// <summary>
    /// Adds an outline <paramref name="scale"/> times <paramref name="unit"/> world units thick, which costs a second
    /// draw. The unit also measures "_OutlineScale2", the highlight of a selected target.
    /// </summary>
    public static Material WithOutline(this Material material, float scale = InkWidth, float unit = 1) =>
        material.With("_OutlineScale", scale).With("_OutlineUnit", unit);

    /// <summary>Clear glass, with a rim of "_GlowColor" that narrows as "_GlowPower" rises.</summary>
    public static Material Glass() => new("glass") { Blend = Blend.Premultiplied };

    public static Material Glass(Color tint) => Glass().With("_Color", tint);

    /// <summary>Glossy paint in "_Color", with a rim of "_GlowColor" and "_GlowPower".</summary>
    public static Material WetPaint() => new("wet-paint");

    /// <summary>Paint in a tank, in "_Color", "_UpColor" and "_EdgrColor", for a mesh that is modelled with its flat top.</summary>
    public static Material Liquid() => new("liquid");

    /// <summary>Paint that fills a closed mesh up to a height above its origin, and stays level and sloshes.</summary>
    public static Material Liquid(float level) =>
        new Material("liquid") { Cull = Cull.None }
            .WithKeyword("FILL_LEVEL")
            .With("_Level", level);

    /// <summary>Solid colour with no light.</summary>
    public static Material Unlit(Color color, Texture? texture = null) =>
        new("unlit") { Color = color, Texture = texture };

    /// <summary>See-through colour with no light, from both sides: aims, lines, trails and markers.</summary>
    public static Material Translucent(Color color, Texture? texture = null) =>
        new("unlit")
        {
            Blend = Blend.Premultiplied,
            Cull = Cull.None,
            Color = color,
            Texture = texture,
        };

    /// <summary>Light that adds to what is behind it: flashes and rays.</summary>
    public static Material Glow(Color color, Texture? texture = null) =>
        new("unlit")
        {
            Blend = Blend.Additive,
            Cull = Cull.None,
            Color = color,
            Texture = texture,
        };

    /// <summary>For a quad that always faces the camera.</summary>
    public static Material Particle(Texture? texture, bool additive = false) =>
        (additive ? Glow(Color.White, texture) : Translucent(Color.White, texture)).WithKeyword("BILLBOARD");
}
