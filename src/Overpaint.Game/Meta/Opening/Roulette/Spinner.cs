/*
 * Moves the strip in physics steps and brings it to rest under the arrow. StartSpin sets the speed
 * to 1, and each new card under the arrow takes some off until EndSpeed, where either the creep or
 * the ricochet takes over. Stop then shines the selected card and schedules OnFinish, which raises
 * OnCardSelectFinish, hides the roulette and opens the reward panel. SpinInitializer must have set
 * the card size, the active count and the loots before the spin.
 */
using Overpaint.Engine.Particles;
using Overpaint.Engine.UI;
using Overpaint.Game.Core;
using Overpaint.Game.Core.Sound;
using Overpaint.Game.Meta.Loot;

namespace Overpaint.Game.Meta.Opening.Roulette;

/// <summary>
/// Runs the roulette strip under the arrow: fast at first, a little slower for every card that passes, then a creep
/// onto the last card, or an overshoot that bounces back to it.
/// </summary>
public sealed class Spinner : Component
{
    public const float EndSpeed = 0.27f;
    /// <summary>
    /// From 1, the speed is 0.28 after 36 cards and 0.26 after 37, so the 37th card is the one that
    /// ends the fast phase. SpinInitializer.CardSpinning relies on this count, so the two must
    /// change together.
    /// </summary>
    private const float SlowingPerCard = 0.02f;
    private const float ArrowSpring = 110;
    private const float ContactNear = -5;
    private const float ContactFar = -55;
    private const float FastParticles = 0.6f;
    private const float SlowParticles = 0.35f;
    private const float RicochetRate = 0.3f;
    private const float RicochetEnd = 0.7f;
    private const float FinishDelay = 0.25f;
    private const float ShineRate = 5;

    private Card[] _cards = [];
    private Card? _selectedCard;
    private LootSO? _lootSOToOpen;
    private float _directionMove = 1;
    private float _cardWidth;
    private float _actualZ;
    private float _previousZ;
    private float _lerp;
    private bool _isLittleSpinning;
    private bool _isSpining;
    private bool _isArrowPush;
    private float _shineLerp;
    private bool _isShineAnimation;
    private float _leftSpinCorner;
    private bool _isArrowRicochet;
    private float _directionMoveLerpAnimation;
    private bool _isAimingToRicochet;
    private float _lastLerp;

    public required BoxContainer BoxContainer { get; init; }
    public required Node RouletteRoot { get; init; }
    public required UiRect Arrow { get; init; }

    /// <summary>The reference width of the canvas; the arrow stands at its middle.</summary>
    public required float ReferenceWidth { get; init; }
    public required RouletteRevard RouletteRevard { get; init; }
    public ParticleEmitter? ArrowColliderParticle { get; init; }
    public ParticleEmitter? SlowArrowColliderParticle { get; init; }

    /// <summary>How far the strip moves in a physics step at full speed.</summary>
    public required float RotateSpeed { get; init; }

    /// <summary>How fast the creep onto the last card slows, in speed per second.</summary>
    public required float DampingSpeed { get; init; }

    /// <summary>The direction of motion through the overshoot and the bounce back.</summary>
    public required Curve AnimationCurve { get; init; }

    /// <summary>The strip, one card per child in child order.</summary>
    public required Node Strip { get; init; }

    /// <summary>
    /// Indexes the card array on each step, so it must not exceed the number of cards; it also sets
    /// the length of the ring.
    /// </summary>
    public int ActiveCardLenght { get; set; }
    public Card? SelectedCard => _selectedCard;
    public bool IsSpinning => _isSpining;
    public float Speed => _lerp;

    /// <summary>The distance from one card to the next along the strip.</summary>
    public float CardWidth => _cardWidth;
    public IReadOnlyList<Card> Cards => _cards;

    public event Action? OnCardSelectFinish;

    private float LeftSelectedZoneCorner => ReferenceWidth / 2 - _cardWidth / 2;
    private float RightSelectedZoneCorner => ReferenceWidth / 2 + _cardWidth / 2;

    protected override void OnCreate()
    {
        // Child order becomes the card index by which SpinInitializer deals loots and places.
        _cards = [.. Strip.Children.Select(child => child.Require<Card>())];
        foreach (var card in _cards)
            card.Init();
        Arrow.Node.LocalEulerAngles = new Vector3(0, 0, -1);
    }

    public void SetSize(float cardWidth, float horizontalOffset) =>
        (_cardWidth, _leftSpinCorner) = (cardWidth, horizontalOffset);

    public float LastColliderEasing(float time) => AnimationCurve.Evaluate(time);

    public void StartSpin(LootSO lootSOToOpen, bool isArrowRicochet)
    {
        _lootSOToOpen = lootSOToOpen;
        (_directionMoveLerpAnimation, _shineLerp, _lerp, _directionMove) = (0, 0, 1, 1);
        _isArrowRicochet = isArrowRicochet;
        // The old winner must lose its selection here, since UnderArrow ignores a selected card
        // and would neither slow the strip for it nor select it.
        if (_selectedCard is { } previous)
        {
            previous.ResetCard();
            previous.CardView.EndShine();
            _selectedCard = null;
        }
        (_isLittleSpinning, _isSpining, _isShineAnimation) = (false, true, false);
    }

    protected override void OnPhysicsStep()
    {
        var dt = Time.StepLength;
        if (_isShineAnimation)
            Shine(dt);
        if (!_isSpining)
            return;

        if (_isLittleSpinning)
            _lerp -= dt * DampingSpeed;
        // Taken once per step, so that all cards move by the same distance even when UnderArrow
        // lowers the speed halfway through the loop. During a ricochet the speed is frozen and
        // only the direction changes.
        var a = _isAimingToRicochet ? _lastLerp : KTween.InOutCirc(Scalar.Clamp01(_lerp));
        var isTouched = false;
        for (var i = 0; i < ActiveCardLenght; i++)
        {
            var card = _cards[i];
            var x = card.X - _directionMove * a * RotateSpeed;
            // A card leaving on the left rejoins at the right end with the spacing intact: with 12
            // cards 270 apart, one at -400 moves to 2840.
            if (x <= _leftSpinCorner)
                x += _cardWidth * ActiveCardLenght;
            card.X = x;
            UnderArrow(card, x, a);
            isTouched |= Contact(x);
        }
        if (!isTouched)
        {
            _isArrowPush = false;
            // With no card touching it, the arrow springs back; a full bend of 55 takes half a
            // second.
            _previousZ = MathF.Max(_previousZ - dt * ArrowSpring, 0);
            if (_previousZ > 0)
                SetArrow(_previousZ);
        }
        // The ricochet runs for 0.7 / 0.3, about 2.3 seconds. Setting the progress to 1 at its end
        // makes the next step reach Stop, provided the curve has brought the selected card back
        // under the arrow; another card there would begin the ricochet again.
        if (_isAimingToRicochet)
        {
            _directionMoveLerpAnimation += dt * RicochetRate;
            _directionMove = AnimationCurve.Evaluate(_directionMoveLerpAnimation);
            if (_directionMoveLerpAnimation >= RicochetEnd || _lerp <= 0)
                (_directionMoveLerpAnimation, _isAimingToRicochet) = (1, false);
        }
        else if (_directionMoveLerpAnimation >= RicochetEnd || _lerp <= 0)
            Stop();
    }

    /// <summary>
    /// Runs from the timer set by Stop or straight from SpinnerSkip. Cancelling the timer first
    /// keeps a skip during the shine from opening the reward twice. The reward comes from the loot
    /// given to StartSpin, not from the card under the arrow, so a skip does not change it.
    /// </summary>
    public void OnFinish()
    {
        CancelCall(OnFinish);
        (_isSpining, _isArrowPush, _isAimingToRicochet) = (false, false, false);
        (_lerp, _lastLerp) = (0, 0);
        ResetData();
        RouletteRoot.SetActive(false);
        BoxContainer.CloseLootBox();
        if (_lootSOToOpen is { } won)
            RouletteRevard.OpenRevardPanel(won);
    }

    public void SelectCard(Card card)
    {
        // Only one card is selected at a time, and clearing the previous one lets it count again
        // on its next lap.
        if (_selectedCard is { } previous)
            UnselectCard(previous);
        _selectedCard = card;
        card.SelectCard();
    }

    public void UnselectCard(Card card) => card.UnselectCard();

    public void ResetData()
    {
        Arrow.Node.LocalEulerAngles = Vector3.Zero;
        _selectedCard?.ResetCard();
        _isShineAnimation = false;
        OnCardSelectFinish?.Invoke();
    }

    /// <summary>
    /// Acts once per passing card, because selecting the card makes later steps return early.
    /// </summary>
    private void UnderArrow(Card card, float x, float a)
    {
        if (x <= LeftSelectedZoneCorner || x >= RightSelectedZoneCorner || card.IsSelected)
            return;
        if (_lerp > EndSpeed)
            _lerp -= SlowingPerCard;
        // With a ricochet this card is not selected, so the one before it stays the winner while
        // the strip overshoots and returns. Without one, the creep begins and the next step
        // selects this card.
        if (_lerp <= EndSpeed && _isSpining && !_isLittleSpinning && !_isAimingToRicochet)
        {
            _directionMoveLerpAnimation = 0;
            (_isAimingToRicochet, _lastLerp) = (_isArrowRicochet, a);
            _isLittleSpinning = !_isArrowRicochet;
        }
        else if (_lerp > EndSpeed || _isLittleSpinning)
            SelectCard(card);
    }

    /// <summary>
    /// A card touches the arrow while it is between 5 and 55 units inside the zone's right edge,
    /// and that depth is the bend: 30 units in turns the arrow to -30.
    /// </summary>
    private bool Contact(float x)
    {
        var d = x - RightSelectedZoneCorner;
        if (d <= ContactFar || d >= ContactNear)
            return false;
        // The flag limits particles and sound to one burst per contact; it clears in the first
        // step with no card touching.
        if (!_isArrowPush)
        {
            _isArrowPush = true;
            if (_lerp > FastParticles)
                ArrowColliderParticle?.Play();
            else if (_lerp > SlowParticles)
                SlowArrowColliderParticle?.Play();
            SoundController.Sounds?.PlayRouletteArrowTrigger();
        }
        _actualZ = -d;
        // In the forward spin the arrow only bends further, never back, while touched. In a
        // ricochet it follows the card both ways, one step behind.
        SetArrow(!_isAimingToRicochet && _actualZ > _previousZ ? _actualZ : _previousZ);
        _previousZ = _isAimingToRicochet ? _actualZ : MathF.Max(_actualZ, _previousZ);
        return true;
    }

    private void SetArrow(float bend) => Arrow.Node.LocalEulerAngles = new Vector3(0, 0, -bend);

    private void Stop()
    {
        (_lerp, _isSpining, _isShineAnimation) = (0, false, true);
        _selectedCard?.CardView.StartShine();
        // The shine lasts 0.2 seconds at its rate of 5, so it is over before this delay ends.
        CallAfter(OnFinish, FinishDelay);
    }

    private void Shine(float dt)
    {
        _shineLerp += dt * ShineRate;
        var t = Scalar.Clamp01(_shineLerp);
        _selectedCard?.CardView.SetShineValue(KTween.InBack(t, 3) * 0.3f);
        if (_shineLerp >= 1)
            (_isShineAnimation, _shineLerp) = (false, 0);
    }
}
