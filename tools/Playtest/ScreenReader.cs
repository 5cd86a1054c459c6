/*
 * Walks the node tree under each canvas and checks the visible labels for text a player could not
 * read. Shown yields widgets parents first, and TextFaults relies on that order to drop labels
 * that a later picture covers. The labels left are tested one by one through FaultOf, then against
 * each other, using the screen boxes that Lettering works out.
 */
using Overpaint.Engine.UI;

namespace Playtest;

/// <summary>Reads what the screen canvases show, and finds fault with their text.</summary>
public static class ScreenReader
{
    private const float FaintestAlpha = 0.05f;
    private const float SmallestReadable = 9;
    private const float Slack = 1;

    /// <summary>The enabled widgets that are not faded or scaled away, in drawing order.</summary>
    public static IEnumerable<T> Shown<T>()
        where T : Widget => Ui.Canvases.SelectMany(canvas => Under(canvas.Node)).OfType<T>();

    public static IEnumerable<string> TextFaults()
    {
        List<(Label Label, Rect Box)> texts = [];
        foreach (var widget in Shown<Widget>())
        {
            // A panel or a backdrop hides the text that was drawn before it.
            if (widget is Picture { Rect.BlocksPointer: true })
                texts.RemoveAll(text => text.Box.Overlaps(OnScreen(widget, widget.Rect.Area)));
            else if (widget is Label { Alpha: > FaintestAlpha } label && !string.IsNullOrWhiteSpace(label.Text))
                texts.Add((label, Lettering(label)));
        }

        // A label scrolled wholly out of its mask has an empty box, and would otherwise be
        // reported as running off the screen.
        texts.RemoveAll(text => text.Box.IsEmpty);
        foreach (var (i, (label, box)) in texts.Index())
        {
            if (FaultOf(label, box) is { } fault)
                yield return $"'{label.Text}' {fault} ({label.Node})";
            // Skipping to i + 1 reports each pair once, and the shrunken box lets neighbours touch
            // by up to Slack.
            foreach (var other in texts.Skip(i + 1).Where(other => other.Box.Overlaps(box.Grow(-Slack))))
                yield return $"'{label.Text}' overlaps '{other.Label.Text}' ({label.Node})";
        }
    }

    private static string? FaultOf(Label label, Rect box)
    {
        var room = label.Rect.Area;
        if (label.HasMissingGlyph)
            return "lacks a glyph";
        if (room.Width > 0 && label.TextWidth > room.Width + Slack)
            return "is wider than its rectangle";
        // A label set at 7 may show at 7, but one set at 20 and shown at 8 is a fault.
        if (label.ShownFontSize < MathF.Min(label.FontSize, SmallestReadable))
            return "has shrunk too far to read";
        return box.Intersect(Screen.SafeArea.Grow(Slack)).Size.Length() < box.Size.Length() - Slack
            ? "runs off the screen"
            : null;
    }

    // The capitals' height rather than the em's. A list may cut its rows off on purpose.
    internal static Rect Lettering(Label label)
    {
        // At a shown size of 20 the margin is 3, so a text area 24 high counts as 18.
        var (area, margin) = (label.TextArea, label.ShownFontSize * 0.15f);
        var box = OnScreen(label, new Rect(area.X, area.Y + margin, area.Width, area.Height - 2 * margin));
        return label.Node.GetAbove<UiMask>() is { } mask ? box.Intersect(OnScreen(mask, mask.Rect.Area)) : box;
    }

    private static Rect OnScreen(Widget widget, Rect local)
    {
        var (a, b) = (widget.Rect.LocalToScreen(local.Min), widget.Rect.LocalToScreen(local.Max));
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    private static IEnumerable<Component> Under(Node node)
    {
        // Without a UiGroup the comparison is with null and so false, and the node stays. A node
        // that fails takes its whole subtree with it.
        if (!node.ActiveSelf || node.LocalScale.X == 0 || node.Get<UiGroup>()?.Alpha <= FaintestAlpha)
            return [];

        var below = node.Children.Where(child => child.Get<Canvas>() == null).SelectMany(Under);
        return [.. node.Components.Where(component => component.Enabled), .. below];
    }
}
