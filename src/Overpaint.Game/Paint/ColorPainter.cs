using Overpaint.Engine.Rendering;
using Overpaint.Game.Core.Cameras;

namespace Overpaint.Game.Paint;

/// <summary>Gathers stamps into one batch for each surface, and makes those in view spread over a few frames.</summary>
public sealed class ColorPainter : Component
{
    /// <summary>On for every shader while masks hold display colours instead of one team per channel.</summary>
    public const string RgbKeyword = "PAINT_RGB";

    private const int RecordCount = 300;

    // Spreading stamps stop short of filling a batch, and leave its last place to one that cannot wait.
    private const int MaxCirclesBeforeSmooth = CombineDraw.MaxCircles - 2;
    private const int MaxLinesBeforeSmooth = CombineDraw.MaxLines - 2;

    private readonly CommandBuffer _command = new("CommmandBuffer - ColorPainter");
    private readonly List<DrawData> _paintToDraw = new(RecordCount);
    private readonly List<DrawData> _linesToDraw = new(RecordCount);
    private readonly Stack<DrawData> _drawStructs = new(RecordCount);
    private readonly Dictionary<PaintableRenderer, CombineDraw> _combineDrawers = [];
    private Material[] _defaultPaintMaterials = [];
    private Material[] _rGBPaintMaterials = [];
    private Camera _camera = null!;

    public required Shader PaintShader { get; init; }
    public required Shader PaintLineShader { get; init; }

    /// <summary>The circle materials in use. The first draws one stamp, the second two, and so on.</summary>
    public Material[] PaintMaterials { get; private set; } = [];

    public Material[] PaintLineMaterials { get; private set; } = [];

    internal int FreeRecords => _drawStructs.Count;

    /// <summary>Whether a free record still names that surface.</summary>
    internal bool FreeRecordsName(PaintableRenderer paintable)
    {
        foreach (var record in _drawStructs)
        {
            if (record.Paintable == paintable)
                return true;
        }
        return false;
    }

    public static bool IsInRange01(float num) => num is > 0 and < 1;

    public static bool IsMoreThan0(float num) => num > 0;

    public void Initialize()
    {
        PaintMaterials = _defaultPaintMaterials = MaskPass.CreateMaterials(
            PaintShader,
            CombineDraw.MaxCircles,
            CombineDraw.ValuesPerCircle
        );
        _rGBPaintMaterials = [.. _defaultPaintMaterials.Select(material => material.Clone().WithKeyword(RgbKeyword))];
        PaintLineMaterials = MaskPass.CreateMaterials(PaintLineShader, CombineDraw.MaxLines, CombineDraw.ValuesPerLine);
        _camera = CamerasController.Cameras.GetLevelCamera();
        while (_drawStructs.Count < RecordCount)
            _drawStructs.Push(new DrawData());
    }

    public void SetGameMode(GameMode gameMode)
    {
        // What is queued was meant for the masks as they are now read.
        DrawQueued();
        PaintMaterials = gameMode switch
        {
            GameMode.Tutorial or GameMode.TeamBrawl => _defaultPaintMaterials,
            GameMode.RoyalBattle => _rGBPaintMaterials,
            _ => PaintMaterials,
        };

        // The lines and the surfaces must read and write masks the way that the circles do.
        Graphics.Globals.SetKeyword(RgbKeyword, PaintMaterials == _rGBPaintMaterials);
    }

    public void AddPaintable(PaintableRenderer paintable) =>
        _combineDrawers[paintable] = new CombineDraw(paintable, _command);

    public void RemovePaintable(PaintableRenderer paintable)
    {
        if (_combineDrawers.Remove(paintable, out var batch) && paintable.HasTextures)
            batch.DrawQueue(PaintMaterials, PaintLineMaterials);
    }

    public void ClearPaintables()
    {
        // A finished match stays in view behind its results, with the paint of its last steps.
        DrawQueued();
        _combineDrawers.Clear();
        Recycle(_paintToDraw, all: true);
        Recycle(_linesToDraw, all: true);
    }

    public void DrawCircle(PaintableRenderer paintable, Vector3 position, float radius, float hardness, Color color) =>
        _combineDrawers.GetValueOrDefault(paintable)?.AddCircleToDraw(position, radius, hardness, color);

    public void DrawLine(
        PaintableRenderer paintable,
        Vector3 position1,
        Vector3 position2,
        float radius,
        float hardness,
        Color color,
        bool useY
    ) =>
        _combineDrawers
            .GetValueOrDefault(paintable)
            ?.AddLineToDraw(position1, position2, radius, hardness, color, useY);

    public void DrawCircleSmooth(
        PaintableRenderer paintable,
        Vector3 position,
        float radius,
        float hardness,
        Color color,
        float delay,
        SmoothDrawProperties smoothProps
    )
    {
        if (TakeRecord(paintable, position, smoothProps) is { } record)
            _paintToDraw.Add(
                record.UpdateData(paintable, position, position, radius, hardness, color, delay, useY: false)
            );
        else
            DrawCircle(paintable, position, radius, hardness, color);
    }

    public void DrawLineSmooth(
        PaintableRenderer paintable,
        Vector3 position1,
        Vector3 position2,
        float radius,
        float hardness,
        Color color,
        float delay,
        SmoothDrawProperties smoothProps,
        bool useY
    )
    {
        if (TakeRecord(paintable, position1, smoothProps) is { } record)
            _linesToDraw.Add(record.UpdateData(paintable, position1, position2, radius, hardness, color, delay, useY));
        else
            DrawLine(paintable, position1, position2, radius, hardness, color, useY);
    }

    public void Draw()
    {
        DrawPaints();
        DrawCombine();
    }

    /// <summary>Grows the spreading stamps and feeds them to the batches.</summary>
    public void DrawPaints()
    {
        foreach (var circle in _paintToDraw)
        {
            if (Advance(circle) is not { CircleCount: <= MaxCirclesBeforeSmooth } batch)
                continue;
            batch.AddCircleToDraw(circle.Position, circle.CurrentRadius, circle.Hardness, circle.Color);
            circle.IsDrawn = circle.DrawTime == 1;
        }
        Recycle(_paintToDraw, all: false);

        foreach (var line in _linesToDraw)
        {
            if (Advance(line) is not { LineCount: <= MaxLinesBeforeSmooth } batch || line.DrawTime < 0)
                continue;
            batch.AddLineToDraw(
                line.Position,
                line.Position2,
                line.CurrentRadius,
                line.Hardness,
                line.Color,
                line.UseY
            );
            line.IsDrawn = line.DrawTime == 1;
        }
        Recycle(_linesToDraw, all: false);
    }

    /// <summary>Queues the batches for the next picture. That of a surface still without its textures waits for them.</summary>
    public void DrawCombine()
    {
        foreach (var (paintable, batch) in _combineDrawers)
        {
            if (paintable.HasTextures && batch.CircleCount > 0)
                batch.QueueCircles(PaintMaterials, PaintLineMaterials);
            if (paintable.HasTextures && batch.LineCount > 0)
                batch.QueueLines(PaintMaterials, PaintLineMaterials);
        }
    }

    /// <summary>Draws what the steps since the last picture have queued, a pass or two for each surface.</summary>
    public void DrawQueued()
    {
        foreach (var (paintable, batch) in _combineDrawers)
        {
            if (paintable.HasTextures)
                batch.DrawQueue(PaintMaterials, PaintLineMaterials);
        }
    }

    public bool IsPointInViewport(Vector3 point)
    {
        var view = _camera.WorldToViewport(point);
        return IsInRange01(view.X) && IsInRange01(view.Y) && IsMoreThan0(view.Z);
    }

    public bool IsLineInViewport(Vector3 position1, Vector3 position2) =>
        IsPointInViewport(position1) && IsPointInViewport(position2);

    /// <summary>Null when the stamp should go down at once: nobody would see it spread, or no record is free.</summary>
    private DrawData? TakeRecord(PaintableRenderer paintable, Vector3 position, SmoothDrawProperties smoothing)
    {
        // A stamp that has to wait for its textures does so as a record, since a full batch would drop it.
        if ((paintable.HasTextures && !IsPointInViewport(position)) || !_drawStructs.TryPop(out var record))
            return null;
        record.SetSmoothProperties(smoothing);
        return record;
    }

    /// <summary>Moves a record on, and gives its batch if that can be drawn.</summary>
    private CombineDraw? Advance(DrawData record)
    {
        record.Advance();
        var batch = _combineDrawers.GetValueOrDefault(record.Paintable);
        record.IsDrawn = batch is null;
        return record.Paintable.HasTextures ? batch : null;
    }

    private void Recycle(List<DrawData> records, bool all)
    {
        var kept = 0;
        for (var i = 0; i < records.Count; i++)
        {
            if (all || records[i].IsDrawn)
            {
                records[i].Release();
                _drawStructs.Push(records[i]);
            }
            else
                records[kept++] = records[i];
        }
        records.RemoveRange(kept, records.Count - kept);
    }
}
