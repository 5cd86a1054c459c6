namespace Overpaint.Engine.UI;

/// <summary>
/// A rectangle anchored in its parent's, in canvas units with y up. The node's local position is the pivot's place,
/// so moving, scaling or turning the node does the same to the rectangle.
/// </summary>
public sealed class UiRect : Widget
{
    private static readonly Vector2 Middle = new(0.5f);

    private Vector2 _anchorMin = Middle;
    private Vector2 _anchorMax = Middle;
    private Vector2 _pivot = Middle;
    private Vector2 _size;
    private Vector2? _anchoredPosition;

    // Where the rectangle was last put. A difference shows that the node has since been moved or handed on.
    private bool _isPlaced;
    private Node? _placedUnder;
    private Vector2 _placedAt;
    private Vector2 _anchorPoint;
    private Rect _area;

    /// <summary>The lower left anchor, as a share of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Change(ref _anchorMin, value);
    }

    /// <summary>The upper right anchor. Where the two differ, the rectangle stretches with its parent.</summary>
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Change(ref _anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set => Change(ref _pivot, value);
    }

    /// <summary>The size, over and above the span between the anchors.</summary>
    public Vector2 Size
    {
        get => _size;
        set => Change(ref _size, value);
    }

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            CatchUp();
            return _anchoredPosition ?? Vector2.Zero;
        }
        set
        {
            CatchUp();
            _anchoredPosition = value;
            Place();
        }
    }

    /// <summary>The rectangle in the node's own space, where the pivot is the origin.</summary>
    public Rect Area
    {
        get
        {
            CatchUp();
            return _area;
        }
    }

    public float Width => Area.Width;
    public float Height => Area.Height;

    /// <summary>Whether it hides what lies behind from the pointer, even though it handles nothing itself.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>The canvas it is drawn on.</summary>
    public Canvas? Canvas
    {
        get
        {
            for (var node = Node; node != null; node = node.Parent)
            {
                if (node.Get<Canvas>() is { } canvas)
                    return canvas;
            }

            return null;
        }
    }

    /// <summary>The rectangle's middle, in screen pixels.</summary>
    public Vector2 ScreenCentre => LocalToScreen(Area.Center);

    private bool IsAttached => Node is not null;
    private Vector2 NodePosition => new(Node.LocalPosition.X, Node.LocalPosition.Y);

    public static UiRect Of(Node node) => node.Get<UiRect>() ?? node.Add(new UiRect());

    public Vector2 LocalToScreen(Vector2 point) => Vector2.Transform(point, ToScreen());

    /// <summary>A screen pixel in the node's own space; the origin if the node is scaled to nothing.</summary>
    public Vector2 ScreenToLocal(Vector2 pixel) =>
        Matrix3x2.Invert(ToScreen(), out var toLocal) ? Vector2.Transform(pixel, toLocal) : Vector2.Zero;

    protected override void OnCreate() => CatchUp();

    /// <summary>A node's transform within its parent, seen flat on.</summary>
    internal static Matrix3x2 ToParent(Node node)
    {
        var (position, rotation, scale) = (node.LocalPosition, node.LocalRotation, node.LocalScale);
        var right = Vector3.Transform(Vector3.UnitX, rotation) * scale.X;
        var up = Vector3.Transform(Vector3.UnitY, rotation) * scale.Y;
        return new Matrix3x2(right.X, right.Y, up.X, up.Y, position.X, position.Y);
    }

    internal void CatchUp()
    {
        if (!IsAttached)
            return;

        if (!_isPlaced)
        {
            _anchoredPosition ??= NodePosition;
            Place();
        }
        else if (_placedUnder != Node.Parent)
        {
            _anchoredPosition = NodePosition - AnchorPointIn(ParentArea());
            Place();
        }
        else if (NodePosition != _placedAt)
        {
            _placedAt = NodePosition;
            _anchoredPosition = _placedAt - _anchorPoint;
        }
    }

    private void Change(ref Vector2 setting, Vector2 value)
    {
        if (setting == value)
            return;

        CatchUp();
        setting = value;
        Place();
    }

    private void Place()
    {
        if (!IsAttached)
            return;

        var parentArea = ParentArea();
        _isPlaced = true;
        _placedUnder = Node.Parent;
        _anchorPoint = AnchorPointIn(parentArea);
        _placedAt = _anchorPoint + (_anchoredPosition ?? Vector2.Zero);
        if (NodePosition != _placedAt)
            Node.LocalPosition = new Vector3(_placedAt, Node.LocalPosition.Z);

        var size = parentArea.Size * (_anchorMax - _anchorMin) + _size;
        var area = new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        if (area == _area)
            return;

        _area = area;
        for (var i = 0; i < Node.Children.Count; i++)
        {
            var child = Node.Children[i].Get<UiRect>();
            child?.CatchUp();
            child?.Place();
        }
    }

    private Rect ParentArea() => Node.Parent?.Get<UiRect>()?.Area ?? default;

    private Vector2 AnchorPointIn(Rect parent) =>
        parent.Min + parent.Size * (_anchorMin + (_anchorMax - _anchorMin) * _pivot);

    private Matrix3x2 ToScreen()
    {
        CatchUp();
        var matrix = Matrix3x2.Identity;
        for (var node = Node; node != null && node.Get<Canvas>() == null; node = node.Parent)
            matrix *= ToParent(node);
        return matrix * UI.Canvas.ToScreen;
    }
}
