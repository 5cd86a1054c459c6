/*
 * Ties the menu's cloth-box button to the parts count in ClothLootboxSO and opens the box through
 * BoxContainer. Shortly after start, LateLoad subscribes to the parts event, and from then on that
 * event redraws the count and the closed-item state. A click goes one of two ways: Upgrade when
 * enough parts are held, or a refusal clip and sound.
 */
using Overpaint.Engine.Animation;
using Overpaint.Engine.UI;
using Overpaint.Game.Core.Sound;
using Overpaint.Game.Meta.Loot;
using Overpaint.Game.Services.Analytics;

namespace Overpaint.Game.Meta.Opening.ClothButton;

/// <summary>The menu's cloth-box button: it opens a cloth box once enough cloth-box parts are collected.</summary>
public sealed class ClothLootboxButton : Component
{
    public const string NotEnoughtAnimationName = "ClothLootboxNotEnough";
    private const float LoadDelay = 0.1f;

    private bool _isSubscribed;

    public required MultiplyLootSO ClothLootboxSO { get; init; }
    public required BoxContainer BoxContainer { get; init; }
    public required Button ClothButton { get; init; }
    public required ClothLootboxView ClothLootboxView { get; init; }
    public required ClipPlayer Animation { get; init; }

    private int LootboxCount => ClothLootboxSO.PlayerHaveCards;
    private int MaxCountToUpgrade => ClothLootboxSO.NeedToOpenItem;
    private bool IsCanUpgrade => ClothLootboxSO.IsCanUpgrade;

    protected override void OnStart()
    {
        ClothButton.Clicked = OnButtonClick;
        CallAfter(LateLoad, LoadDelay);
    }

    protected override void OnEnable() => SetIsAnyItemClosed();

    protected override void OnDestroy()
    {
        // The button can be destroyed before the delayed LateLoad has run, and then there is no
        // subscription to remove.
        if (_isSubscribed)
            ClothLootboxSO.UnsubscribeFromUpgradeEvent(AddLootboxCards);
    }

    public void LateLoad()
    {
        // LateLoad is public, so the flag keeps a second call from registering the handler twice.
        if (!_isSubscribed)
            ClothLootboxSO.SubscribeOnUpgradeEvent(AddLootboxCards);
        _isSubscribed = true;
        // The count goes first: a full bar starts the ready clip, and the closed-item state set
        // after it can put the idle clip back.
        ClothLootboxView.SetCountText(LootboxCount, MaxCountToUpgrade);
        SetIsAnyItemClosed();
    }

    public void OnButtonClick()
    {
        if (IsCanUpgrade)
        {
            Upgrade();
            return;
        }
        Animation.Play(NotEnoughtAnimationName);
        SoundController.Sounds?.PlayTabSound();
    }

    public void Upgrade()
    {
        // With no closed item left to win, it leaves before the upgrade is made or a box is
        // opened.
        if (!BoxContainer.GetLootContainer(BoxContainer.ClothBox).IsAnyClosed())
            return;
        ClothLootboxSO.Upgrade();
        ClothLootboxView.SetCountText(LootboxCount, MaxCountToUpgrade);
        Analitycs.LootBoxUnlocked("lootbox_cloth_open_in_main_menu", "main_menu");
        // This box comes from no slot, hence -1. The call logs the total-opened event itself, next
        // to the main-menu one above.
        BoxContainer.OnOpenBoxButtonClick(-1, BoxContainer.ClothBox, false, false);
    }

    /// <summary>Parts arrive from gun boxes, the hero way and upgrades alike.</summary>
    public void AddLootboxCards()
    {
        ClothLootboxView.SetCountText(LootboxCount, MaxCountToUpgrade);
        SetIsAnyItemClosed();
    }

    public bool SetIsAnyItemClosed()
    {
        var isAnyClosed = BoxContainer.GetLootContainer(BoxContainer.ClothBox).IsAnyClosed();
        ClothButton.Interactable = isAnyClosed;
        ClothLootboxView.SetIsAnyItemClosed(isAnyClosed);
        return isAnyClosed;
    }
}
