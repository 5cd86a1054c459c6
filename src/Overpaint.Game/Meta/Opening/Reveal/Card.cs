/*
 * Holds the tap and drift state of one card, while CardRenderer draws its face. CardShooter calls
 * Init before a reveal, and the three-card layout calls StartFlying once the card has arrived. The
 * first tap stops the drift, plays the flip and reports to the shooter; later taps are passed on
 * through the callback.
 */
using Overpaint.Engine.Animation;
using Overpaint.Engine.UI;
using Overpaint.Game.Core.Sound;
using Overpaint.Game.Meta.Loot;

namespace Overpaint.Game.Meta.Opening.Reveal;

/// <summary>One card of the reveal: face down and drifting until tapped, then turned by its flip.</summary>
public sealed class Card : Widget
{
    public const string CardFlip = "CardFlip";

    private CardShooter? _cardShooter;
    private Vector3 _moveFrom;
    private Vector2 _moveTo;
    private float _flyingTime;
    private bool _isFlying;
    private bool _isClicked;
    private Action? _onClick;

    public required float FlySpeed { get; init; }
    public required float MoveToDistance { get; init; }
    public required CardRenderer CardRenderer { get; init; }
    public required ClipPlayer Animation { get; init; }
    public required Button Button { get; init; }

    public bool IsClicked => _isClicked;
    public bool IsFlying => _isFlying;

    protected override void OnCreate() => Button.Clicked = OnButtonClick;

    protected override void OnUpdate()
    {
        if (!_isFlying)
            return;
        // Time runs as a share of one leg: a FlySpeed of 0.5 makes a leg last 2 seconds.
        _flyingTime += Time.Delta * FlySpeed;
        var t = Scalar.Clamp01(_flyingTime);
        Node.LocalPosition = new Vector3(
            Scalar.Lerp(_moveFrom.X, _moveTo.X, t),
            Scalar.Lerp(_moveFrom.Y, _moveTo.Y, t),
            Scalar.Lerp(_moveFrom.Z, 0, t)
        );
        // On arrival a new leg begins from the point just reached, so the drift goes on without a
        // jump until a tap clears _isFlying.
        if (_flyingTime >= 1)
        {
            _flyingTime = 0;
            StartFlying();
        }
    }

    public void Init(CardShooter cardShooter, LootSO lootSO, int cardsToAdd, Action buttonClickAction)
    {
        (_cardShooter, _onClick, _isClicked) = (cardShooter, buttonClickAction, false);
        CardRenderer.SetSecretSide(lootSO, cardsToAdd);
    }

    public void OnButtonClick()
    {
        // Taps during a running clip are dropped, so a quick double tap can't turn the next card
        // before this flip ends.
        if (Animation.IsPlaying)
            return;
        // A turned card hands the tap to the shooter, which turns the next face-down card if there
        // is one.
        if (_isClicked)
        {
            _onClick?.Invoke();
            SoundController.Sounds?.PlayTabSound();
            return;
        }
        (_isFlying, _isClicked) = (false, true);
        Animation.Play(CardFlip);
        _cardShooter?.CardSelected();
        SoundController.Sounds?.PlayCardOpenSound();
    }

    public void StartFlying()
    {
        _moveFrom = Node.LocalPosition;
        // The target lies in a circle of radius MoveToDistance around the parent's origin, not
        // around the card, so repeated legs don't wander off.
        _moveTo = Rng.Decor.InsideUnitCircle * MoveToDistance;
        _isFlying = true;
    }

    /// <summary>The flip's middle: the face is shown.</summary>
    public void CardSetInventory() => CardRenderer.SetLootInfo();
}
