using Overpaint.Engine.UI;

namespace Overpaint.Game.UI.Hints;

/// <summary>Swaps an animated hand's picture as its clip presses and lets go.</summary>
public sealed class HandAnimationEvent : Component
{
    public required Picture HandImage { get; init; }
    public required Sprite HandClickSprite { get; init; }
    public required Sprite ReleaseClickSprite { get; init; }

    public void OnHandClick() => HandImage.Sprite = HandClickSprite;

    public void OnHandRelease() => HandImage.Sprite = ReleaseClickSprite;
}
