using Overpaint.Engine.Animation;
using Overpaint.Engine.UI;

namespace Overpaint.Game.UI.Tutorials.Framework;

/// <summary>The dark overlay, the socket drawn above it, and the pointing hand.</summary>
public sealed class TutorialView : Component
{
    private readonly Dictionary<Node, Layout> _lifted = [];

    /// <summary>Each lifted element, the parent it came from, and its centre in that parent's own space.</summary>
    private readonly List<(UiRect Item, UiRect From, Vector2 Centre)> _followed = [];

    public required Node TutorialPanel { get; init; }
    public required Node HightLightCanvasSocket { get; init; }
    public required Node Hand { get; init; }
    public required ClipPlayer HandAnimation { get; init; }

    /// <summary>
    /// Canvas units in one unit of a lesson's hand offset. The lessons measure their offsets in a world where a
    /// button is about one unit wide, so the overlay scales them up to its own.
    /// </summary>
    public float OffsetUnit { get; init; } = 100;

    /// <summary>Where the hand goes for a target at <paramref name="target"/>; the depth of an offset is ignored.</summary>
    public Vector3 HandPositionFor(Vector3 target, Vector3 offset)
    {
        var unit = OffsetUnit * HightLightCanvasSocket.WorldScale.X;
        return target + new Vector3(offset.X * unit, offset.Y * unit, 0);
    }

    /// <summary>
    /// Moves an element above the overlay where it is on screen, at the size it has there: an element that fills its
    /// socket would otherwise fill the whole overlay. It keeps its own scale, not that of a menu popping in around it
    /// at that moment, which would leave it shrunk to nothing above the overlay. Until it is dropped it stays over the
    /// place it came from, and the hand with it, so that one lifted while its menu pops in ends where the menu puts it.
    /// </summary>
    public void Lift(Node item)
    {
        var scale = item.LocalScale;
        if (item.Get<UiRect>() is not { } rect || HightLightCanvasSocket.Get<UiRect>() is not { } socket)
        {
            item.SetParent(HightLightCanvasSocket);
            item.LocalScale = scale;
            return;
        }
        var (centre, size) = (rect.ScreenCentre, rect.Area.Size);
        // Read from the layout, not the screen: a parent that pops in is scaled down to a point at first.
        var home = item.LocalPosition.XY + rect.Area.Center * scale.XY;
        _lifted[item] = new Layout(rect.AnchorMin, rect.AnchorMax, rect.Size, rect.AnchoredPosition, scale);
        var from = item.Parent?.Get<UiRect>();
        item.SetParent(HightLightCanvasSocket);
        item.LocalScale = scale;
        (rect.AnchorMin, rect.AnchorMax, rect.Size) = (rect.Pivot, rect.Pivot, size);
        rect.AnchoredPosition += socket.ScreenToLocal(centre) - socket.ScreenToLocal(rect.ScreenCentre);
        if (from is null)
            return;
        _followed.Add((rect, from, home));
        Follow(socket, rect, from, home);
    }

    /// <summary>Puts a lifted element into <paramref name="parent"/>, laid out as it was before it was lifted.</summary>
    public void Drop(Node item, Node parent)
    {
        for (var i = _followed.Count - 1; i >= 0; i--)
        {
            if (_followed[i].Item.Node == item)
                _followed.RemoveAt(i);
        }
        item.SetParent(parent);
        if (!_lifted.Remove(item, out var layout) || item.Get<UiRect>() is not { } rect)
            return;
        item.LocalScale = layout.Scale;
        (rect.AnchorMin, rect.AnchorMax, rect.Size, rect.AnchoredPosition) = (
            layout.AnchorMin,
            layout.AnchorMax,
            layout.Size,
            layout.Position
        );
    }

    protected override void OnLateUpdate()
    {
        if (_followed.Count == 0 || HightLightCanvasSocket.Get<UiRect>() is not { } socket)
            return;
        foreach (var (item, from, home) in _followed)
            Follow(socket, item, from, home);
    }

    private void Follow(UiRect socket, UiRect item, UiRect from, Vector2 home)
    {
        var before = item.Node.Position;
        item.AnchoredPosition +=
            socket.ScreenToLocal(from.LocalToScreen(home)) - socket.ScreenToLocal(item.ScreenCentre);
        if (Hand.ActiveSelf)
            Hand.Position += item.Node.Position - before;
    }

    private readonly record struct Layout(
        Vector2 AnchorMin,
        Vector2 AnchorMax,
        Vector2 Size,
        Vector2 Position,
        Vector3 Scale
    );
}
