using Overpaint.Engine.Rendering;

namespace Overpaint.Game.Paint;

/// <summary>The stamps that one surface has taken this step, and those queued for the next picture. A full batch drops any more.</summary>
internal sealed class CombineDraw(PaintableRenderer paintable, CommandBuffer command)
{
    public const int MaxCircles = 32;
    public const int MaxLines = 8;

    /// <summary>The values that a pass sets for each of its stamps, below.</summary>
    public const int ValuesPerCircle = 4;

    public const int ValuesPerLine = 6;

    // How far a stamp's lobes, droplets and soft edge get: this many radii and this many units more.
    private const float ReachInRadii = 1.3f;
    private const float ReachMargin = 2.5f;

    /// <summary>How many radii a circle's lobes may carry it, as the stamp shaders bound it.</summary>
    private const float TouchInRadii = 1.6f;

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

    // The stamps of the steps since the last picture. Only the picture shows a mask, and a slow frame runs several
    // steps, so they go down together: a pass costs about the same for one stamp as for many.
    private readonly Stamp[] _queuedCircles = new Stamp[MaxCircles];
    private readonly Stamp[] _queuedLines = new Stamp[MaxLines];
    private int _queuedCircleCount;
    private int _queuedLineCount;
    private RenderTexture? _queuedOn;

    /// <summary>Where the last pass painted. The mask that is written next is one pass behind there, and only there.</summary>
    // The most boxes that a pass redraws, each a draw of its own.
    private const int MaxBoxes = 4;

    private readonly Material _copy = MaskPass.CreateMaterial(Shader.Find("paint/copy"));

    private readonly Bounds[] _boxes = new Bounds[MaxBoxes];
    private readonly Bounds[] _lastBoxes = new Bounds[MaxBoxes];
    private int _boxCount;
    private int _lastBoxCount;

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

    /// <summary>
    /// Moves this step's circles into the queue that the next picture draws. Circles go down before the queued
    /// strokes, so they join the queue only where no queued stroke reaches: elsewhere the queue is drawn first.
    /// </summary>
    public void QueueCircles(Material[] circleMaterials, Material[] lineMaterials)
    {
        DropQueueForOldMask();
        if (
            _queuedCircleCount + CircleCount > MaxCircles
            || AnyReaches(_circles.AsSpan(0, CircleCount), Queued(_queuedLines, _queuedLineCount))
        )
            DrawQueue(circleMaterials, lineMaterials);
        _circles.AsSpan(0, CircleCount).CopyTo(_queuedCircles.AsSpan(_queuedCircleCount));
        _queuedCircleCount += CircleCount;
        _queuedOn = paintable.GetMask(1);
        CircleCount = 0;
    }

    /// <summary>Moves this step's strokes into the queue that the next picture draws, after everything queued.</summary>
    public void QueueLines(Material[] circleMaterials, Material[] lineMaterials)
    {
        DropQueueForOldMask();
        if (_queuedLineCount + LineCount > MaxLines)
            DrawQueue(circleMaterials, lineMaterials);
        _lines.AsSpan(0, LineCount).CopyTo(_queuedLines.AsSpan(_queuedLineCount));
        _queuedLineCount += LineCount;
        _queuedOn = paintable.GetMask(1);
        LineCount = 0;
    }

    /// <summary>Draws the queue: a pass for its circles, then one for its strokes.</summary>
    public void DrawQueue(Material[] circleMaterials, Material[] lineMaterials)
    {
        DropQueueForOldMask();
        if (_queuedCircleCount > 0)
        {
            var material = circleMaterials[_queuedCircleCount - 1];
            for (var i = 0; i < _queuedCircleCount; i++)
                material.Set(_circlePositionProps[i], _queuedCircles[i].Start);
            Flush(material, Queued(_queuedCircles, _queuedCircleCount));
        }
        if (_queuedLineCount > 0)
        {
            var material = lineMaterials[_queuedLineCount - 1];
            for (var i = 0; i < _queuedLineCount; i++)
            {
                material.Set(_lineStartPosProps[i], _queuedLines[i].Start);
                material.Set(_lineEndPosProps[i], _queuedLines[i].End);
                material.Set(_lineUseYProps[i], _queuedLines[i].UseY ? 1 : 0);
            }
            Flush(material, Queued(_queuedLines, _queuedLineCount));
        }
        (_queuedCircleCount, _queuedLineCount) = (0, 0);
    }

    private static ReadOnlySpan<Stamp> Queued(Stamp[] stamps, int count) => stamps.AsSpan(0, count);

    // The box that a stamp may change, with room for its widest lobes: the reach of the stamp shaders, and more.
    private static Bounds Touched(in Stamp stamp)
    {
        var reach = MaskPass.Reach(stamp.Start, stamp.End, stamp.Radius * TouchInRadii + ReachMargin);
        var height = Vector3.Up * (stamp.UseY ? 0 : AnyHeight);
        return new Bounds(reach.Min - height, reach.Max + height);
    }

    private static bool AnyReaches(ReadOnlySpan<Stamp> stamps, ReadOnlySpan<Stamp> others)
    {
        foreach (var stamp in stamps)
        {
            var touched = Touched(stamp);
            foreach (var other in others)
            {
                if (touched.Overlaps(Touched(other)))
                    return true;
            }
        }
        return false;
    }

    // Stamps queued for a mask that has since been made afresh have nothing left to paint.
    private void DropQueueForOldMask()
    {
        if (_queuedOn != paintable.GetMask(1))
            (_queuedCircleCount, _queuedLineCount) = (0, 0);
    }

    private void Flush(Material material, ReadOnlySpan<Stamp> stamps)
    {
        _boxCount = 0;
        for (var i = 0; i < stamps.Length; i++)
        {
            var stamp = stamps[i];
            material.Set(_radiusProps[i], stamp.Radius);
            material.Set(_colorProps[i], stamp.Color);
            material.Set(_hardnessProps[i], stamp.Hardness);

            var reach = MaskPass.Reach(stamp.Start, stamp.End, stamp.Radius * ReachInRadii + ReachMargin);
            var height = Vector3.Up * (stamp.UseY ? 0 : AnyHeight);
            Gather(new Bounds(reach.Min - height, reach.Max + height));
        }

        paintable.SwapMask();
        var (source, target) = (paintable.GetMask(1), paintable.GetMask(2));

        // Where only the last pass drew, this mask is a pass behind. Near the stamps their boxes take that in; far
        // from them a pass of no stamps copies the other mask. Then the stamps go down.
        _copy.Texture = material.Texture = source;
        for (var i = 0; i < _lastBoxCount; i++)
        {
            if (!Gather(_lastBoxes[i], onlyIfNear: true))
                MaskPass.Run(command, paintable.GetRenderer(), _copy, target, _lastBoxes[i], paintable.HasSubMesh);
        }
        for (var i = 0; i < _boxCount; i++)
            MaskPass.Run(command, paintable.GetRenderer(), material, target, _boxes[i], paintable.HasSubMesh);
        _boxes.AsSpan(0, _boxCount).CopyTo(_lastBoxes);
        _lastBoxCount = _boxCount;
        _queuedOn = paintable.GetMask(1);
    }

    /// <summary>
    /// Adds the box that a stamp may change to the few that a pass redraws. Every texel of a box runs every stamp of
    /// the pass, so stamps far apart keep boxes of their own, and only those that lie close share one.
    /// </summary>
    /// <returns>False when <paramref name="onlyIfNear"/> and it would have needed a box of its own.</returns>
    private bool Gather(Bounds touched, bool onlyIfNear = false)
    {
        var (best, growth) = (-1, float.MaxValue);
        for (var i = 0; i < _boxCount; i++)
        {
            var grows = Area(_boxes[i].Include(touched)) - Area(_boxes[i]) - Area(touched);
            if (grows < growth)
                (best, growth) = (i, grows);
        }
        if (best >= 0 && (growth <= 0 || (_boxCount == MaxBoxes && !onlyIfNear)))
            _boxes[best] = _boxes[best].Include(touched);
        else if (onlyIfNear)
            return false;
        else
            _boxes[_boxCount++] = touched;

        // A box that has grown into another takes it in.
        for (var i = _boxCount - 1; i > 0; i--)
        {
            for (var j = 0; j < i; j++)
            {
                if (!_boxes[i].Overlaps(_boxes[j]))
                    continue;
                _boxes[j] = _boxes[j].Include(_boxes[i]);
                _boxes[i] = _boxes[--_boxCount];
                break;
            }
        }
        return true;
    }

    private static float Area(Bounds box) => box.Size.X * box.Size.Z;

    private readonly record struct Stamp(
        Vector3 Start,
        Vector3 End,
        float Radius,
        float Hardness,
        Color Color,
        bool UseY
    );
}
