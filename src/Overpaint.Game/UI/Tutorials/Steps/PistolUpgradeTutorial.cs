/*
 * Leads the player through five presses: open the shop, the pistol card's button, the upgrade,
 * then the two close buttons. Begin wires four of them; the card's own button is wired when the
 * shop opens, because Init may supply it only then. Each handler reports its event and closes the
 * highlight, and all but the last point to the next button. The wallet is topped up on the way.
 */
using Overpaint.Engine.UI;
using Overpaint.Game.Meta.Loot;
using Overpaint.Game.Meta.Money;
using Overpaint.Game.Meta.Upgrades;
using Overpaint.Game.Services.Analytics;
using Overpaint.Game.UI.Tutorials.Framework;

namespace Overpaint.Game.UI.Tutorials;

/// <summary>Step 1: upgrade the pistol in the gun shop.</summary>
public sealed class PistolUpgradeTutorial : TutorialBase
{
    private const int PistolMoney = 120;
    private static readonly Vector3 HandOffset = new(-0.4f, -0.18f, 0);
    private static readonly Vector3 ShopCloseOffset = new(-0.45f, -0.38f, 0);

    private Button? _pistolToUpgrade;
    private Node? _pistolSocket;

    public required CardGrid CardGrid { get; init; }
    public required Button GunShopButtonOpen { get; init; }
    public required Button UpgradeButton { get; init; }
    public required Button GunInfoButtonClose { get; init; }
    public required Button GunShopButtonClose { get; init; }
    public required Wallet Wallet { get; init; }
    public required MultiplyLootSO PistolSO { get; init; }

    /// <summary>
    /// Null until Init; TutorialManager reads it so that its lock covers the card's button along
    /// with the menu's.
    /// </summary>
    public Button? PistolToUpgradeButton => _pistolToUpgrade;

    /// <summary>Whether the pistol needs no lesson: upgraded already, or without the cards to be.</summary>
    public bool IsImmediatelyFinishTutorial =>
        PistolSO.Level > 0 || PistolSO.Level == 0 && PistolSO.PlayerHaveCards < PistolSO.NeedToOpenItem;

    public override bool IsEnded
    {
        // At level 0 with 3 cards of 5 needed this is true and there is no lesson; with 5 of 5 it
        // is false until the level rises.
        get => IsImmediatelyFinishTutorial;
        set { }
    }

    public void Init(Button upgradeButton) => _pistolToUpgrade = upgradeButton;

    public override void Begin()
    {
        if (IsImmediatelyFinishTutorial)
        {
            ImmediatelyFinishTutorial();
            return;
        }
        NextTutorial(GunShopButtonOpen.Node.Parent!, LessonHands.GunsButton);
        Steps.OneShot.On(GunShopButtonOpen, ShopButtonSubscribe);
        Steps.OneShot.On(UpgradeButton, UpgradeInInfoPanel);
        Steps.OneShot.On(GunInfoButtonClose, CloseInInfoPanel);
        Steps.OneShot.On(GunShopButtonClose, ShopButtonCloseSubscribe);
    }

    public override void Finish() { }

    /// <summary>
    /// Sends the same five events as a played lesson, in the same order, and counts the task
    /// without raising a highlight.
    /// </summary>
    private void ImmediatelyFinishTutorial()
    {
        foreach (
            var step in (string[])
                [
                    "4_shop_open",
                    "5_pistol_info_panel_open",
                    "6_pistol_Upgrade",
                    "7_pistol_info_panel_close",
                    "8_gun_shop_close",
                ]
        )
            Analitycs.TutorialEvent(step);
        OnMainTaskResolved();
    }

    private void ShopButtonSubscribe()
    {
        Analitycs.TutorialEvent("4_shop_open");
        OnTutorialPanelClose();
        CardGrid.SelectCardByWeaponType(WeaponType.Pistol);

        // The gun cards are made when the shop first opens, so the pistol's button is known only from now on.
        if (_pistolToUpgrade is not null)
        {
            // Noted before the highlight starts, while the button still sits in its card, since
            // PistolUpgrade hands this parent to the panel's close.
            _pistolSocket = _pistolToUpgrade.Node.Parent;
            Steps.OneShot.On(_pistolToUpgrade, PistolUpgrade);
            StartRoutine(NextTutorialWithoutSockedDelay(_pistolToUpgrade.Node, LessonHands.CardUpgradeButton));
        }
        // Tops the wallet up to the amount, not by it: 50 becomes 120 by adding 70, while 120 or
        // more stays as it is.
        if (Wallet.MoneyAmount < PistolMoney)
            Wallet.AddMoney(PistolMoney - Wallet.MoneyAmount);
    }

    private void PistolUpgrade()
    {
        Analitycs.TutorialEvent("5_pistol_info_panel_open");
        if (_pistolSocket is not null)
            OnTutorialPanelClose(_pistolSocket);
        NextTutorial(UpgradeButton.Node.Parent!, LessonHands.UpgradeButton);
    }

    private void UpgradeInInfoPanel()
    {
        Analitycs.TutorialEvent("6_pistol_Upgrade");
        OnTutorialPanelClose();
        NextTutorial(GunInfoButtonClose.Node.Parent!, HandOffset);
        // The task counts at the upgrade press, so the two closing presses after it only guide the
        // player out.
        OnMainTaskResolved();
    }

    private void CloseInInfoPanel()
    {
        Analitycs.TutorialEvent("7_pistol_info_panel_close");
        OnTutorialPanelClose();
        NextTutorial(GunShopButtonClose.Node.Parent!, ShopCloseOffset);
    }

    // The step stays current: the first match after it ends it.
    private void ShopButtonCloseSubscribe()
    {
        Analitycs.TutorialEvent("8_gun_shop_close");
        OnTutorialPanelClose();
    }
}
