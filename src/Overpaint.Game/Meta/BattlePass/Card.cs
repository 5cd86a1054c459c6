/*
 * Shows a weapon's card progress and animates the card as it is chosen, kept and dropped.
 * SetCardInfo fills in the weapon and CardsToAdd sets the amount on offer; both must come before a
 * click, which uses them for the preview. OnClick starts the select animation and raises
 * OnClickAction, through which the grid drops the card chosen before. OnUpdate then runs one of
 * three animations, picked by the state flags, all on the same clock. FillPanel sets the solid bar
 * at once but leaves the preview bar to the animations.
 */
using Overpaint.Engine.UI;
using Overpaint.Game.Core.Sound;
using Overpaint.Game.Meta.Loot;

namespace Overpaint.Game.Meta.BattlePass;

/// <summary>One weapon card of the card choice: its progress, and a preview of the cards that would be added.</summary>
public sealed class Card : Widget
{
    private const float EmptyBar = 124;
    private const float BarLength = 123;
    private const float ShineTravel = 430;
    private const float ShineStart = 215;
    private const float DeselectRate = 1.5f;
    private const float IdleRate = 0.8f;
    private const float IdleWobble = -0.0105f;

    private Vector3 _defaultCardPosition;
    private Vector3 _defaultCardSize;
    private LootSO? _lootSO;
    private int _cardsToAdd;
    private float _previewFillStart;
    private float _previewFillFinish;
    private float _randomRotateAmplitude;
    /// <summary>
    /// Clock shared by the select, deselect and idle animations; a change of state has to set it
    /// back to 0, or the next animation would start part of the way through.
    /// </summary>
    private float _time;
    private bool _isSelectedAnimation;
    private bool _isUnSelectedAnimation;
    private bool _isSelected;

    public required Picture BackPanel { get; init; }
    public required Picture ItemImage { get; init; }
    public required Label NameText { get; init; }
    public required Label CardText { get; init; }
    public required Label CardLevel { get; init; }
    public required Node ShineImage { get; init; }
    public required UiRect ShinePanel { get; init; }
    public required Node FillGroup { get; init; }
    public required Label CardsCount_T { get; init; }
    public required UiRect FillImage { get; init; }
    public required UiRect FillImagePreview { get; init; }
    public float AmplitudeYMove { get; init; } = 6;
    public float Speed { get; init; } = 2;
    public float Frequency { get; init; } = 3;
    public float Offset { get; init; } = 1.5f;
    public float Amplitude { get; init; } = 0.08f;
    public Color YellowFillSprite { get; init; } = Color.Hex("#FFC928");
    public Color GreenFillSprite { get; init; } = Color.Hex("#5BD43B");

    public LootSO? LootSO => _lootSO;
    /// <summary>
    /// True from the click itself, so that another click during the animation does not restart it.
    /// </summary>
    public bool IsSelected => _isSelected || _isSelectedAnimation;

    public event Action<Card>? OnClickAction;

    protected override void OnCreate()
    {
        _defaultCardPosition = Node.Children.Count > 0 ? Node.Children[0].LocalPosition : Vector3.Zero;
        _defaultCardSize = Node.LocalScale;
    }

    protected override void OnUpdate()
    {
        if (_isSelectedAnimation)
        {
            // At the default Speed of 2 the select animation lasts half a second.
            _time += Time.Delta * Speed;
            var e = Ease(_time);
            FillAmount(FillImagePreview, _previewFillStart + e * (_previewFillFinish - _previewFillStart));
            ShinePanel.AnchoredPosition = new Vector2(e * ShineTravel - ShineStart, ShinePanel.AnchoredPosition.Y);
            Node.LocalScale = _defaultCardSize + Vector3.One * BubbleTween(_time, Frequency, Offset, Amplitude);
            // The tilt dies out by itself: at _time 1, d is 1.4 and the logarithm of 0.98 is about
            // -0.02, so the reset to no rotation below makes hardly any jump.
            var d = _time * 1.4f;
            Node.LocalRotation = Quaternion.AngleAxis(
                _randomRotateAmplitude * MathF.Sin(d * MathF.PI) * MathF.Log(d * d * 0.5f),
                Vector3.UnitZ
            );
            if (_time >= 1)
            {
                (_isSelectedAnimation, _time, _isSelected) = (false, 0, true);
                (Node.LocalScale, Node.LocalRotation) = (_defaultCardSize, Quaternion.Identity);
            }
        }
        else if (_isUnSelectedAnimation)
        {
            // Runs 1.5 times as fast as selecting, a third of a second at the default Speed.
            _time += Time.Delta * Speed * DeselectRate;
            FillAmount(FillImagePreview, _previewFillStart + Ease(_time) * (_previewFillFinish - _previewFillStart));
            if (_time >= 1)
                (_isUnSelectedAnimation, _time) = (false, 0);
        }
        else if (_isSelected)
        {
            // One idle cycle lasts 1.25 seconds. Both sines below are 0 at _time 0 and 1, so the
            // wrap does not show.
            _time += Time.Delta * IdleRate;
            if (_time >= 1)
                _time = 0;
            Node.LocalScale = _defaultCardSize + Vector3.One * MathF.Sin(2 * MathF.PI * _time) * IdleWobble;
            if (Node.Children.Count > 0)
                Node.Children[0].LocalPosition = new Vector3(
                    0,
                    _defaultCardPosition.Y + AmplitudeYMove * MathF.Sin(MathF.PI * _time),
                    0
                );
        }
    }

    public void CardsToAdd(int cards) => _cardsToAdd = cards;

    public void SetCardInfo(LootSO loot)
    {
        _lootSO = loot;
        var gun = loot.Loot as GunSO;
        // Level counts from 0, while the card shows it from 1.
        CardLevel.Text = "级  " + (loot.Level + 1);
        NameText.Text = loot.Name;
        // A weapon that is a GunSO uses its own card art when it has some; otherwise the general
        // sprites are used.
        ItemImage.Sprite = gun?.LootImage ?? loot.ItemSprite;
        BackPanel.Sprite = gun?.CardRarnessBackImage ?? loot.RarnessSprite;
        FillPanel(loot as MultiplyLootSO, 0);
        // A bar up to 123 wide reads back below zero, and FillAmount draws a negative value as
        // zero width, so the preview starts empty.
        FillAmount(FillImagePreview, GetFillAmount(FillImage));
        CardText.Text = "";
        FillGroup.SetActive(true);
    }

    public void SetCardInfoWithoutFilling(LootSO loot)
    {
        _lootSO = loot;
        NameText.Text = loot.Name;
        ItemImage.Sprite = loot.ItemSprite;
        BackPanel.Sprite = loot.RarnessSprite;
        CardText.Text = "";
    }

    /// <summary>
    /// With 3 cards of 10 and 5 on offer, the text is "(8) / 10", the solid bar shows 0.3 and the
    /// preview heads for 0.8. A need of 0 counts as full. A null loot, which the callers' casts
    /// give for a weapon that is not a MultiplyLootSO, leaves the panel as it was.
    /// </summary>
    public void FillPanel(MultiplyLootSO? loot, int addCardPreview)
    {
        if (loot is null)
            return;
        var have = loot.PlayerHaveCards;
        var need = loot.NeedToOpenItem;
        CardsCount_T.Text = addCardPreview <= 0 ? $"{have} / {need}" : $"({have + addCardPreview}) / {need}";
        var share = need > 0 ? (float)have / need : 1;
        FillAmount(FillImage, share);
        // Starting from the width now on screen lets a preview that is interrupted halfway turn
        // back without a jump.
        _previewFillStart = GetFillAmount(FillImagePreview);
        _previewFillFinish = need > 0 ? (float)(have + addCardPreview) / need : 1;
        // The colour follows the cards owned, so cards on offer do not turn the bar green.
        if (FillImage.Node.Get<Picture>() is { } bar)
            bar.Color = share >= 1 ? GreenFillSprite : YellowFillSprite;
    }

    public void OnClick()
    {
        if (IsSelected)
            return;
        (_isSelectedAnimation, _isUnSelectedAnimation) = (true, false);
        CardText.Text = "+" + _cardsToAdd;
        _randomRotateAmplitude = Rng.Decor.Range(0.5f, 1f);
        _time = 0;
        // Sets the preview's start and finish, which OnUpdate needs from the next frame on.
        FillPanel(_lootSO as MultiplyLootSO, _cardsToAdd);
        ShinePanel.Node.SetActive(true);
        ShineImage.SetActive(true);
        OnClickAction?.Invoke(this);
        SoundController.Sounds?.PlayCardSelected();
    }

    public void OnUnselectedClick()
    {
        (_isSelected, _isSelectedAnimation, _time) = (false, false, 0);
        // With nothing on offer, the preview's finish becomes the share owned, and the deselect
        // animation shrinks it to that.
        FillPanel(_lootSO as MultiplyLootSO, 0);
        _isUnSelectedAnimation = true;
        (Node.LocalScale, Node.LocalRotation) = (_defaultCardSize, Quaternion.Identity);
        ShinePanel.Node.SetActive(false);
        ShineImage.SetActive(false);
        CardText.Text = "";
    }

    /// <summary>Draws a bar's share by the offset of its right edge: −124 is empty, −1 full.</summary>
    public static void FillAmount(UiRect bar, float value)
    {
        // A value of 0.5 gives a right offset of -62.5 and a width of 61.5. Values above 1 are
        // drawn as 1, so a preview beyond the need stays inside the bar.
        var right = value < 0 ? -EmptyBar : -((1 - MathF.Min(value, 1)) * BarLength + 1);
        bar.Size = new Vector2(EmptyBar + right, bar.Size.Y);
    }

    /// <summary>A bar's value read back from its right offset; an empty bar reads below zero.</summary>
    public static float GetFillAmount(UiRect bar) => (bar.Size.X - EmptyBar) / BarLength;

    /// <summary>
    /// A sine wave under a logarithm that shrinks as time nears 1. Time must be above 0, because
    /// the logarithm of 0 is negative infinity and turns the product into NaN. With a whole-number
    /// frequency such as 3, the result is back at about 0 at time 1.
    /// </summary>
    public static float BubbleTween(float time, float frequency, float offset, float amplitude) =>
        MathF.Sin(time * frequency * MathF.PI) * MathF.Log(time * offset * time) * amplitude;

    private static float Ease(float time)
    {
        // Follows a quarter circle, fast at first and slow at the end: time 0.5 already gives
        // 0.87. The clamp keeps the root's argument from going negative when the clock runs past
        // 1.
        var t = Scalar.Clamp01(time) - 1;
        return MathF.Sqrt(1 - t * t);
    }
}
