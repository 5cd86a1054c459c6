/*
 * Stages the reveal of an opened box with cards that are spawned once and reused. SetLootsSO picks
 * the one-card or three-card layout and fills it, ShootCards starts the flight, and OnUpdate moves
 * the cards and fades in the overlay until they arrive. Taps then turn cards, CardSelected counts
 * them, and the accept button appears after the last. Clear must run before the next reveal to
 * hide the cards and reset the counters.
 */
using Overpaint.Engine.UI;
using Overpaint.Game.Meta.Loot;

namespace Overpaint.Game.Meta.Opening.Reveal;

/// <summary>The cards of an opened box: they fly in face down, drift until tapped, and turn to show what was won.</summary>
public sealed class CardShooter : Widget
{
    /// <summary>
    /// At a rate of 5 the splash lasts 1 / 5 = 0.2 seconds.
    /// </summary>
    private const float SplashRate = 5;
    private const float ShineAlpha = 0.58f;

    private OneCardShooter _oneCardShooter = null!;
    private ThreeCardShooter _threeCardShooter = null!;
    private VisualCardBehaviour? _actualCardShooter;
    private int _maxCardsToOpen;
    private int _actualCardIndex;
    private float _splashLerping;
    private bool _isSplashing;
    private float _flyingToPositionsLerp;
    private bool _isFlyingToPositions;
    /// <summary>
    /// Set once the cards have arrived; until then OpneNextCard ignores taps.
    /// </summary>
    private bool _isCardActivate;

    public required Template CardInstance { get; init; }
    public required Node[] CardPositions { get; init; }
    public required Node OneCardPosition { get; init; }
    public required Node StartPosition { get; init; }
    public required Node AcceptButton { get; init; }
    public required Graphic BackPanel { get; init; }
    public required Graphic Skull { get; init; }
    public required Graphic Shine { get; init; }

    public bool IsCardActivate => _isCardActivate;
    public int TurnedCount => _actualCardIndex;
    public int CardsToTurn => _maxCardsToOpen;
    public VisualCardBehaviour? Layout => _actualCardShooter;

    protected override void OnCreate()
    {
        var one = SpawnObject(CardInstance, OneCardPosition);
        OneCardPosition.LocalScale = Vector3.One * 1.2f;
        one.Node.SetActive(false);
        _oneCardShooter = new OneCardShooter(one, OpneNextCard);

        var three = new Card[CardPositions.Length];
        var starts = new Vector3[CardPositions.Length];
        for (var i = 0; i < three.Length; i++)
        {
            var socket = CardPositions[i];
            three[i] = SpawnObject(CardInstance, socket);
            // Cards are children of their sockets, so the shared start point is converted to each
            // socket's own space. They then leave from one spot on the stage although their local
            // positions differ.
            starts[i] = socket.InverseTransformPoint(StartPosition.Position);
            three[i].Node.LocalPosition = starts[i];
            three[i].Node.SetActive(false);
        }
        _threeCardShooter = new ThreeCardShooter(three, starts, OpneNextCard);
        SetOverlay(0);
    }

    protected override void OnUpdate()
    {
        if (_isSplashing)
        {
            _splashLerping += Time.Delta * SplashRate;
            // The end of the splash sets the flight flag again. A single card arrives after about
            // 0.14 seconds, before the splash ends, so its layout is asked for one more step and
            // must stay in place when that happens.
            if (_splashLerping >= 1)
                (_isSplashing, _isFlyingToPositions, _splashLerping) = (false, true, 0);
        }
        if (!_isFlyingToPositions || _actualCardShooter is null)
            return;
        // The layout moves its cards and returns its progress, which also serves as the overlay's
        // alpha; 1 or more means they have arrived.
        _flyingToPositionsLerp = _actualCardShooter.FlyingToPositionAnimate();
        SetOverlay(MathF.Min(_flyingToPositionsLerp, 1));
        if (_flyingToPositionsLerp >= 1)
        {
            // The back panel starts to catch pointer input at arrival, and Clear lets it through
            // again.
            BackPanel.Rect.BlocksPointer = true;
            (_isFlyingToPositions, _isCardActivate, _flyingToPositionsLerp) = (false, true, 1);
        }
    }

    protected override void OnAppQuit() => SetOverlay(0);

    /// <summary>
    /// Both arrays need one entry per card socket: Init reads that many, and the accept button
    /// waits for as many turns as there are loots.
    /// </summary>
    public void SetLootsSO(LootSO[] lootsSO, int[] cardsToAdd)
    {
        (_actualCardShooter, _maxCardsToOpen) = (_threeCardShooter, lootsSO.Length);
        _threeCardShooter.Init(this, lootsSO, cardsToAdd);
    }

    public void SetLootsSO(LootSO lootSO, int cardsToAdd)
    {
        (_actualCardShooter, _maxCardsToOpen) = (_oneCardShooter, 1);
        _oneCardShooter.Init(this, lootSO, cardsToAdd);
    }

    /// <summary>
    /// Needs a layout chosen by SetLootsSO beforehand; without one, no card is shown.
    /// </summary>
    public void ShootCards()
    {
        (_actualCardIndex, _flyingToPositionsLerp) = (0, 0);
        (_isSplashing, _isFlyingToPositions) = (true, true);
        _actualCardShooter?.CardStartAnimation();
    }

    public void CardSelected()
    {
        _actualCardIndex++;
        // With three loots, the first two turns leave the button hidden and the third shows it.
        if (_actualCardIndex >= _maxCardsToOpen)
            AcceptButton.SetActive(true);
    }

    /// <summary>
    /// Both layouts give this to their cards as the callback for a tap on a card that is already
    /// turned.
    /// </summary>
    public void OpneNextCard()
    {
        if (_isCardActivate)
            _actualCardShooter?.ClickOnScreen();
    }

    public void Clear()
    {
        SetOverlay(0);
        BackPanel.Rect.BlocksPointer = false;
        // The layout stays selected after its cards are hidden; the next SetLootsSO replaces it.
        _actualCardShooter?.Clear();
        (_actualCardIndex, _isCardActivate) = (0, false);
        AcceptButton.SetActive(false);
    }

    public static Card SpawnObject(Template instance, Node parent) => instance.Instantiate<Card>(parent);

    private void SetOverlay(float alpha)
    {
        BackPanel.Alpha = alpha;
        Skull.Alpha = alpha;
        // The shine peaks at 0.58 when the panel and skull are at full alpha.
        Shine.Alpha = alpha * ShineAlpha;
    }
}

/// <summary>How the cards of one reveal fly in and are turned.</summary>
public abstract class VisualCardBehaviour
{
    /// <summary>
    /// Advances the flight by one frame and returns its progress, where 1 or more ends it.
    /// </summary>
    public abstract float FlyingToPositionAnimate();

    public abstract void CardStartAnimation();

    public abstract void ClickOnScreen();

    public abstract void Clear();

    public abstract IReadOnlyList<Card> Cards { get; }

    /// <summary>
    /// Position is left alone, because CardStartAnimation sets it before the card is shown again.
    /// </summary>
    protected static void Reset(Card card)
    {
        card.Node.LocalRotation = Quaternion.Identity;
        card.Node.LocalScale = Vector3.One;
        card.Node.SetActive(false);
        card.CardRenderer.Clear();
    }
}

/// <summary>A single card, rising into the middle: the cloth box without a roulette.</summary>
public sealed class OneCardShooter(Card card, Action onCardClickAction) : VisualCardBehaviour
{
    /// <summary>
    /// The flight takes 1 / 7, about 0.14 seconds, rising from 200 below the parent's origin.
    /// </summary>
    private const float FlyRate = 7;
    private static readonly Vector3 _finishPosition = Vector3.Zero;
    private static readonly Vector3 _startPosition = new(0, -200, 0);

    private readonly Card _card = card;
    private float _flyingToPositionsLerp;

    public Action OnCardClickAction { get; } = onCardClickAction;
    public override IReadOnlyList<Card> Cards => [_card];

    public void Init(CardShooter shooter, LootSO loot, int cardsToAdd) =>
        _card.Init(shooter, loot, cardsToAdd, OnCardClickAction);

    public override float FlyingToPositionAnimate()
    {
        _flyingToPositionsLerp += Time.Delta * FlyRate;
        // The position is clamped while the returned progress is not, so a step after arrival
        // keeps the card in the middle. This layout starts no drift.
        _card.Node.LocalPosition = Vector3.Lerp(
            _startPosition,
            _finishPosition,
            Scalar.Clamp01(_flyingToPositionsLerp)
        );
        return _flyingToPositionsLerp;
    }

    public override void CardStartAnimation()
    {
        _flyingToPositionsLerp = 0;
        _card.Node.LocalPosition = _startPosition;
        _card.Node.SetActive(true);
    }

    public override void ClickOnScreen()
    {
        // A turned card passes its tap back here through the callback, so without this check the
        // two methods would call each other endlessly.
        if (!_card.IsClicked)
            _card.OnButtonClick();
    }

    public override void Clear() => Reset(_card);
}

/// <summary>Three cards from the box into their sockets: the gun box.</summary>
public sealed class ThreeCardShooter(Card[] cards, Vector3[] startPositions, Action onCardClickAction)
    : VisualCardBehaviour
{
    /// <summary>
    /// Keep this at or below SplashRate: at 4 the flight lasts 0.25 seconds and outlives the 0.2
    /// second splash. A faster flight would be restarted by the splash's end and begin the drift a
    /// second time.
    /// </summary>
    private const float FlyRate = 4;
    /// <summary>
    /// The target is local to each socket, so one value spreads the cards over their own places.
    /// </summary>
    private static readonly Vector3 _cardPosition = new(24, -10, 0);

    private readonly Card[] _cards = cards;
    private readonly Vector3[] _startPositions = startPositions;
    private float _flyingToPositionsLerp;

    public Action OnCardClickAction { get; } = onCardClickAction;
    public override IReadOnlyList<Card> Cards => _cards;

    public void Init(CardShooter shooter, LootSO[] loots, int[] cardsToAdd)
    {
        // The loop follows the cards, not the loots, so shorter arrays would fail with an index
        // error.
        for (var i = 0; i < _cards.Length; i++)
            _cards[i].Init(shooter, loots[i], cardsToAdd[i], OnCardClickAction);
    }

    public override float FlyingToPositionAnimate()
    {
        _flyingToPositionsLerp += Time.Delta * FlyRate;
        var t = Scalar.Clamp01(_flyingToPositionsLerp);
        for (var i = 0; i < _cards.Length; i++)
            _cards[i].Node.LocalPosition = Vector3.Lerp(_startPositions[i], _cardPosition, t);
        if (_flyingToPositionsLerp >= 1)
        {
            // Drift begins in the frame of arrival, from the target just set. From here Card moves
            // itself, and this layout must not write positions again.
            _flyingToPositionsLerp = 1;
            foreach (var card in _cards)
                card.StartFlying();
        }
        return _flyingToPositionsLerp;
    }

    public override void CardStartAnimation()
    {
        _flyingToPositionsLerp = 0;
        for (var i = 0; i < _cards.Length; i++)
        {
            _cards[i].Node.LocalPosition = _startPositions[i];
            _cards[i].Node.SetActive(true);
        }
    }

    public override void ClickOnScreen()
    {
        foreach (var card in _cards)
        {
            // Turned cards are passed over and one card is turned per tap: with the first already
            // open, a tap on it turns the second. When none is left, the tap does nothing, which
            // also ends the callback chain.
            if (card.IsClicked)
                continue;
            card.OnButtonClick();
            return;
        }
    }

    public override void Clear()
    {
        foreach (var card in _cards)
            Reset(card);
    }
}
