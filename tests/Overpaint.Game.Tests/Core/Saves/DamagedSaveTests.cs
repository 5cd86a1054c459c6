/*
 * Damages the save files in one of five ways, has the game load them, and checks that each answer
 * is the one for a missing file. Damage writes one sample and reports whether it did, so the test
 * knows which files to expect under a name ending in .damaged. The damage must be on disk before
 * the first load, and the check of the renamed files comes after the loads that cause the
 * renaming. A last check bounds the memory used.
 */
using Overpaint.Game.Core.Saves;
using Overpaint.Game.Core.Saves.Json;
using Overpaint.Game.Core.Saves.Loot;
using Overpaint.Game.Core.Settings;
using Overpaint.Game.Meta.Loot;
using Overpaint.Game.Services.TW;

namespace Overpaint.Game.Tests.Core.Saves;

public sealed class DamagedSaveTests : SaveTest
{
    /// <summary>
    /// Holds int.MaxValue, 2147483647, as four little-endian bytes, for places where a file has a
    /// plain count.
    /// </summary>
    private const string Huge = "FFFFFF7F";
    /// <summary>
    /// Gives the same number as a text length: seven bits per byte, lowest first, so four times 7F
    /// and a last 07 make 31 set bits.
    /// </summary>
    private const string HugeText = "FFFFFFFF07";

    /// <summary>For each file, one that is cut short and, where it has a count or a length, one that lies about it.</summary>
    private static readonly (string Name, string CutShort, string? HugeCount)[] Samples =
    [
        ("saving", "06 01000000 01", $"06 01000000 01000000 00000000 01000000 01 01000000 00 00 {Huge}"),
        ("SettingsSave", "01 02'de' 05'ab'", $"01 {HugeText}'de'"),
        ("MoneySave", "01 0500", null),
        ("RewardsSave", "01 01000000 0C000000", $"01 {Huge}"),
        ("SkinSave", "01 03000000 05", null),
        ("PurchasesSave", "01 02000000 04000000", $"01 {Huge}"),
        ("newSavingLoot", "02 01000000 06'Pistol' 01000000 01 01000000 01", $"02 {Huge}"),
        ("newBattlePass", "02 05000000 04'1 '", $"02 05000000 {HugeText}"),
        ("newSavingLootTime", "02 03000000 00 01000000", $"02 {Huge}"),
        ("savingLoot", "06'Pistol' 01000000", HugeText),
        ("savingLootTime", "00 01000000 00 00", HugeText),
        ("battlePass", "05000000", $"05000000 {HugeText}"),
        ("TWVars", "01 01000000 01 01'a' 0000", $"01 {Huge}"),
        ("TWData", "01 01000000 03 06'coh'", $"01 {Huge}"),
        ("TWFirstStartCheck", "01 0100", $"01 {Huge}"),
        ("TWVersionHandler", "01", $"01 01000000 03 {HugeText}"),
        ("TWCache.json", "'[{'", null),
        ("NewSaveData/CharacterSkinID/CharacterSkinID.txt", "'AAAA'", null),
        ("NewSaveData/SaveLittleLootbox/ArrayContainer_SaveLittleLootbox.txt", "'AAAA'", null),
    ];

    /// <summary>
    /// Each word has to match a case in Damage, since an unknown one falls to default there and
    /// writes nothing.
    /// </summary>
    public static TheoryData<string> Damages => ["empty", "cut short", "zeros", "noise", "huge count"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void EveryDamagedFileIsSetAsideAndCountsAsMissing(string damage)
    {
        // Damage runs inside the filter for its side effect. ToDictionary pulls the samples
        // through once, so each file is written and then read back as the bytes that must survive.
        var damaged = Samples
            .Where(sample => Damage(sample, damage))
            .ToDictionary(s => s.Name, s => Files.Read(s.Name));
        // Counting starts after the samples are made, so that only the loading is measured.
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();

        var loot = new Node("Loot").Add(new LootSavingController());
        loot.RewriteToNewSave([]);
        loot.LoadLootSaveFile([], 0);
        TunewellCache.LoadCache();

        Assert.False(loot.IsAnySaveExist());
        Assert.Equal(0, loot.SaveBattlePassStruct.CupCount);
        Assert.Equal(0, SaveController.Load().Wins);
        Assert.False(SettingsSave.IsSaveExist());
        Assert.Equal(0, ShopSave.LoadMoney());
        Assert.Empty(ShopSave.LoadRewardsWatched());
        Assert.False(ShopSave.IsSkinPathExist());
        Assert.Empty(ShopSave.LoadPurchases());
        // The record passed in holds 9, and getting 9 back shows that nothing was read over it.
        Assert.Equal(9, new SaveHandler().Load(new CharacterSkinID { PaintID = 9 }).PaintID);
        Assert.False(TunewellSave.ExistsVars() | TunewellSave.ExistsCohort() | TunewellSave.ExistVersion());
        Assert.True(TWLoad.IsFirstStart);
        Assert.False(TunewellCache.HasCacheRequest());
        Assert.All(damaged, file => Assert.Equal(file.Value, Files.Read(file.Key + ".damaged")));
        // A loader that reserved room for 2147483647 entries before looking at the bytes that are
        // left would go far beyond this limit.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocatedBefore, 0, 20_000_000);
    }

    /// <summary>False where such a file cannot be told from a sound one.</summary>
    private bool Damage((string Name, string CutShort, string? HugeCount) sample, string damage)
    {
        // New arrays are zeroed, so the zeros case writes this one as it is, while noise fills it
        // from a fixed seed.
        var bytes = new byte[37];
        switch (damage)
        {
            case "empty" when sample.Name != "TWCache.json":
                Files.Write(sample.Name, []);
                return true;
            // Names with a dot are stored without the XOR that Put applies, so this case must
            // stand before the general one.
            case "cut short" when sample.Name.Contains('.'):
                Files.Write(sample.Name, Bytes(sample.CutShort));
                return true;
            case "cut short":
                Put(sample.Name, sample.CutShort);
                return true;
            case "zeros":
                Files.Write(sample.Name, bytes);
                return true;
            case "noise":
                new Random(1).NextBytes(bytes);
                Files.Write(sample.Name, bytes);
                return true;
            case "huge count" when sample.HugeCount is not null:
                Put(sample.Name, sample.HugeCount);
                return true;
            // Reached for an empty TWCache.json and for a huge count where the sample has none;
            // false keeps them out of the expected .damaged files.
            default:
                return false;
        }
    }
}
