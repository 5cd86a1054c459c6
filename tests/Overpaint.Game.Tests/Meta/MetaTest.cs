/*
 * Builds the small world that loot, shop and settings tests stand on, and supplies factories for
 * guns, cosmetics, loot tables and loot boxes. The constructor starts a game with no loot to save,
 * and a test may call StartGame again to replace the wallet and register other loot. The factories
 * chain: loot goes into a table, the table sits on its own node, and a box is added to that same
 * node with its fixed rewards.
 */
using Overpaint.Content.Sounds;
using Overpaint.Engine.UI;
using Overpaint.Game.Core.Cameras;
using Overpaint.Game.Core.Saves.Loot;
using Overpaint.Game.Meta.Draws;
using Overpaint.Game.Meta.Loot;
using Overpaint.Game.Meta.Money;
using Overpaint.Game.Tests.Core.Saves;

namespace Overpaint.Game.Tests.Meta;

/// <summary>A world with a game controller to save loot, and small tables of loot made afresh for each test.</summary>
public abstract class MetaTest : SaveTest
{
    /// <summary>
    /// Runs before the constructor body of a derived class, so that body can already use Wallet.
    /// </summary>
    protected MetaTest() => StartGame([]);

    /// <summary>
    /// Replaced by each StartGame call, so a reference taken before a restart still points to the
    /// old wallet.
    /// </summary>
    protected Wallet Wallet { get; private set; } = null!;

    /// <summary>
    /// The loot passed here becomes the game controller's LootsSO. The saving controller is put on
    /// the node first, and the node is switched off only once both are on it.
    /// </summary>
    protected void StartGame(LootSO[] saved)
    {
        var game = new Node("Game");
        game.Add(new LootSavingController());
        game.Add(
            new GameController
            {
                LootsSO = saved,
                LootBoxScene = game,
                CameraFollow = Activator.CreateInstance<CameraFollow>(),
            }
        );
        // Asleep, so that it saves loot without starting the whole game up.
        game.SetActive(false);
        Wallet = new Node("Wallet").Add(new Wallet());
        SoundBoard.Build(new Node("Sound"));
    }

    /// <summary>
    /// The asset name is built from the type, so Pistol gives "PistolLootSO", the name that keeps a
    /// gun open whatever its save says. Level 1 costs 10 cards.
    /// </summary>
    protected static MultiplyLootSO Gun(WeaponType type, int rarity = 0, bool isOpen = false) =>
        new(
            $"{type}LootSO",
            new GunSO
            {
                AssetName = $"{type}SO",
                Name = type.ToString(),
                WeaponType = type,
            },
            needToOpenItem: 10,
            isOpen
        )
        {
            Rarness = rarity,
        };

    /// <summary>The eight guns of a gun table, each with its own type, so that a test can tell them apart.</summary>
    protected static MultiplyLootSO[] GunTable() =>
        [
            Gun(WeaponType.MachineGun),
            Gun(WeaponType.Pistol),
            Gun(WeaponType.Bazooka),
            Gun(WeaponType.ShotGun),
            Gun(WeaponType.AutomaticRifle, rarity: 1),
            Gun(WeaponType.Bloblobber, rarity: 1),
            Gun(WeaponType.GrenadeGun, rarity: 1),
            Gun(WeaponType.SniperRifle, rarity: 1),
        ];

    /// <summary>Where a rectangle in a widget's own space lies on the screen.</summary>
    protected static Rect OnScreen(UiRect rect, Rect local)
    {
        // The two corners may swap order on the way to the screen, for example if the vertical
        // axis flips, so the smaller and larger coordinates are sorted out again before a
        // rectangle is made.
        var (a, b) = (rect.LocalToScreen(local.Min), rect.LocalToScreen(local.Max));
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>
    /// The id appears in the asset name, the shown name and ItemID, so Hat(101, 0) can be found as
    /// "Hat 101" or by 101. Rarity 0 is common and 1 is rare, as in Weights.
    /// </summary>
    protected static LootSO Hat(int id, int rarity, bool isOpen = false) =>
        new(
            $"Hat{id}LootSO",
            new HeadShopItem
            {
                AssetName = $"Hat{id}",
                ItemName = $"Hat {id}",
                ItemID = id,
            },
            isOpen
        )
        {
            Rarness = rarity,
        };

    protected static LootSO Body(int id, int rarity, bool isOpen = false) =>
        new(
            $"Body{id}LootSO",
            new BodyShopItem
            {
                AssetName = $"Body{id}",
                ItemName = $"Body {id}",
                ItemID = id,
            },
            isOpen
        )
        {
            Rarness = rarity,
        };

    /// <summary>
    /// Equal weights by default; a test passes other numbers to favour one rarity.
    /// </summary>
    protected static LootWeight[] Weights(float common = 1, float rare = 1) =>
        [new() { Rarness = 0, Weight = common }, new() { Rarness = 1, Weight = rare }];

    /// <summary>
    /// A fresh node per call, so two tables do not share components. Leaving out the weights gives
    /// both rarities a weight of 1.
    /// </summary>
    protected static LootContainer Table(LootSO[] loots, LootWeight[]? weights = null) =>
        new Node("Table").Add(new LootContainer { Loots = loots, LootWeight = weights ?? Weights() });

    /// <summary>
    /// The box lands on the table's node together with a new set of fixed rewards, so give a table
    /// one box unless two sets on a node are wanted.
    /// </summary>
    protected static GunLootbox GunBox(LootContainer table) =>
        table.Node.Add(new GunLootbox { NotRepeatableItemContainer = Fixed(table.Node), LootContainer = table });

    protected static SkinLootbox ClothBox(LootContainer table) =>
        table.Node.Add(new SkinLootbox { NotRepeatableItemContainer = Fixed(table.Node), LootContainer = table });

    /// <summary>
    /// Health, coins and cloth parts carry the name constants of LootBox rather than made-up names,
    /// since loot is recognised by its own name. Health starts at 8 cards a level and cloth parts
    /// cost 15.
    /// </summary>
    private static NotRepeatableItemContainer Fixed(Node node)
    {
        var fixedLoots = new NotRepeatableItemContainer
        {
            HealtSO = new HealthLootSO(LootBox.HealthName, new ItemSO { AssetName = "Health", Name = "Health" }, 8),
            MoneySO = new EndlessLoot(LootBox.CoinName, new ItemSO { AssetName = "Coin", Name = "Coin" }),
            ClothLootboxSO = new ClothTokenMultiplyLootSO(
                LootBox.ClothPartsName,
                new ItemSO { AssetName = "Parts", Name = "Parts" },
                15
            ),
        };
        return node.Add(fixedLoots);
    }
}
