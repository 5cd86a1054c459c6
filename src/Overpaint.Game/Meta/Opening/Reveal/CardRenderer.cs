/*
 * Prepares a card's face while it is hidden, shows it at the flip, then slides the bar to the new
 * progress. The calls come in that order: SetSecretSide stores the loot and its starting progress,
 * SetLootInfo reveals the parts that suit the loot's kind, and MoveSlide reads the progress again
 * and lets OnUpdate run the bar between the two readings. Clear hides those parts before the card
 * is used again.
 */
using Overpaint.Engine.Animation;
using Overpaint.Engine.UI;
using Overpaint.Game.Meta.Draws;
using Overpaint.Game.Meta.Loot;

namespace Overpaint.Game.Meta.Opening.Reveal;

/// <summary>A reveal card's face: the item, the cards won and a bar that slides to the new progress.</summary>
public sealed class CardRenderer : Widget
{
    public const string SliderShake = "SliderShake";
    /// <summary>
    /// The three sizes belong together: 285 + 3 = 288, so a share of 0 gives a width of exactly 0.
    /// </summary>
    private const float EmptyBar = 288;
    private const float BarLength = 285;
    private const float BarEnd = 3;

    private LootSO? _savedLoot;
    private float _startValue;
    private float _finishValue;
    private float _lerpMove;
    private int _cardsToAdd;
    private bool _slideMoving;
    private bool _isNewLoot;

    public required float SlideFillingSpeed { get; init; }
    public required Label NameText { get; init; }
    public required Label CardsCount { get; init; }
    public required Label CentralCardCount { get; init; }
    public required Label CardCount_T { get; init; }
    public required Picture RarnessCardImage { get; init; }
    public required Picture ItemView { get; init; }
    public required Picture FilledImage { get; init; }
    public required Node SecredSideObject { get; init; }
    public required Node ImageNew { get; init; }
    public required Node FillGroup { get; init; }
    public required Color YellowSlider { get; init; }
    public required Color GreenSlider { get; init; }
    public required ClipPlayer Animation { get; init; }

    /// <summary>The share the bar shows now.</summary>
    public float ShownValue => (FilledImage.Rect.Size.X - EmptyBar + BarEnd) / BarLength;

    protected override void OnUpdate()
    {
        if (!_slideMoving)
            return;
        _lerpMove += Time.Delta * SlideFillingSpeed;
        // From 0.2 to 0.6, a _lerpMove of 0.5 shows 0.4. A finish above 1 is capped in FilAmmount,
        // so going from 0.5 to 1.5 fills the bar halfway through the slide.
        FilAmmount(FilledImage.Rect, _startValue + Scalar.Clamp01(_lerpMove) * (_finishValue - _startValue));
        if (_lerpMove < 1)
            return;
        // The colour waits for the end of the slide, so green appears when the bar has stopped at
        // a full share.
        FilledImage.Color = _finishValue >= 1 ? GreenSlider : YellowSlider;
        FilAmmount(FilledImage.Rect, _finishValue);
        (_slideMoving, _lerpMove) = (false, 0);
    }

    public void SetSecretSide(LootSO loot, int cardsToAdd)
    {
        SecredSideObject.SetActive(true);
        ItemView.Sprite = loot.ItemSprite;
        // A loot without a rarity sprite keeps the picture the card already has.
        RarnessCardImage.Sprite = loot.RarnessSprite ?? RarnessCardImage.Sprite;
        NameText.Text = loot.Name;
        (_savedLoot, _isNewLoot, _startValue, _cardsToAdd) = (loot, loot.IsNewLoot, loot.Progression(), cardsToAdd);
    }

    public void SetLootInfo()
    {
        SecredSideObject.SetActive(false);
        NameText.Node.SetActive(true);
        ImageNew.SetActive(_isNewLoot);
        if (_savedLoot is null)
            return;
        // IsFillBar compares the exact type for MultiplyLootSO, so a subclass gets no bar unless
        // it is named there.
        if (IsFillBar(_savedLoot))
        {
            FillGroup.SetActive(true);
            FilledImage.Node.SetActive(true);
            CardsCount.Node.SetActive(true);
            // Progress can exceed 1 when more cards are held than needed. Capping the start makes
            // the slide begin from a full bar instead of beyond it.
            _startValue = MathF.Min(_startValue, 1);
            FilAmmount(FilledImage.Rect, _startValue);
            FilledImage.Color = _startValue < 1 ? YellowSlider : GreenSlider;
            CardsCount.Text = "x" + _cardsToAdd;
        }
        else if (_savedLoot is EndlessLoot)
        {
            CentralCardCount.Node.SetActive(true);
            if (_savedLoot.AssetName == LootBox.CoinName)
                CentralCardCount.SetNumber(_cardsToAdd);
        }
    }

    public void MoveSlide()
    {
        // Loots without a bar leave here, so calling this for a coin card changes nothing.
        if (_savedLoot is not MultiplyLootSO multiply || !IsFillBar(_savedLoot))
            return;
        // Progress and counts are read now rather than in SetSecretSide, so they include cards
        // added since then.
        _finishValue = multiply.Progression();
        CardCount_T.Text = $"{multiply.PlayerHaveCards} / {multiply.NeedToOpenItem}";
        _slideMoving = true;
        Animation.Play(SliderShake);
    }

    /// <summary>Only the card kinds that climb levels have a bar.</summary>
    public static bool IsFillBar(LootSO loot) =>
        loot.GetType() == typeof(MultiplyLootSO) || loot is ClothTokenMultiplyLootSO or HealthLootSO;

    public static void FilAmmount(UiRect fillbar, float value)
    {
        // The right offset shrinks as the share grows: 0.5 gives 0.5 * 285 + 3 = 145.5, leaving a
        // width of 142.5. A share of 1 leaves 285; a negative one leaves 0.
        var right = value < 0 ? EmptyBar : (1 - MathF.Min(value, 1)) * BarLength + BarEnd;
        fillbar.Size = new Vector2(EmptyBar - right, fillbar.Size.Y);
    }

    /// <summary>
    /// SetLootInfo switches on what its loot needs and hides little, so a bar left visible here
    /// would still show on a coin card dealt next.
    /// </summary>
    public void Clear()
    {
        FillGroup.SetActive(false);
        ImageNew.SetActive(false);
        CentralCardCount.Node.SetActive(false);
        CardsCount.Node.SetActive(false);
        FilledImage.Node.SetActive(false);
        NameText.Node.SetActive(false);
        FilAmmount(FilledImage.Rect, _startValue);
        CardCount_T.Text = "";
        NameText.Text = "";
    }
}
