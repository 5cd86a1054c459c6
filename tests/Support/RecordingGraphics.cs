using Overpaint.Engine.Rendering;

namespace Overpaint.Tests;

/// <summary>A graphics device that notes each draw, with its material as it stood at that moment.</summary>
public sealed class RecordingGraphics : HeadlessGraphics
{
    private RenderTexture? _target;

    public List<(RenderTexture? Target, DrawCall Call)> Draws { get; } = [];

    public override bool CanDraw => true;

    public override void SetTarget(RenderTexture? target) => _target = target;

    /// <summary>How many draws had been made at each time that the device was told to start on them.</summary>
    public List<int> Flushes { get; } = [];

    /// <summary>The keywords that every shader saw at each draw.</summary>
    public List<string[]> GlobalKeywords { get; } = [];

    public override void Draw(in DrawCall call, ShaderGlobals globals)
    {
        Draws.Add((_target, call with { Material = call.Material.Clone() }));
        GlobalKeywords.Add([.. globals.Keywords]);
    }

    public override void Flush() => Flushes.Add(Draws.Count);

    /// <summary>How many draws had been made when the frame's picture began, and when it was whole.</summary>
    public List<(string Mark, int Draws)> Marks { get; } = [];

    public override void BeginPicture() => Marks.Add(("begin", Draws.Count));

    public override void EndPicture() => Marks.Add(("end", Draws.Count));
}
