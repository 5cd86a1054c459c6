using Overpaint.Engine.Rendering;
using SkiaSharp;

namespace Overpaint.Engine.UI.Drawing;

/// <summary>Walks a canvas and turns its graphics into triangles. Masks cut the triangles, so they break no batch.</summary>
internal sealed class Painter
{
    // Something on its way in from nothing is not worth drawing afresh at every size it passes.
    private const float LeastDetail = 0.5f;

    private static readonly int[] Fan = [0, 1, 2, 0, 2, 3, 0, 3, 4, 0, 4, 5, 0, 5, 6, 0, 6, 7];
    private static readonly Sprite Blank = new("Blank", new Vector2(4), canvas => canvas.Clear(SKColors.White));

    private readonly Material _material = Batch2D.CreateMaterial("interface");
    private Batch2D _batch = null!;
    private float _pixelsPerUnit;
    private float _leastDetail;
    private State _state;

    public SpriteAtlas Atlas { get; } = new();

    /// <summary>Screen pixels to a unit of the graphic being painted.</summary>
    public float Detail => MathF.Max(_state.Detail, _leastDetail);

    /// <summary>The opacity that groups and effects give the graphic being painted.</summary>
    public float Opacity => _state.Tint.A;

    public Region BlankRegion => Atlas.Find(Blank, 1);

    public void Paint(Canvas canvas, Batch2D batch, Matrix3x2 toTarget, float pixelsPerUnit)
    {
        _batch = batch;
        _batch.Material = _material;
        _pixelsPerUnit = pixelsPerUnit;
        _leastDetail = canvas.InWorld ? 0 : Canvas.Scale * LeastDetail;
        Paint(canvas.Node, new State(toTarget, toTarget, Color.White, 0, null, 0));
        _batch.Material = null;
    }

    /// <summary>
    /// The upright box around everything that the canvas would paint now, in its own units, found the way painting
    /// walks it: shown children, their effects, and graphics that are not faded out. Masks are left out, so it may be
    /// larger than what is painted, never smaller. Empty when it paints nothing.
    /// </summary>
    public static Rect Measure(Canvas canvas)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        var start = Matrix3x2.Identity;
        Measure(canvas.Node, new State(start, start, Color.White, 0, null, 0), ref min, ref max);
        return min.X > max.X ? default : UiGeometry.Between(min, max);
    }

    private static void Measure(Node node, State state, ref Vector2 min, ref Vector2 max)
    {
        ApplyEffects(node, ref state);
        if (state.Tint.A <= 0 || state.Matrix.GetDeterminant() == 0)
            return;

        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is not Graphic { Enabled: true, Alpha: > 0 } graphic)
                continue;
            var box = UiGeometry.Around(graphic.PaintedArea, state.Matrix);
            (min, max) = (Vector2.Min(min, box.Min), Vector2.Max(max, box.Max));
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            var child = node.Children[i];
            if (child.ActiveSelf && child.Get<Canvas>() == null)
                Measure(child, state with { Matrix = UiRect.ToParent(child) * state.Matrix }, ref min, ref max);
        }
    }

    /// <summary>Paints part of a texture, or of a distance field up to the given level.</summary>
    public void Quad(Rect box, Region region, Color color, float level = 0)
    {
        var uv = region.Uv;
        Polygon(
            [
                new(box.Min, uv.Min),
                new(new(box.Max.X, box.Min.Y), new(uv.Max.X, uv.Min.Y)),
                new(box.Max, uv.Max),
                new(new(box.Min.X, box.Max.Y), new(uv.Min.X, uv.Max.Y)),
            ],
            region.Texture,
            color,
            level
        );
    }

    /// <summary>Paints a triangle or a convex quadrilateral.</summary>
    public void Polygon(ReadOnlySpan<Corner> outline, Texture texture, Color color, float level = 0)
    {
        Span<Corner> corners = stackalloc Corner[Corner.MostAfterClipping];
        for (var i = 0; i < outline.Length; i++)
            corners[i] = outline[i] with { Position = Vector2.Transform(outline[i].Position, _state.Matrix) };

        var count = _state.Clip is { } clip ? Corner.Clip(corners, outline.Length, clip) : outline.Length;
        if (count < 3)
            return;

        Span<Vertex2D> vertices = stackalloc Vertex2D[count];
        var tinted = color * _state.Tint;
        var extra = new Vector4(level, _state.Glow, 0, 0);
        for (var i = 0; i < count; i++)
            vertices[i] = new Vertex2D(corners[i].Position, corners[i].Uv, tinted, extra);
        _batch.Texture = texture;
        _batch.Add(vertices, Fan.AsSpan(0, (count - 2) * 3));
    }

    private void Paint(Node node, State state)
    {
        ApplyEffects(node, ref state);
        if (state.Tint.A <= 0 || state.Matrix.GetDeterminant() == 0)
            return;

        // Effects are left out of the detail: a squash or a pop should not redraw a sprite.
        var rest = state.RestMatrix;
        var scale = MathF.Max(new Vector2(rest.M11, rest.M12).Length(), new Vector2(rest.M21, rest.M22).Length());
        _state = state with { Detail = scale * _pixelsPerUnit };
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Graphic { Enabled: true, Alpha: > 0 } graphic && !IsMaskedOut(graphic))
                graphic.Paint(this);
            else if (node.Components[i] is UiMask { Enabled: true } mask)
                state.Clip = UiGeometry.Overlap(state.Clip, UiGeometry.Around(mask.Rect.Area, state.Matrix));
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            var child = node.Children[i];
            if (!child.ActiveSelf || child.Get<Canvas>() != null)
                continue;

            var toParent = UiRect.ToParent(child);
            Paint(child, state with { Matrix = toParent * state.Matrix, RestMatrix = toParent * state.RestMatrix });
        }
    }

    // A long list costs only its visible rows, and the rest are not even drawn into the atlas.
    private bool IsMaskedOut(Graphic graphic)
    {
        if (_state.Clip is not { } clip || graphic.Rect.Width <= 0)
            return false;

        var seen = UiGeometry.Overlap(clip, UiGeometry.Around(graphic.Rect.Area, _state.Matrix));
        return seen.Width < 0 || seen.Height < 0;
    }

    private static void ApplyEffects(Node node, ref State state)
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is not (IUiEffect effect and Widget { Enabled: true } widget))
                continue;

            var look = new UiLook();
            effect.Apply(ref look);
            var move = Matrix3x2.CreateScale(look.Scale, widget.Rect.Area.Center);
            move.Translation += look.Offset;
            state.Matrix = move * state.Matrix;
            state.Tint *= look.Tint;
            state.Glow += look.Glow;
        }
    }

    private record struct State(
        Matrix3x2 Matrix,
        Matrix3x2 RestMatrix,
        Color Tint,
        float Glow,
        Rect? Clip,
        float Detail
    );
}
