/*
 * Gives the player what a claimed step holds and then displays it. OpenRevardPanel calls GetRevard
 * to grant by reward kind, then RevardPanelActivate to show the panel, where PrepareItemView picks
 * between a picture with a caption and a weapon card. Box rewards differ: the box is opened
 * through BoxContainer, the claim waits for its loot, and this panel stays out of it. The
 * exception is a cloth box with nothing left to win, which is replaced by cloth parts and shown
 * here. ShowGunItem displays a weapon without granting anything.
 */
using Overpaint.Engine.Animation;
using Overpaint.Engine.UI;
using Overpaint.Game.Core.Sound;
using Overpaint.Game.Meta.Draws;
using Overpaint.Game.Meta.Loot;
using Overpaint.Game.Meta.Money;
using Overpaint.Game.Meta.Opening;
using Overpaint.Game.Meta.Upgrades;
using Overpaint.Game.Services.Analytics;

namespace Overpaint.Game.Meta.BattlePass;

/// <summary>Grants a claimed hero-way reward and shows it.</summary>
public sealed class RevardPanel : Widget
{
    public const string RevardOpen = "RevardOpen";
    public const string GunCardRevardOpen = "GunCardRevardOpen";
    private const int ClothPartsWhenAllWon = 10;

    public required Node ShineImage { get; init; }
    public required Picture RevardImage { get; init; }
    public required Label RevardInfo { get; init; }
    public required BoxContainer BoxContainer { get; init; }
    public required NotRepeatableItemContainer NotRepeatableItemContainer { get; init; }
    public required Wallet Wallet { get; init; }
    public HealthView? HealthView { get; init; }
    public required Card Card { get; init; }
    public required Picture BackShine { get; init; }
    public Sprite? UiMaskSprite { get; init; }
    public Sprite? MoneyShineSprite { get; init; }
    public Sprite? TokenShineSprite { get; init; }
    public required Node[] Items { get; init; }
    public required ClipPlayer Animation { get; init; }

    /// <summary>Grants the step's reward and shows it; <paramref name="claim"/> saves the claim once it is granted.</summary>
    public void OpenRevardPanel(BattlePassItem step, Action? claim = null)
    {
        GetRevard(step, claim);
        // Both box kinds are left out here; GetRevard itself opens the panel when a cloth box
        // turns into parts.
        if (step.BattlePassRevardSO?.RevardType is not (RevardType.LOOTBOX or RevardType.LOOTBOX_CLOTH))
            RevardPanelActivate(step);
    }

    /// <summary>
    /// A claim saved before its reward would lose the reward for good to a kill in between, so
    /// <paramref name="claim"/> runs after the grant: at once, or when a box has saved its loot.
    /// </summary>
    public void GetRevard(BattlePassItem step, Action? claim = null)
    {
        // With no reward there is nothing to wait for, so the claim is saved at once.
        if (step.BattlePassRevardSO is not { } asset)
        {
            claim?.Invoke();
            return;
        }
        // Resets the shine behind the reward, which may still carry the money or token picture of
        // an earlier claim.
        BackShine.Sprite = UiMaskSprite ?? BackShine.Sprite;
        switch (asset.RevardType)
        {
            case RevardType.MONEY:
                Wallet.AddMoney(step.ItemToAdd);
                BackShine.Sprite = MoneyShineSprite ?? BackShine.Sprite;
                break;
            case RevardType.TOKEN:
                NotRepeatableItemContainer.GetHealth.AddCards(step.ItemToAdd);
                BackShine.Sprite = TokenShineSprite ?? BackShine.Sprite;
                // The health display is optional, and is refreshed only after the cards are added
                // so that it shows the new count.
                HealthView?.RefreshInfo();
                break;
            case RevardType.LOOTBOX:
                Analitycs.LootBoxUnlocked("lootbox_open_in_hero_way", "hero_way");
                BoxContainer.OnOpenBoxButtonClick(-1, 0, step.Level == 0, true);
                // The claim goes to the box instead of being run here, and the return keeps it
                // from also running at the end of the method.
                WhenGranted(claim);
                return;
            case RevardType.LOOTBOX_CLOTH:
                Analitycs.LootBoxUnlocked("lootbox_cloth_open_in_hero_way", "hero_way");
                // A cloth box is opened only while its container still has something closed to
                // win; otherwise 10 cloth parts are given.
                if (BoxContainer.GetLootContainer(1).IsAnyClosed())
                {
                    BoxContainer.OnOpenBoxButtonClick(-1, 1, false, true);
                    WhenGranted(claim);
                    return;
                }
                NotRepeatableItemContainer.GetClothLootbox.AddCards(ClothPartsWhenAllWon);
                // Called from here because OpenRevardPanel skips the panel for this reward kind.
                RevardPanelActivate(step);
                break;
            // Unlocks the weapon and adds 10 cards to it, whatever the step's ItemToAdd says.
            case RevardType.GUN when asset.MultiplyLootSO is { } gun:
                gun.OpenLoot();
                gun.AddCards(10);
                gun.UnMarkAsUsed();
                break;
        }
        // Rewards granted directly above save their claim here, after the grant; opened boxes have
        // already returned.
        claim?.Invoke();
    }

    private void WhenGranted(Action? claim)
    {
        if (claim is not null)
            BoxContainer.WhenGranted(claim);
    }

    /// <summary>
    /// Displays a reward without granting it. The step must have one, since its kind decides the
    /// view.
    /// </summary>
    public void RevardPanelActivate(BattlePassItem step)
    {
        Node.SetActive(true);
        SetActiveBackItems(false);
        PrepareItemView(step);
        SoundController.Sounds?.PlayRevardPanelOpen();
    }

    public void PrepareItemView(BattlePassItem step)
    {
        var asset = step.BattlePassRevardSO!;
        switch (asset.RevardType)
        {
            case RevardType.LOOTBOX_CLOTH:
                // Stands for the parts given in place of a cloth box, so the caption is the fixed
                // 10 and not the step's own count.
                RevardImage.Sprite = NotRepeatableItemContainer.GetClothLootbox.BattlepassRevardSprite;
                ShowPicture(true, false);
                RevardInfo.Text = ClothPartsWhenAllWon.ToString(System.Globalization.CultureInfo.InvariantCulture);
                break;
            case RevardType.GUN when asset.MultiplyLootSO is { } gun:
                ShowGun(gun);
                Animation.Play(GunCardRevardOpen);
                break;
            default:
                Card.Node.SetActive(false);
                ShowPicture(true, true);
                // Uses the same caption as the tile, so the count and text agree in both places.
                RevardInfo.Text = ItemView.CaptionOf(step);
                RevardImage.Sprite = asset.Sprite;
                Animation.Play(RevardOpen);
                break;
        }
    }

    public void SetActiveBackItems(bool isActive)
    {
        foreach (var item in Items)
            item.SetActive(isActive);
    }

    /// <summary>
    /// Swaps the picture view for the weapon card. It neither activates the panel nor plays a clip;
    /// ShowGunItem and PrepareItemView see to that.
    /// </summary>
    public void ShowGun(LootSO loot)
    {
        Card.Node.SetActive(true);
        Card.SetCardInfo(loot);
        ShineImage.SetActive(false);
        RevardImage.Node.SetActive(false);
        RevardInfo.Node.SetActive(false);
    }

    public void SetActivnessForItemCards() => Card.Node.SetActive(false);

    public void ShowGunItem(LootSO loot)
    {
        Node.SetActive(true);
        ShowGun(loot);
        SetActiveBackItems(false);
        Animation.Play(GunCardRevardOpen);
        SoundController.Sounds?.PlayRevardPanelOpen();
    }

    private void ShowPicture(bool picture, bool shine)
    {
        ShineImage.SetActive(shine);
        RevardImage.Node.SetActive(picture);
        RevardInfo.Node.SetActive(picture);
    }
}
