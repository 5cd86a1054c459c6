/*
 * Checks what upgrades cost and show, for guns in the shop and for the player's health. Gun tests
 * build a CardGrid with its info panel through Grid, add cards or money, and read the gun, the
 * wallet and the card's widgets. Health tests build a HealthView through Health and press its
 * upgrade button. Both helpers wire the views by hand without a scene, so changes to the model
 * show up only after the refresh call or world step that the tests make.
 */
using Overpaint.Content.Screens.Kit;
using Overpaint.Content.Screens.Shop;
using Overpaint.Engine.Storage;
using Overpaint.Engine.UI;
using Overpaint.Game.Characters.Rosters;
using Overpaint.Game.Meta.Loot;
using Overpaint.Game.Meta.Upgrades;
using Overpaint.Game.Weapons;

namespace Overpaint.Game.Tests.Meta;

public sealed class UpgradeTests : MetaTest
{
    /// <summary>
    /// The price is 120 × (level + 1), so level 4 costs 120 × 5 = 600.
    /// </summary>
    [Theory]
    [InlineData(0, 120)]
    [InlineData(1, 240)]
    [InlineData(4, 600)]
    public void AWeaponLevelCostsMoreEachTime(int level, int price) =>
        Assert.Equal(price, LootInfoPanelView.PriceOf(level));

    /// <summary>
    /// Each card moves the bar's right edge by 13.8: three cards give 139.2 - 41.4 = 97.8 and ten
    /// give 1.2. Beyond ten the bar stays full and green.
    /// </summary>
    [Theory]
    [InlineData(0, 139.2f, false)]
    [InlineData(3, 97.8f, false)]
    [InlineData(10, 1.2f, true)]
    [InlineData(13, 1.2f, true)]
    public void ACardBarShowsItsCardsByItsRightEdge(int cards, float right, bool green)
    {
        var gun = Gun(WeaponType.Bazooka, isOpen: true);
        var grid = Grid([Gun(WeaponType.Pistol, isOpen: true), gun]);
        gun.AddCards(cards);
        grid.RefreshCards();
        var card = grid.Cards[1];

        Assert.Equal(right, ShopCard.RightOffset(card.ProgressSlide), 3);
        // The width and the right offset must add up to the same length, so that the left end of
        // the bar stays put as it fills.
        Assert.Equal(ShopCard.TrayLength - ShopCard.BarEnd - right, card.ProgressSlide.Width, 3);
        Assert.Equal(green ? card.GreenSlide : card.YellowSlide, card.ProgressSlideImage.Color);
        // Unlike the bar, the text is not capped and reads 13 / 10 for the last row.
        Assert.Equal($"{cards} / 10", card.ProgressText.Text);
    }

    [Fact]
    public void EveryGunsNameStaysClearOfItsCardBar()
    {
        var canvas = new Node("Shop").Add(new Canvas());
        var cards = Content
            .Tuning.GunTable.All.Select(gun =>
            {
                var card = GunCards.Build(canvas.Node);
                card.NameText.Text = gun.Name;
                return card;
            })
            .ToList();
        // The names are fitted and laid out during a step, so the rectangles are measured after
        // it.
        Step();

        foreach (var card in cards)
        {
            var bar = card.ProgressPanel.FindChild("Cards")!.Require<UiRect>();
            var name = OnScreen(card.NameText.Rect, card.NameText.TextArea);
            Assert.False(name.Overlaps(OnScreen(bar, bar.Area)), $"{card.NameText.Text} runs under its bar");
            // A name could avoid its bar just by shrinking, so a smallest readable size is
            // demanded as well.
            Assert.True(
                card.NameText.ShownFontSize >= 12,
                $"{card.NameText.Text} shrinks to {card.NameText.ShownFontSize}"
            );
        }
    }

    [Fact]
    public void ALockedCardsBarIsEmpty()
    {
        var grid = Grid([Gun(WeaponType.Pistol, isOpen: true), Gun(WeaponType.Bazooka)]);
        Assert.Equal(ShopCard.EmptyBar, ShopCard.RightOffset(grid.Cards[1].ProgressSlide), 3);
    }

    [Fact]
    public void AnUpgradeWantsBothCardsAndMoney()
    {
        var gun = Gun(WeaponType.Bazooka);
        var grid = Grid([Gun(WeaponType.Pistol), gun]);
        gun.AddCards(10);
        Wallet.SetMoneyAmount(100);
        var panel = grid.LootInfoPanelView;
        panel.OpenLootInfo(gun, grid.Cards[1]);

        Assert.False(panel.UpgradeButton.Interactable);
        // Upgrade is called directly, past the disabled button, to show that the method itself
        // refuses. Ten cards are enough, but 100 is short of the price of 120.
        panel.Upgrade();
        Assert.Equal((0, 100), (gun.Level, Wallet.MoneyAmount));

        Wallet.AddMoney(20);
        panel.RefreshInfo();
        Assert.True(panel.UpgradeButton.Interactable);
        panel.Upgrade();
        // The added 20 makes exactly 120, which is enough. The upgrade uses up all ten cards and
        // the whole wallet, and the next level costs 240.
        Assert.Equal((1, 0, 0, 240), (gun.Level, gun.PlayerHaveCards, Wallet.MoneyAmount, panel.Price));
        Assert.False(panel.UpgradeButton.Node.ActiveSelf);
    }

    [Fact]
    public void AWeaponShortOfCardsIsNeverCharged()
    {
        var gun = Gun(WeaponType.Bazooka, isOpen: true);
        var grid = Grid([Gun(WeaponType.Pistol, isOpen: true), gun]);
        gun.AddCards(3);
        Wallet.SetMoneyAmount(500);
        grid.LootInfoPanelView.OpenLootInfo(gun, grid.Cards[1]);

        // The money covers the price of 120 with plenty left, so the three cards out of ten are
        // the only thing that stops the upgrade.
        grid.LootInfoPanelView.Upgrade();
        Assert.Equal((0, 3, 500), (gun.Level, gun.PlayerHaveCards, Wallet.MoneyAmount));
        Assert.Equal(0.3f, grid.LootInfoPanelView.FillImage.Fill, 3);
    }

    [Fact]
    public void ALockedWeaponIsTriedButNeverStored()
    {
        var grid = Grid([Gun(WeaponType.Pistol), Gun(WeaponType.Bazooka)]);
        grid.Cards[0].OnButtonClick(false);
        // Clicking the locked bazooka puts it in the player's hand for now, but the stored choice
        // remains the pistol. Closing the grid goes back to that choice.
        grid.Cards[1].OnButtonClick(false);
        Assert.Equal(WeaponType.Bazooka, WeaponManager.PlayerWeapon);
        Assert.Equal((int)WeaponType.Pistol, SettingsStore.GetInt("WeaponInHand"));

        grid.OnClose();
        Assert.Equal(WeaponType.Pistol, WeaponManager.PlayerWeapon);
    }

    [Fact]
    public void HealthCountsUpByMoreThanTenALevel()
    {
        var health = Health(out var upgrade);
        health.HealthSO.AddCards(10);
        // The wait lets the view show its starting 100 before the upgrade, so that the count
        // starts from there.
        StepSeconds(0.6f);
        Assert.Equal(100, health.ShownHealth);

        upgrade.Click();
        var steps = 0;
        while (health.IsCountingUp)
        {
            Step();
            steps++;
        }
        // One level adds 20 health and the count takes 20 steps, which makes one point a step.
        Assert.Equal((120, 20), (health.ShownHealth, steps));
    }

    [Fact]
    public void TokensThatArriveAfterThePanelShowsPayForTheUpgrade()
    {
        var health = Health(out var upgrade);
        StepSeconds(0.6f);
        health.HealthSO.AddCards(10);
        Step();
        // The text must follow the ten tokens although they came after the view had already shown
        // itself. The press then has to use the new count too.
        Assert.Equal("10/8", health.PaintText.Text);

        upgrade.Click();
        Assert.Equal((1, false), (health.HealthSO.Level, health.IsShaking));
    }

    [Fact]
    public void TooFewTokensSpendNothingAndShake()
    {
        var health = Health(out var upgrade);
        health.HealthSO.AddCards(3);
        StepSeconds(0.6f);
        upgrade.Click();
        // Three tokens do not cover the price of 8, so the level and the tokens stay as they were
        // and the shake is the only answer.
        Assert.Equal((0, 3, true), (health.HealthSO.Level, health.HealthSO.PlayerHaveCards, health.IsShaking));
        Assert.Equal("3/8", health.PaintText.Text);
    }

    /// <summary>
    /// Each LootSO must hold a GunSO, or the cast fails. WeaponManager gets the guns before the
    /// grid is initialised, and Init runs once every slot and the info panel are set. Tests rely on
    /// Cards following the order of the guns passed in.
    /// </summary>
    private CardGrid Grid(LootSO[] guns)
    {
        WeaponManager.Init([.. guns.Select(gun => (GunSO)gun.Loot)]);
        var canvas = new Node("Shop").Add(new Canvas());
        var list = Sections.List(canvas, "Guns");
        var owned = Sections.Grid(list, "Owned", Color.White, GunCards.Cell);
        var locked = Sections.Grid(list, "Locked", Color.White, GunCards.Cell);
        var info = GunCards.InfoPanel(canvas.Node);
        info.Wallet = Wallet;
        var grid = canvas.Node.Add(
            new CardGrid
            {
                Loots = guns,
                CardInstance = GunCards.Build,
                AvailableItemGroup = owned.Slot,
                ClosedItemGroup = locked.Slot,
                SlotScalers = [owned, locked],
                LootInfoPanelView = info,
            }
        );
        grid.Init();
        Step();
        return grid;
    }

    /// <summary>
    /// Builds the stats and the view on one node, with a health of 100 and a first upgrade price of
    /// 8 tokens. The button is handed out because the tests upgrade by clicking it.
    /// </summary>
    private static HealthView Health(out Button upgrade)
    {
        var node = new Node("Health");
        var canvas = node.Add(new Canvas());
        var stats = node.Add(
            new CharcterStatsManager
            {
                DefaultHealth = 100,
                PlayerSO = new ItemSO { AssetName = "Health", Name = "Health" },
                WinRank = node.Add(new PlayerWinRank()),
            }
        );
        var loot = new HealthLootSO("HealthLootSO", stats.PlayerSO, 8);
        upgrade = canvas.Button("Upgrade", Color.White);
        return canvas.Node.Add(
            new HealthView
            {
                HealthSO = loot,
                CharcterStatsManager = stats,
                LevelText = canvas.Label(""),
                HealthValueText = canvas.Label(""),
                PaintText = canvas.Label(""),
                JettonInfo = canvas.Box("Tokens").Node,
                ButtonUpgrade = upgrade,
                ButtonImage = upgrade.Node.Require<Picture>(),
                ClosedSprite = new Sprite("Closed", Vector2.One, _ => { }),
                UpgradeSprite = new Sprite("Open", Vector2.One, _ => { }),
            }
        );
    }
}
