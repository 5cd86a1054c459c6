using Overpaint.Engine.Animation;

namespace Overpaint.Game.Meta.Opening.Reveal;

/// <summary>What a card's flip calls at its moments: a little shake of the view as the face lands.</summary>
public sealed class UICardAnimationEvent : Component
{
    public const string LittleShake = "LittleShake";

    public required ClipPlayer CameraAnimation { get; init; }

    public void CameraShake() => CameraAnimation.Play(LittleShake);
}
