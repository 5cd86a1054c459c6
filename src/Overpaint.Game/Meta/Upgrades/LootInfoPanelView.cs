/*
 * Fills the info panel for one weapon and sells its upgrade. A card calls OpenLootInfo, which
 * remembers the loot and the card; RefreshInfo then draws the stats and price, and SetBottomPanel
 * chooses between the upgrade button, the card progress and nothing. Upgrade charges the price
 * that RefreshInfo last stored, raises the level, and redraws both this panel and the remembered
 * card.
 */
using Overpaint.Engine.UI;
using Overpaint.Game.Meta.Loot;
using Overpaint.Game.Meta.Money;

namespace Overpaint.Game.Meta.Upgrades;

/// <summary>A weapon's stats and its upgrade, which costs cards and (level + 1) × 120 money.</summary>
public sealed class LootInfoPanelView : Component
{
    public const int PricePerLevel = 120;

    private ShopCard? _shopCard;
    private LootSO? _lootSO;
    /// <summary>
    /// Written only by RefreshInfo, so it is the price on display and also the one Upgrade charges.
    /// </summary>
    private int _price;

    public required Node InfoCanvas { get; init; }
    public Wallet Wallet { get; set; } = null!;
    public required Label NameText { get; init; }
    public required Label LevelText { get; init; }
    public required Label FindInText { get; init; }
    public required Picture Image { get; init; }
    public required StatsFiller DamageInfo { get; init; }
    public required StatsFiller RangeInfo { get; init; }
    public required StatsFiller SpeedInfo { get; init; }
    public required StatsFiller AccuracyInfo { get; init; }
    public required Node FillGroup { get; init; }
    public required Node FillInfoText { get; init; }
    public required Picture FillImage { get; init; }
    public required Label ProgressText { get; init; }
    public required Label PriceText { get; init; }
    public required Color YellowSlider { get; init; }
    public required Button UpgradeButton { get; init; }
    public required Picture ButtonImage { get; init; }
    public required Sprite ActiveButtonSprite { get; init; }
    public required Sprite DisableButtonSprite { get; init; }
    public Button? CloseButton { get; init; }

    public int Price => _price;
    public LootSO? Shown => _lootSO;

    protected override void OnCreate()
    {
        UpgradeButton.Clicked += Upgrade;
        if (CloseButton != null)
            CloseButton.Clicked += () => InfoCanvas.SetActive(false);
    }

    /// <summary>
    /// Level 0 costs 120 and level 2 costs 360. The floor of 1 keeps a negative level at 120
    /// instead of free or below zero.
    /// </summary>
    public static int PriceOf(int level) => Math.Max(level + 1, 1) * PricePerLevel;

    public void OpenLootInfo(LootSO lootSO, ShopCard shopCard)
    {
        (_lootSO, _shopCard) = (lootSO, shopCard);
        RefreshInfo();
    }

    public void RefreshInfo()
    {
        if (_lootSO == null || _shopCard == null)
            return;
        InfoCanvas.SetActive(true);
        NameText.Text = _lootSO.Name;
        LevelText.Text = _lootSO.IsOpen ? ShopCard.LevelPrefix + (_lootSO.Level + 1) : "";
        // The card builds this text from its own place label, which is filled when the card is
        // drawn as locked.
        FindInText.Text = _lootSO.IsOpen ? "" : _shopCard.FindInPlace;
        _price = PriceOf(_lootSO.Level);
        PriceText.Text = "<sprite=0>" + _price;
        Image.Sprite = _lootSO.InfoSprite;
        DamageInfo.SetValue(_lootSO);
        // Range, accuracy and speed are read from the gun itself, so they need a loot that holds
        // one.
        if (_lootSO is MultiplyLootSO && _lootSO.Loot is GunSO gun)
        {
            RangeInfo.SetInfoName(gun.Range.ToString());
            AccuracyInfo.SetInfoName(gun.Accuracy.ToString());
            SpeedInfo.SetName(gun.SpeedActionName);
            SpeedInfo.SetInfoName(gun.Speed.ToString());
        }
        SetBottomPanel();
    }

    public void SetBottomPanel()
    {
        if (_lootSO == null)
            return;
        // The order of the cases matters: a locked loot hides everything, whatever its cards, and
        // progress is shown only when an upgrade is not yet possible.
        if (!_lootSO.IsOpen)
        {
            UpgradeButton.Node.SetActive(false);
            FillGroup.SetActive(false);
            FillInfoText.SetActive(false);
        }
        else if (_lootSO.IsCanUpgrade)
        {
            FillGroup.SetActive(false);
            FillInfoText.SetActive(false);
            UpgradeButton.Node.SetActive(true);
            // With enough cards but too little money the button stays visible, greyed and not
            // clickable.
            var canPay = Wallet.HasEnoughMoney(_price);
            UpgradeButton.Interactable = canPay;
            ButtonImage.Sprite = canPay ? ActiveButtonSprite : DisableButtonSprite;
        }
        else if (_lootSO.GetType() == typeof(MultiplyLootSO))
        {
            var loot = (MultiplyLootSO)_lootSO;
            ProgressText.Text = $"{loot.PlayerHaveCards} / {loot.NeedToOpenItem}";
            UpgradeButton.Node.SetActive(false);
            FillGroup.SetActive(true);
            FillInfoText.SetActive(true);
            // Capped so that a progression above 1 draws as a full bar.
            FillImage.Fill = MathF.Min(loot.Progression(), 1);
            FillImage.Color = YellowSlider;
        }
    }

    public void Upgrade()
    {
        // Money is taken before the level is given, so a weapon that cannot go up must not be charged.
        if (_lootSO == null || _shopCard == null || !_lootSO.IsCanUpgrade || !Wallet.HasEnoughMoney(_price))
            return;
        // The charge comes before RefreshInfo, which replaces the stored price with that of the
        // next level. Going up from level 0 takes 120, and the panel then asks 240.
        Wallet.GetMoney(_price);
        _lootSO.Upgrade();
        RefreshInfo();
        _shopCard.ShopCardAnimation.UpgradeAnimation();
        _shopCard.RefreshView();
        // The card's buttons depend on whether it can go up again, and a selected card ignores
        // clicks, so its selection is cleared and made anew.
        _shopCard.Reselect();
        UpgradeButton.Node.SetActive(_lootSO.IsCanUpgrade);
        SoundController.Sounds.PlayPurchaseSound();
    }
}
