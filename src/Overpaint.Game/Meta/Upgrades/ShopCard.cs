/*
 * Draws one weapon's card and handles its taps. The grid calls Init, then SetLootInfo, and for a
 * locked weapon SetSecretSide on top. A tap goes through OnButtonClick, which reports to the grid
 * so that the previously clicked card is unselected, puts the weapon in hand and plays the pop.
 * Only an owned card becomes selected; a locked one just offers its info button. The info and
 * upgrade buttons both open the shared info panel, which calls back RefreshView and Reselect after
 * a purchase.
 */
using Overpaint.Engine.UI;
using Overpaint.Game.Meta.Loot;
using Overpaint.Game.Meta.Shop;

namespace Overpaint.Game.Meta.Upgrades;

/// <summary>One weapon's card: its level, its cards toward the next upgrade, and whether it is owned.</summary>
public sealed class ShopCard : Component
{
    public const string HeroWay = "HERO WAY";
    public const string LevelPrefix = "级 ";

    /// <summary>The card bar's right edge sits this far in from its tray's when the bar is empty.</summary>
    public const float EmptyBar = 139.2f;

    /// <summary>The gap at each end of the bar; a tray is the empty offset and one gap long.</summary>
    public const float BarEnd = 1.2f;

    /// <summary>
    /// Comes to 140.4, the length FilAmmount's arithmetic assumes for the bar's parent.
    /// </summary>
    public const float TrayLength = EmptyBar + BarEnd;
    private const float BarLength = 138;

    /// <summary>
    /// Matched against the loot's name exactly, spelling and capitals included, so a renamed weapon
    /// must be renamed here too.
    /// </summary>
    private static readonly string[] HeroWayWeapons = ["AUTOMATIC RIFLE", "BLOBLOBBER", "GRANADE GUN"];

    private CardGrid _cardGrid = null!;
    private LootInfoPanelView _infoPanel = null!;
    /// <summary>
    /// Starts as the authored place and is switched to the hero way by SetItemClosedView for the
    /// names listed above.
    /// </summary>
    private OpenPlace _findInPlace;

    public required Picture ItemImage { get; init; }
    public required Picture BackGroundPanel { get; init; }
    public required Picture Shine { get; init; }
    public required Label NameText { get; init; }
    public required Label LevelText { get; init; }
    public required Node UpperShine { get; init; }
    public OpenPlace FindInPlaceAuthored { get; init; } = OpenPlace.InLootBox;
    public required Button UpgradeButton { get; init; }
    public required Button InfoButton { get; init; }
    public required Button InfoButtonForClosedStatus { get; init; }
    public required Button CardButton { get; init; }
    public required Node NewIndicator { get; init; }
    public required Node SelectedToggleImage { get; init; }
    public required Node SelectedBackgroundPanel { get; init; }
    public required Node ProgressPanel { get; init; }

    /// <summary>The bar's filling, stretched across its tray of <see cref="TrayLength"/>.</summary>
    public required UiRect ProgressSlide { get; init; }

    public required Picture ProgressSlideImage { get; init; }
    public required Label ProgressText { get; init; }
    public required Color YellowSlide { get; init; }
    public required Color GreenSlide { get; init; }
    public required Node ClosedPanel { get; init; }
    public required Label OpenPlaceText { get; init; }
    public required ShopCardAnimation ShopCardAnimation { get; init; }

    /// <summary>
    /// Unset until SetLootInfo runs, so clicks, redraws and GunSO all need that call first.
    /// </summary>
    public LootSO LootInfo { get; private set; } = null!;
    public bool IsSelected { get; private set; }
    /// <summary>
    /// Null when the loot is not a gun. The grid then leaves the weapon in hand unchanged.
    /// </summary>
    public GunSO? GunSO => LootInfo.Loot as GunSO;
    public string FindInPlace => "查找在 " + OpenPlaceText.Text;

    protected override void OnCreate()
    {
        CardButton.Clicked += () => OnButtonClick(true);
        InfoButton.Clicked += InfoClick;
        InfoButtonForClosedStatus.Clicked += InfoClick;
        UpgradeButton.Clicked += InfoClick;
    }

    public void Init(CardGrid cardGrid, LootInfoPanelView infoPanel)
    {
        (_cardGrid, _infoPanel, _findInPlace) = (cardGrid, infoPanel, FindInPlaceAuthored);
        HideButtons();
    }

    public void SetLootInfo(LootSO loot)
    {
        LootInfo = loot;
        ItemImage.Sprite = loot.ItemSprite;
        BackGroundPanel.Sprite = loot.RarnessSprite;
        // An exact type test, so a class derived from MultiplyLootSO takes the branch without a
        // progress bar.
        if (loot.GetType() == typeof(MultiplyLootSO))
            RefreshView();
        else
        {
            ProgressPanel.SetActive(false);
            ShopCardAnimation.ArrowSetActive(false);
        }
        // A redraw may come after the card count changed, so a selected card picks again between
        // its upgrade and info buttons.
        if (IsSelected)
            ShowSelectedButtons();
    }

    public void RefreshView()
    {
        NameText.Text = LootInfo.Name;
        LevelText.Text = LevelPrefix + (LootInfo.Level + 1);
        if (LootInfo.GetType() == typeof(MultiplyLootSO))
        {
            var loot = (MultiplyLootSO)LootInfo;
            ProgressPanel.SetActive(true);
            FilAmmount(ProgressSlide, loot.Progression());
            ProgressSlideImage.Color = loot.IsCanUpgrade ? GreenSlide : YellowSlide;
            ProgressText.Text = $"{loot.PlayerHaveCards} / {loot.NeedToOpenItem}";
            ShopCardAnimation.ArrowSetActive(loot.IsCanUpgrade);
        }
        NewIndicator.SetActive(LootInfo.IsNewIndicatorInShop);
        ClosedPanel.SetActive(!LootInfo.IsOpen);
        // Only the owned look is applied here. The locked look comes from SetSecretSide, which the
        // grid calls after SetLootInfo.
        if (LootInfo.IsOpen)
            SetItemOpenView();
        if (IsSelected)
        {
            SelectedBackgroundPanel.SetActive(true);
            SelectedToggleImage.SetActive(true);
            UpperShine.SetActive(true);
            ShowSelectedButtons();
        }
    }

    /// <summary>
    /// Has to run after SetLootInfo: it overwrites the level and progress drawn there, and
    /// SetItemClosedView reads the name from LootInfo.
    /// </summary>
    public void SetSecretSide(LootSO loot)
    {
        ItemImage.Sprite = loot.ItemSprite;
        BackGroundPanel.Sprite = loot.RarnessSprite;
        ProgressPanel.SetActive(false);
        FilAmmount(ProgressSlide, 0);
        SetItemClosedView();
        NameText.Text = loot.Name;
        LevelText.Text = "";
        ProgressText.Text = "LOCKED";
    }

    public void SetItemClosedView()
    {
        NameText.Color = ShopSlot.ClosedNameColor;
        ItemImage.Color = BackGroundPanel.Color = Shine.Color = ShopSlot.ClosedImageColor;
        ClosedPanel.SetActive(true);
        LevelText.Node.SetActive(false);
        UpperShine.SetActive(false);
        if (HeroWayWeapons.Contains(LootInfo.Name))
            _findInPlace = OpenPlace.InHeroWay;
        OpenPlaceText.Text = ShopSlot.OpenPlaceCaption(_findInPlace);
    }

    public void SetItemOpenView()
    {
        NameText.Color = ItemImage.Color = BackGroundPanel.Color = Shine.Color = Color.White;
        ClosedPanel.SetActive(false);
        LevelText.Node.SetActive(true);
        UpperShine.SetActive(true);
    }

    public void OnButtonClick(bool isSound)
    {
        if (IsSelected)
            return;
        // Reported before this card is marked selected. The grid unselects the card clicked
        // before, but not this one if it is clicked again.
        _cardGrid.OnCardSelected(this);
        CardGrid.PutInHand(this);
        ShopCardAnimation.SelectAnimaiton();
        if (LootInfo.IsOpen)
        {
            SelectedBackgroundPanel.SetActive(true);
            SelectedToggleImage.SetActive(true);
            ShowSelectedButtons();
            LootInfo.OnClick();
            // Read after OnClick, so the indicator shows the state that the click leaves behind.
            NewIndicator.SetActive(LootInfo.IsNewIndicatorInShop);
            SetItemOpenView();
            IsSelected = true;
        }
        else
        {
            // IsSelected stays false for a locked card, so each further tap repeats the try and
            // its animation. The grid still remembers the card and hides this button once another
            // is picked.
            InfoButtonForClosedStatus.Node.SetActive(true);
            SetItemClosedView();
        }
        if (isSound)
            SoundController.Sounds.PlaySlotSound();
    }

    /// <summary>
    /// Selects an owned card as OnButtonClick does but leaves its buttons hidden. A locked card is
    /// ignored, and a later RefreshView brings the buttons back.
    /// </summary>
    public void OnButtonClickWithoutInfoButtonShow(bool isSound)
    {
        if (!LootInfo.IsOpen || IsSelected)
            return;
        _cardGrid.OnCardSelected(this);
        CardGrid.PutInHand(this);
        SelectedBackgroundPanel.SetActive(true);
        SelectedToggleImage.SetActive(true);
        UpperShine.SetActive(true);
        HideButtons();
        LootInfo.OnClick();
        NewIndicator.SetActive(false);
        ShopCardAnimation.SelectAnimaiton();
        IsSelected = true;
        if (isSound)
            SoundController.Sounds.PlaySlotSound();
    }

    /// <summary>
    /// Passing false ends the selection but keeps the outline and toggle drawn.
    /// </summary>
    public void UnSelected(bool isHideSelectOutline)
    {
        Node.LocalRotation = Quaternion.Identity;
        IsSelected = false;
        ShopCardAnimation.Unselect();
        HideButtons();
        SelectedBackgroundPanel.SetActive(!isHideSelectOutline);
        SelectedToggleImage.SetActive(!isHideSelectOutline);
    }

    public void InfoClick()
    {
        _infoPanel.OpenLootInfo(LootInfo, this);
        SoundController.Sounds.PlayButtonSound();
    }

    /// <summary>Draws a share on the card bar by its right edge's offset: none below 0, full from 1.</summary>
    public static void FilAmmount(UiRect bar, float value)
    {
        // Half full gives 0.5 × 138 + 1.2 = 70.2 from the right. Values below 0 give 139.2, the
        // same as 0, and values above 1 give 1.2.
        var right = value < 0 ? EmptyBar : (1 - MathF.Min(value, 1)) * BarLength + BarEnd;
        (bar.AnchorMin, bar.AnchorMax) = (bar.AnchorMin with { X = 0 }, bar.AnchorMax with { X = 1 });
        // With the anchors at both ends of the tray, the size is relative to the tray's length: at
        // half, -71.4 against 140.4 leaves 69 drawn.
        bar.Size = bar.Size with { X = -(BarEnd + right) };
        // Adding the pivot's share of the size holds the left edge 1.2 in from the tray, whatever
        // the pivot, so only the right edge moves.
        bar.AnchoredPosition = bar.AnchoredPosition with { X = BarEnd + bar.Size.X * bar.Pivot.X };
    }

    /// <summary>Shown right edge offset of a bar, for checks: 1.2 when full, 139.2 when empty.</summary>
    public static float RightOffset(UiRect bar) => -bar.Size.X - BarEnd;

    public void WhenUpgrade()
    {
        IsSelected = false;
        OnButtonClick(false);
    }

    internal void Reselect()
    {
        // OnButtonClick returns at once on a selected card, so the flag is dropped first to make
        // it run in full.
        IsSelected = false;
        OnButtonClick(false);
    }

    private void ShowSelectedButtons()
    {
        // A selected card shows exactly one of these two, and both lead to the same panel.
        UpgradeButton.Node.SetActive(LootInfo.IsCanUpgrade);
        InfoButton.Node.SetActive(!LootInfo.IsCanUpgrade);
        InfoButtonForClosedStatus.Node.SetActive(false);
    }

    private void HideButtons()
    {
        UpgradeButton.Node.SetActive(false);
        InfoButton.Node.SetActive(false);
        InfoButtonForClosedStatus.Node.SetActive(false);
    }
}
