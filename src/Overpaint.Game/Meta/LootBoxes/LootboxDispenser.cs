/*
 * Decides where a won box goes. AddLootBox plays the entrance and puts the box into the first
 * empty slot, then has GameTime save that slot; with no slot empty it stores nothing and shows the
 * ad and give-up buttons. OpenLootboxWithADS runs when the ad ends and OnLoseButtonClick when the
 * player gives up, and both end in OnPanelClose. OnUpdate drives the entrance from _lerpTime,
 * which AddLootBox resets.
 */
using Overpaint.Engine.UI;
using Overpaint.Game.Core;
using Overpaint.Game.Meta.LootBoxes.Ads;
using Overpaint.Game.Meta.Opening;
using Overpaint.Game.Services.Ads;
using Overpaint.Game.Services.Analytics;

namespace Overpaint.Game.Meta.LootBoxes;

/// <summary>
/// The result screen's award of a box after a win: into the first free slot, or, with every slot full, opened at
/// once for a rewarded ad or given up.
/// </summary>
public sealed class LootboxDispenser : Widget
{
    public const string Placement = "lootbox Open (No alailable slots)";
    private const float ShineTurn = -1;
    private const float ShineOvershoot = 3;
    private const float SpinnerTurn = 3;

    private float _lerpTime;
    private bool _isShowAnimation;
    private Action? _onLoseIt;
    private Action? _onOpenedNow;

    public required LootboxSlotsController LootboxSlotsController { get; init; }
    public required BoxContainer BoxContainer { get; init; }
    public required RewardButton RewardButton { get; init; }
    public required RewardShowCounter RewardShowCounter { get; init; }
    public required Node LootboxScene { get; init; }
    public required float AnimationSpeed { get; init; }
    public required float LootAmplitude { get; init; }
    public required Node LootBoxIcon { get; init; }
    public required Node LootBoxShine { get; init; }
    public required Node NoSlotCaption { get; init; }
    public required Picture BoxImage { get; init; }
    public required Button AdsButton { get; init; }
    public required Button LooseItButton { get; init; }

    /// <summary>The won box's time to open, as its slot shows it; shown only while the box sits in a slot.</summary>
    public Label? LootTimeText { get; init; }

    protected override void OnCreate()
    {
        AdsButton.Clicked += OnADSButtonClick;
        LooseItButton.Clicked += OnLoseButtonClick;
    }

    protected override void OnUpdate()
    {
        // The shine turns on each update, also after the entrance is over; OnlyDisableLootbox
        // hides it by scale alone.
        LootBoxShine.LocalRotation *= Quaternion.AngleAxis(ShineTurn, Vector3.UnitZ);
        if (!_isShowAnimation)
            return;
        // Progress runs from 0 to 1, so an AnimationSpeed of 2 makes the entrance last half a
        // second.
        _lerpTime += AnimationSpeed * Time.Delta;
        LootBoxShine.LocalScale = Vector3.One * KTween.OutBack(Scalar.Clamp01(_lerpTime), ShineOvershoot);
        // Progress is clamped because the last frame can pass 1. The elastic curve can swing below
        // zero, which would turn the icon inside out, hence the floor of 0.
        LootBoxIcon.LocalScale =
            Vector3.One * MathF.Max(0, KTween.OutElastic(Scalar.Clamp01(_lerpTime), LootAmplitude, 1));
        if (_lerpTime >= 1)
            (_isShowAnimation, _lerpTime, LootBoxIcon.LocalScale) = (false, 0, Vector3.One);
    }

    /// <summary>
    /// Keeps one handler: a later call replaces the earlier one, and the same holds for
    /// OnOpenedNow.
    /// </summary>
    public void OnLoseIt(Action onLoseIt) => _onLoseIt = onLoseIt;

    public void OnOpenedNow(Action onOpenedNow) => _onOpenedNow = onOpenedNow;

    public bool HasEmptySlot()
    {
        foreach (var view in LootboxSlotsController.LootBoxUIViews)
        {
            if (view.IsEmpty)
                return true;
        }
        return false;
    }

    public void AddLootBox(int lootboxIndex)
    {
        // Progress starts again from 0, since OnPanelClose can cut an entrance short without
        // resetting it.
        LootboxScene.SetActive(true);
        (_lerpTime, _isShowAnimation) = (0, true);
        var kind = LootboxSlotsController.LootboxesSO[lootboxIndex];
        foreach (var slot in LootboxSlotsController.LootBoxes)
        {
            if (!slot.LootBoxUIView.IsEmpty)
                continue;
            LootboxSlotsController.AddLootboxToSlot(slot, lootboxIndex, false);
            // Offline the box is still placed and saved; only the picture, the buttons and the
            // time are left as they were.
            if (GameTime.IsConnectedToInternet)
            {
                // Read after the box was added, so that the slot's own box is shown; the kind
                // asked for serves when the slot names none.
                BoxImage.Sprite = (slot.LootboxSO ?? kind).LootboxSprite;
                ShowChoice(false);
                ShowTime(slot.PersonalLootboxTimer.TimeToOpenInfoText);
            }
            GameTime.Instance.SaveLootbox(slot.LootBoxIndex);
            // Leaving here keeps the box to one slot. Going on would fill the other empty slots
            // too and then offer the choice meant for full ones.
            return;
        }
        BoxImage.Sprite = kind.Disabledlootbox;
        ShowChoice(true);
        ShowTime(null);
        RewardButton.ADSButtonReady();
    }

    /// <summary>
    /// Hides by scale, so a running entrance would bring both parts back on the next update;
    /// OnPanelClose therefore stops it as well.
    /// </summary>
    public void OnlyDisableLootbox()
    {
        LootBoxIcon.LocalScale = Vector3.Zero;
        LootBoxShine.LocalScale = Vector3.Zero;
    }

    public void OnADSButtonClick()
    {
        if (!AdManager.Ad.IsRewardReady())
            return;
        AdManager.Ad.ShowRewardedAd(OpenLootboxWithADS, Placement);
    }

    public void OpenLootboxWithADS(bool isADSShownFully)
    {
        // An ad broken off gives no box and uses up no cool-down entry, and the choice stays on
        // screen.
        if (!isADSShownFully)
            return;
        LootboxScene.SetActive(true);
        _onOpenedNow?.Invoke();
        Analitycs.LootBoxUnlocked("lootbox_open_by_add_win_window", "win_window");
        BoxContainer.OnOpenBoxButtonClick(-1, 0, false, false);
        // Takes one of the three daily entries, so it must come only after the check for a fully
        // shown ad.
        RewardShowCounter.OnRewardWatched();
        OnPanelClose();
    }

    public void OnLoseButtonClick()
    {
        _onLoseIt?.Invoke();
        OnPanelClose();
    }

    /// <summary>
    /// Leaves LootboxScene active: just the box, its shine and the choice disappear.
    /// </summary>
    public void OnPanelClose()
    {
        OnlyDisableLootbox();
        ShowChoice(false);
        _isShowAnimation = false;
    }

    private void ShowChoice(bool isShown)
    {
        NoSlotCaption.SetActive(isShown);
        AdsButton.Node.SetActive(isShown);
        LooseItButton.Node.SetActive(isShown);
    }

    /// <summary>
    /// A null time hides the label, as for a box that found no slot; a screen built without the
    /// label is left alone.
    /// </summary>
    private void ShowTime(string? time)
    {
        if (LootTimeText is null)
            return;
        LootTimeText.Node.SetActive(time is not null);
        if (time is not null)
            LootTimeText.Text = time;
    }

    /// <summary>Spins the ad button's spinner while it waits; used by the reward button too.</summary>
    internal static void Spin(Node spinner) =>
        spinner.LocalRotation *= Quaternion.AngleAxis(SpinnerTurn, Vector3.UnitZ);
}
