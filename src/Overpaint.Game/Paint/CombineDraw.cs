using Overpaint.Engine.Rendering;

namespace Overpaint.Game.Paint;

/// <summary>The stamps that one surface has taken this frame. A full batch drops any more.</summary>
internal sealed class CombineDraw(PaintableRenderer paintable, CommandBuffer command)
{
    public const int MaxCircles = 32;
    public const int MaxLines = 8;

    // How far a stamp's lobes, droplets and soft edge get: this many radii and this many units more.
    private const float ReachInRadii = 1.3f;
    private const float ReachMargin = 2.5f;

    /// <summary>How far up and down a line reaches when it ignores height.</summary>
    private const float AnyHeight = 1000;

    private static readonly PropertyId[] _circlePositionProps = PropertyId.Numbered("_Position", MaxCircles);
    private static readonly PropertyId[] _radiusProps = PropertyId.Numbered("_Radius", MaxCircles);
    private static readonly PropertyId[] _colorProps = PropertyId.Numbered("_Color", MaxCircles);
    private static readonly PropertyId[] _hardnessProps = PropertyId.Numbered("_Hardness", MaxCircles);
    private static readonly PropertyId[] _lineStartPosProps = PropertyId.Numbered("_StartPos", MaxLines);
    private static readonly PropertyId[] _lineEndPosProps = PropertyId.Numbered("_EndPos", MaxLines);
    private static readonly PropertyId[] _lineUseYProps = PropertyId.Numbered("_UseY", MaxLines);

    private readonly Stamp[] _circles = new Stamp[MaxCircles];
    private readonly Stamp[] _lines = new Stamp[MaxLines];

    /// <summary>Where the last pass painted. The mask that is written next is one pass behind there, and only there.</summary>
    private Bounds _lastRegion = Bounds.Empty;

    public int CircleCount { get; private set; }
    public int LineCount { get; private set; }

    public void AddCircleToDraw(Vector3 position, float radius, float hardness, Color color)
    {
        if (CircleCount < MaxCircles)
            _circles[CircleCount++] = new Stamp(position, position, radius, hardness, color, UseY: true);
    }

    public void AddLineToDraw(
        Vector3 startPosition,
        Vector3 endPosition,
        float radius,
        float hardness,
        Color color,
        bool useY
    )
    {
        if (LineCount < MaxLines)
            _lines[LineCount++] = new Stamp(startPosition, endPosition, radius, hardness, color, useY);
    }

    public void DrawCircles(Material[] materials)
    {
        var material = materials[CircleCount - 1];
        for (var i = 0; i < CircleCount; i++)
            material.Set(_circlePositionProps[i], _circles[i].Start);
        Flush(material, _circles.AsSpan(0, CircleCount));
        CircleCount = 0;
    }

    public void DrawLines(Material[] materials)
    {
        var material = materials[LineCount - 1];
        for (var i = 0; i < LineCount; i++)
        {
            material.Set(_lineStartPosProps[i], _lines[i].Start);
            material.Set(_lineEndPosProps[i], _lines[i].End);
            material.Set(_lineUseYProps[i], _lines[i].UseY ? 1 : 0);
        }
        Flush(material, _lines.AsSpan(0, LineCount));
        LineCount = 0;
    }

    private void Flush(Material material, ReadOnlySpan<Stamp> stamps)
    {
        var region = Bounds.Empty;
        for (var i = 0; i < stamps.Length; i++)
        {
            var stamp = stamps[i];
            material.Set(_radiusProps[i], stamp.Radius);
            material.Set(_colorProps[i], stamp.Color);
            material.Set(_hardnessProps[i], stamp.Hardness);

            var reach = MaskPass.Reach(stamp.Start, stamp.End, stamp.Radius * ReachInRadii + ReachMargin);
            var height = Vector3.Up * (stamp.UseY ? 0 : AnyHeight);
            region = region.Include(new Bounds(reach.Min - height, reach.Max + height));
        }

        paintable.SwapMask();
        material.Texture = paintable.GetMask(1);
        MaskPass.Run(
            command,
            paintable.GetRenderer(),
            material,
            paintable.GetMask(2),
            region.Include(_lastRegion),
            paintable.HasSubMesh
        );
        _lastRegion = region;
    }

    private readonly record struct Stamp(
        Vector3 Start,
        Vector3 End,
        float Radius,
        float Hardness,
        Color Color,
        bool UseY
    );
}
