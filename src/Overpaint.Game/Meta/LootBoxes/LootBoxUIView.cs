/*
 * Holds the parts that draw one slot and the flags other classes read about it, such as IsEmpty,
 * by which LootboxDispenser finds a free slot. LoadingImageActive and SetOpenNowButtonActive work
 * together: both lead to the same grey tint, and loading overrides a request to lift it.
 * SetSpriteByMaxLootboxTime takes the picture and the time from the LootboxSlot on the same node,
 * which therefore has to be there.
 */
using Overpaint.Engine.Animation;
using Overpaint.Engine.UI;
using Overpaint.Game.Meta.LootBoxes.Ads;

namespace Overpaint.Game.Meta.LootBoxes;

/// <summary>A slot's own look: which of its parts show, and whether the open-now offer is greyed.</summary>
public sealed class LootBoxUIView : Widget
{
    public const string LoopClip = "Loop";
    public const string SelectClip = "Select";
    private const float SpinnerStep = -3;
    private static readonly Color Greyed = new(0.5f, 0.5f, 0.5f, 1);

    private bool _isLoadingActive;
    private bool _isOpenNowBlocked;

    public required Button Button { get; init; }
    public required Node Empty { get; init; }
    public required Node Box { get; init; }
    public required Picture BoxImage { get; init; }
    public required Node Timer { get; init; }
    public required Node NoInternetConnectionInfo { get; init; }
    public required Node StartTimerButton { get; init; }
    public required Picture ADSOpenButton { get; init; }
    public required Node OpenButton { get; init; }
    public required Node LoadingImage { get; init; }
    public required Label OpenForADSText { get; init; }
    public required Picture OpenForADSImage { get; init; }
    public required Label LootTimeText { get; init; }

    /// <summary>The slot's looping wobble and its select pulse.</summary>
    public required ClipPlayer SlotAnimation { get; init; }

    public bool IsCanOpen { get; set; }
    public bool IsEmpty { get; set; } = true;
    public bool IsLoading => _isLoadingActive;
    public bool IsOpenNowBlocked => _isOpenNowBlocked;

    protected override void OnLateUpdate()
    {
        // The step is a fixed 3 degrees per call, not scaled by time, so a full turn takes 120
        // calls.
        if (_isLoadingActive)
            LoadingImage.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, SpinnerStep * Scalar.DegToRad);
    }

    public void LoadingImageActive(bool isActive)
    {
        LoadingImage.SetActive(isActive);
        _isLoadingActive = isActive;
        BoxImage.Color = isActive ? Greyed : Color.White;
        // Comes after _isLoadingActive is set, because the call reads it. When loading ends, the
        // offer stays grey if all three ad entries are still cooling down.
        SetOpenNowButtonActive(isActive || RewardShowCounter.Instance.IsCanNotWatchReward);
    }

    public void SetOpenNowButtonActive(bool isBlocked)
    {
        // Passing false while loading still leaves the offer blocked. Only colours change here;
        // the button itself is not switched off, so callers have to ask IsOpenNowBlocked.
        _isOpenNowBlocked = isBlocked || _isLoadingActive;
        var tint = _isOpenNowBlocked ? Greyed : Color.White;
        ADSOpenButton.Color = tint;
        OpenForADSText.Color = tint;
        OpenForADSImage.Color = tint;
    }

    public void SetSpriteByMaxLootboxTime(int timeToOpen)
    {
        var slot = Node.Require<LootboxSlot>();
        var box = slot.LootboxSO;
        Log.Info($"Set lootbox Sprite:  {slot.LootBoxIndex}   {box?.LootboxSprite?.Name}");
        BoxImage.Sprite = box?.LootboxSprite;
        LootTimeText.Text = slot.PersonalLootboxTimer.TimeToOpenInfoText;
    }

    public void ShowSelectAnimation() => SlotAnimation.Play(SelectClip);

    public void PlaySlotAnimation() => SlotAnimation.Play(LoopClip);

    public void StopSlotAnimation()
    {
        SlotAnimation.Stop();
        // Stopping a clip midway can leave the box tilted, so it is set upright.
        Box.LocalRotation = Quaternion.Identity;
    }
}
