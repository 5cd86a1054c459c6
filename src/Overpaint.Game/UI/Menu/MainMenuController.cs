/*
 * Wires the menu's buttons and conducts the passage between menu and shop. OpenShop prepares the
 * shop, turns the character, pops the menu buttons away and starts the camera and the shop moving;
 * CloseShop starts them back. The menu buttons return only later, when ShopMover calls ShopClosed.
 * Init must come first, since it supplies that callback and subscribes the clicks.
 */
using Overpaint.Engine.UI;
using Overpaint.Game.Meta.Shop;
using Overpaint.Game.Meta.Upgrades;
using Overpaint.Game.Services.Analytics;
using Overpaint.Game.UI.Settings;

namespace Overpaint.Game.UI.Menu;

/// <summary>The screen between matches: the turntable, the buttons around it, and the shop that slides over it.</summary>
public sealed class MainMenuController : Component
{
    public required CameraMover CameraMover { get; init; }
    public required ShopMover ShopMover { get; init; }
    public required ShopController ShopController { get; init; }
    public required ShopTabs ShopTabs { get; init; }
    public required CharacterRotationField CharacterRotationField { get; init; }
    public required MenuCharacterRotator MenuCharacterRotator { get; init; }
    public required Button PlayButton { get; init; }
    public required Button ShopButton { get; init; }
    public required Button GunButton { get; init; }
    public required Button ShopCloseButton { get; init; }

    /// <summary>Play, shop, guns, boxes, health, the little battle pass and the cloth cards, in that order.</summary>
    public required IReadOnlyList<ButtonAnimator> HiddenInShop { get; init; }
    public required SettingsField SettingsField { get; init; }
    public required GameModeField GameModeField { get; init; }
    public required GunUpgradeView GunUpgradeView { get; init; }

    /// <summary>
    /// Changes when OpenShop or CloseShop is called, not when the movement ends, so it is already
    /// false while the shop is still sliding away.
    /// </summary>
    public bool IsShopOpen { get; private set; }

    public void Init()
    {
        SettingsField.Initialize();
        ShopMover.Init(ShopOpened, ShopClosed);
        // Nothing unsubscribes these handlers, so a second Init would make one press open the shop
        // twice.
        ShopButton.Clicked += () => OpenShop(false);
        GunButton.Clicked += () => OpenShop(true);
        ShopCloseButton.Clicked += CloseShop;
        ShopController.Init();
        GunUpgradeView.OnUpgradeEvent();
    }

    public void Show()
    {
        Node.SetActive(true);
        GunUpgradeView.OnUpgradeEvent();
    }

    public void Hide()
    {
        Node.SetActive(false);
        GunUpgradeView.OnUpgradeEvent();
    }

    public void OpenShop(bool withGuns)
    {
        Analitycs.ShopButtonPressed();
        ShopController.OnOpen();
        // The tab is chosen before ShowShop, so the shop appears with the requested one.
        if (withGuns)
            ShopTabs.OpenWeaponTab();
        else
            ShopTabs.OpenSkinTab();
        SoundController.Sounds.PlayButtonSound();
        MenuCharacterRotator.SetShopRotation();
        CharacterRotationField.SetShopPosition();
        // Hiding disables each animator's button at once, so they cannot be pressed while they
        // shrink.
        foreach (var animator in HiddenInShop)
            animator.Hide();
        ShopController.ShowShop();
        CameraMover.MoveToShop();
        ShopMover.Show();
        IsShopOpen = true;
    }

    public void CloseShop()
    {
        ShopController.OnClose();
        SoundController.Sounds.PlayButtonSound();
        CharacterRotationField.SetMenuPosition();
        MenuCharacterRotator.SetMenuRotation();
        CameraMover.MoveToDefault();
        // Only starts the slide. Calling HideShop here would take the shop away before it has left
        // the screen, so that waits for ShopClosed.
        ShopMover.Hide();
        IsShopOpen = false;
    }

    /// <summary>
    /// ShopMover.Init takes a callback for each direction; nothing is left to do here, as OpenShop
    /// does all its work before the slide ends.
    /// </summary>
    public void ShopOpened() { }

    /// <summary>The shop, slid out of sight, is put away until it is opened again.</summary>
    public void ShopClosed()
    {
        ShopController.HideShop();
        foreach (var animator in HiddenInShop)
            animator.Show();
    }
}
