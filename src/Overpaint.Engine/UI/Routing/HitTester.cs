/*
 * Searches the canvases from last to first and each tree depth first, later siblings before
 * earlier ones, so the first hit is the topmost. The point is carried into each node's own space
 * on the way down, and a node answers for itself only once its children have declined.
 */
namespace Overpaint.Engine.UI.Routing;

/// <summary>Finds what lies on top at a pixel.</summary>
internal static class HitTester
{
    public static Node? Find(IReadOnlyList<Canvas> canvases, Vector2 pixel)
    {
        // Puts the origin mid-screen: at scale 2 on a 1920 by 1080 screen, pixel (1160, 540)
        // becomes (100, 0).
        var point = (pixel - Screen.Size / 2) / Canvas.Scale;
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            if (Find(canvases[i].Node, point) is { } hit)
                return hit;
        }

        return null;
    }

    private static Node? Find(Node node, Vector2 point)
    {
        UiRect? rect = null;
        bool catches = false,
            masks = false;
        for (var i = 0; i < node.Components.Count; i++)
        {
            switch (node.Components[i])
            {
                case { Enabled: false }:
                    break;
                case UiGroup { BlocksPointer: false }:
                    return null;
                case UiRect own:
                    rect = own;
                    catches |= own.BlocksPointer;
                    break;
                case UiMask:
                    masks = true;
                    break;
                case IPointerTarget:
                    catches = true;
                    break;
            }
        }

        var isInside = (catches || masks) && rect != null && rect.Area.Contains(point);
        // Outside its rectangle a mask hides its children too, so this must precede their search.
        if (masks && !isInside)
            return null;

        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            var child = node.Children[i];
            // A zero scale cannot be inverted, so such a child is passed over.
            if (
                child.ActiveSelf
                && child.Get<Canvas>() == null
                && Matrix3x2.Invert(UiRect.ToParent(child), out var toChild)
                && Find(child, Vector2.Transform(point, toChild)) is { } hit
            )
                return hit;
        }

        return catches && isInside ? node : null;
    }
}
