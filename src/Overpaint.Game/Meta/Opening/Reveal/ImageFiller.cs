using Overpaint.Engine.UI;

namespace Overpaint.Game.Meta.Opening.Reveal;

/// <summary>A strip that a card's flip puts back at its starting offset.</summary>
public sealed class ImageFiller : Widget
{
    public UiRect? Image { get; init; }
    public UiRect? Text { get; init; }
    public int StartWidth { get; init; } = 110;

    public void Fill() => Rect.AnchoredPosition = new Vector2(StartWidth, 0);
}
