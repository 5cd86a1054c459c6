/*
 * Shows one slot at a time and passes the player's choice back to it. OnPanelOpen stores the slot,
 * picks the start or the wait button by the slot's state and hooks up the caller's actions;
 * TimerFinish turns the wait button into an open button, after which OnOpenButtonClick may click
 * the slot. OnButtonClose forgets the slot and restores the waiting look for the next opening.
 * While enabled, the panel also follows the network, which decides whether a countdown can be
 * started from it.
 */
using Overpaint.Engine.UI;
using Overpaint.Game.Core;
using Overpaint.Game.Core.Sound;

namespace Overpaint.Game.Meta.LootBoxes;

/// <summary>The pop-up of a pressed slot: start its countdown, open it by ad, or open it once it is ready.</summary>
public sealed class LootBoxInfoPanel : Widget
{
    // The wait button's places are those of its middle, from the panel's bottom-left corner.
    public const float ButtonY = 68.1f;
    public const float ButtonHeight = 87.9f;
    public const float StartXTimer = 111.6f;
    public const float StartWidthTimer = 178.4f;
    private const float _targetX = 215.83f;
    private const float _targetWidth = 382.71f;

    private float _animationTime;
    private bool _isButtonOpeningAnimation;

    // The panel's own click handlers. They are swapped alone, so that a lesson listening to the same buttons keeps
    // hearing them.
    private Action? _startTimerAction;
    private Action? _adsAction;

    public required Button ADSButton { get; init; }
    public required Button WaitButton { get; init; }
    public required Button StartTimerButton { get; init; }
    public required Label Timer { get; init; }
    public required Label TimeStartInfo { get; init; }
    public required Node StartText { get; init; }
    public required Node NoInternetText { get; init; }
    public required Picture LootBoxImage { get; init; }
    public required Node TimerText { get; init; }
    public required Node OpenText { get; init; }
    public Sprite? GreenSprite { get; init; }
    public Sprite? GraySprite { get; init; }

    /// <summary>The slot the panel is open for.</summary>
    public LootboxSlot? LootboxSlot { get; private set; }

    public bool IsPanelOpen => Node.IsActive;
    public bool IsCanOpen { get; private set; }

    private UiRect WaitRect => WaitButton.Rect;

    protected override void OnEnable()
    {
        GameTime.Instance.SubscribeOnInternetEnabled(OnInternetEnabled);
        GameTime.Instance.SubscribeOnInternetDisabled(OnInternetDisabled);
        // A short box may be started without a network, so it gets the online look even when the
        // device is offline.
        if (GameTime.IsConnectedToInternet || LootboxSlot?.PersonalLootboxTimer.IsShortLootbox == true)
            OnInternetEnabled("");
        else
            OnInternetDisabled();
    }

    protected override void OnDisable()
    {
        GameTime.Instance.UnsubscribeOnInternetEnabled(OnInternetEnabled);
        GameTime.Instance.UnsubscribeOnInternetDisabled(OnInternetDisabled);
        // The handlers belong to one opening. Dropping them here covers the panel being hidden
        // without OnButtonClose, and it is the place where the ad button's handler is released.
        Rebind(StartTimerButton, ref _startTimerAction, null);
        Rebind(ADSButton, ref _adsAction, null);
    }

    protected override void OnUpdate()
    {
        if (!_isButtonOpeningAnimation || !IsPanelOpen)
            return;
        _animationTime += Time.Delta * 2;
        var p = Scalar.Clamp01(KTween.OutCubic(_animationTime - 0.4f));
        PlaceWaitButton(Scalar.Lerp(StartXTimer, _targetX, p), Scalar.Lerp(StartWidthTimer, _targetWidth, p));
        var s = KTween.InOutBack(_animationTime, 2);
        ADSButton.Node.LocalScale = new Vector3(1 - s);
        if (s >= 0.8f)
            OpenButtonEnabled();
        if (_animationTime >= 2.5f)
            (_isButtonOpeningAnimation, _animationTime, IsCanOpen) = (false, 0, true);
    }

    public void OnPanelOpen(LootboxSlot slot, LootboxState state, Action? buttonAction, Action? ADSButtonAction)
    {
        // Set before the panel is activated, because OnEnable reads the slot to choose between the
        // online and the offline look.
        LootboxSlot = slot;
        TimeStartInfo.Text = slot.PersonalLootboxTimer.TimeToOpenInfoText;
        Node.SetActive(true);
        SoundController.Sounds?.PlayButtonSound();
        if (state is LootboxWaitForTimerStartState)
        {
            WaitButton.Node.SetActive(false);
            StartTimerButton.Node.SetActive(true);
            Rebind(
                StartTimerButton,
                ref _startTimerAction,
                () =>
                {
                    // The action runs before the close, while LootboxSlot still names the slot;
                    // OnButtonClose clears it.
                    buttonAction?.Invoke();
                    OnButtonClose();
                }
            );
        }
        else
        {
            WaitButton.Node.SetActive(true);
            // The wait button stays still while the box is counting down; TimerFinish sets it
            // moving once the box is ready.
            WaitButton.Animates = false;
            StartTimerButton.Node.SetActive(false);
        }
        Rebind(
            ADSButton,
            ref _adsAction,
            () =>
            {
                ADSButtonAction?.Invoke();
                OnButtonClose();
            }
        );
        // A slot without a box gives a null sprite, so the picture of an earlier slot does not
        // linger.
        LootBoxImage.Sprite = slot.LootboxSO?.LootboxSprite;
    }

    public void OnButtonClose()
    {
        SoundController.Sounds?.PlayButtonSound();
        LootboxSlot = null;
        Node.SetActive(false);
        IsCanOpen = false;
        Rebind(StartTimerButton, ref _startTimerAction, null);
        // OnPanelOpen does not restore the wait button's place, size or sprite. Without this step,
        // the next slot would be shown with the wide open button of a finished one.
        OpenButtonDisabled();
    }

    public void OpenButtonDisabled()
    {
        PlaceWaitButton(StartXTimer, StartWidthTimer);
        // The picture and the grey sprite are both optional: without the sprite, the button keeps
        // the one it has.
        if (WaitButton.Node.Get<Picture>() is { } look)
            look.Sprite = GraySprite ?? look.Sprite;
        WaitButton.Animates = false;
        ADSButton.Node.SetActive(true);
        TimerText.SetActive(true);
        OpenText.SetActive(false);
    }

    /// <summary>
    /// Swaps only the visible parts. TimerFinish adds the sprite, the size and IsCanOpen, and
    /// without that last one a click still does nothing.
    /// </summary>
    public void OpenButtonEnabled()
    {
        ADSButton.Node.SetActive(false);
        TimerText.SetActive(false);
        OpenText.SetActive(true);
    }

    public void SetTimerText(string time, LootboxSlot slot)
    {
        if (!IsCanOpen && LootboxSlot is not null)
            Timer.Text = time;
    }

    /// <summary>A countdown has ended. Only the slot the panel shows may make it offer to open.</summary>
    public void TimerFinish(LootboxSlot slot)
    {
        if (!IsPanelOpen || slot != LootboxSlot)
            return;
        OpenButtonEnabled();
        if (WaitButton.Node.Get<Picture>() is { } look)
            look.Sprite = GreenSprite ?? look.Sprite;
        // The button grows to the right while the ad button is hidden: its left edge moves only
        // from 22.4 to about 24.5, but its right edge goes from 200.8 to about 407.2.
        PlaceWaitButton(_targetX, _targetWidth);
        WaitButton.Animates = true;
        IsCanOpen = true;
        SoundController.Sounds?.PlaySlotSound();
    }

    public void OnOpenButtonClick()
    {
        // A click before the box is ready, or while offline, is ignored and leaves the panel open.
        if (!IsCanOpen || !GameTime.IsConnectedToInternet || LootboxSlot is not { } slot)
            return;
        // The slot is clicked through the local copy and before the close, which sets LootboxSlot
        // to null.
        slot.OnLootboxClick();
        OnButtonClose();
    }

    /// <summary>
    /// The reply is not read; the parameter is there to fit the event's signature, which is why
    /// OnEnable can call this without a server time.
    /// </summary>
    public void OnInternetEnabled(string reply)
    {
        StartTimerButton.Interactable = true;
        NoInternetText.SetActive(false);
        TimeStartInfo.Node.SetActive(true);
        StartText.SetActive(true);
    }

    public void OnInternetDisabled()
    {
        // Losing the network must not block the start of a short box, so its panel keeps the look
        // it has.
        if (LootboxSlot?.PersonalLootboxTimer.IsShortLootbox == true)
            return;
        StartTimerButton.Interactable = false;
        NoInternetText.SetActive(true);
        TimeStartInfo.Node.SetActive(false);
        StartText.SetActive(false);
    }

    private static void Rebind(Button button, ref Action? current, Action? next)
    {
        // Each opening makes new lambdas, so the old one can be unhooked only through the
        // reference kept in the field. Skipping this would let one press run the actions of
        // earlier slots as well. A null next just unhooks.
        if (current is not null)
            button.Clicked -= current;
        current = next;
        if (next is not null)
            button.Clicked += next;
    }

    private void PlaceWaitButton(float x, float width)
    {
        WaitRect.AnchoredPosition = new Vector2(x, ButtonY);
        WaitRect.Size = new Vector2(width, ButtonHeight);
    }
}
