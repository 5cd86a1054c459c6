/*
 * Assembles painting in two separate steps. Build hangs the colours, painters, brushes and tally
 * on one "Paint" node and returns the tally's controller. Shaders lists the materials, with their
 * keyword combinations, that painting draws with. Both take their shaders from the same lookups,
 * so a changed shader name reaches both.
 */
using Overpaint.Content.Tuning;
using Overpaint.Engine.Rendering;
using Overpaint.Game.Paint;

namespace Overpaint.Content.Materials;

/// <summary>Puts the paint system into the main scene: colours, brushes and the tally.</summary>
public static class PaintBuilder
{
    /// <summary>
    /// Looked up on each access, not stored when the class loads.
    /// </summary>
    private static Shader Circles => Shader.Find("paint/circles");
    private static Shader Lines => Shader.Find("paint/lines");
    private static Shader Copy => Shader.Find("paint/copy");
    private static Shader Waves => Shader.Find("paint/waves");
    private static Shader WaveUpdate => Shader.Find("paint/wave-update");

    public static PaintableController Build(Node parent)
    {
        var node = parent.Child("Paint");
        node.Add(PaintTuning.Colors());
        node.Add(new ColorPainter { PaintShader = Circles, PaintLineShader = Lines });
        node.Add(new WavePainter { WaveShader = Waves, WaveUpdaterShader = WaveUpdate });
        // The inner call runs first: the brushes join the node, then the tally is made from them.
        return node.Add(PaintTuning.Tally(node.Add(PaintTuning.Brushes())));
    }

    /// <summary>Every variant that painting needs, in both colour modes.</summary>
    public static ShaderCollection Shaders()
    {
        var collection = new ShaderCollection("Paint")
            .AddOffscreen(MaskPass.CreateMaterial(Waves))
            .AddOffscreen(MaskPass.CreateMaterial(WaveUpdate));
        // Three shaders, each plain and with the RGB keyword, give six entries. The clone keeps
        // the keyword off the plain one.
        foreach (var stamp in new[] { Circles, Lines, Copy }.Select(shader => MaskPass.CreateMaterial(shader)))
            collection.AddOffscreen(stamp).AddOffscreen(stamp.Clone().WithKeyword(ColorPainter.RgbKeyword));

        var floor = Paintable
            .FloorMaterial()
            .With("_MainTex", Texture.White)
            .WithKeyword(PaintableRenderer.SpecularKeyword);
        var wall = Paintable.WallMaterial().WithKeyword(PaintableRenderer.SpecularKeyword);
        // Cloned before the waves are switched off, so that floor itself keeps its keywords.
        var calmFloor = floor.Clone();
        calmFloor.DisableKeyword(PaintableRenderer.WavesKeyword);
        foreach (var surface in new[] { floor, calmFloor, wall })
            collection.Add(surface).Add(surface.Clone().WithKeyword(ColorPainter.RgbKeyword));
        // Death variants cover the two floors but not the wall, and bring the collection to 16: 2
        // for waves, 6 stamps, 6 surfaces and these 2.
        return collection
            .Add(floor.Clone().WithKeyword(PaintableRenderer.DeathKeyword))
            .Add(calmFloor.Clone().WithKeyword(PaintableRenderer.DeathKeyword));
    }
}
