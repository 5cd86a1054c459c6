/*
 * Fixes the binary layout of the save files, so that files already on a player's device stay
 * readable. Put and AssertFile take hex bytes with quoted text between them. A file starts with a
 * version byte, numbers take four bytes with the lowest first, and a text follows its length in
 * bytes. Progress is strict about its version, while settings and shop files are read whatever
 * theirs says.
 */
using Overpaint.Game.Core.Saves;
using Overpaint.Game.Core.Settings;
using Overpaint.Game.Meta.Loot;

namespace Overpaint.Game.Tests.Core.Saves;

public sealed class BinarySaveTests : SaveTest
{
    [Fact]
    public void ProgressIsWrittenToTheByte()
    {
        // 258 needs two bytes, which shows the byte order: it is stored as 02010000.
        SaveController.SaveToFile(
            3,
            258,
            7,
            1,
            true,
            5,
            false,
            true,
            new() { [GameMode.RoyalBattle] = false, [GameMode.TeamBrawl] = true }
        );

        AssertFile(
            "saving",
            "06 03000000 02010000 07000000 01000000 01 05000000 00 01 02000000 0B'RoyalBattle'00 09'TeamBrawl'01"
        );
    }

    /// <summary>
    /// Values a version lacks are filled in: loop and rank become 1, and before version 4 the win
    /// flag is worked out, true at level count 6 and false at 5. The first number, 9 in every file,
    /// comes back as 1. FF counts as true, and a mode count of -1 gives no modes.
    /// </summary>
    [Theory]
    [InlineData("01 09000000 06000000 04000000 02'ab' 01'c' 01", 6, 1, 1, true, false)]
    [InlineData("02 09000000 05000000 04000000 02000000 01", 5, 2, 1, false, false)]
    [InlineData("03 09000000 06000000 04000000 02000000 01 08000000", 6, 2, 8, true, false)]
    [InlineData("04 09000000 06000000 04000000 02000000 01 08000000 00", 6, 2, 8, false, false)]
    [InlineData("05 09000000 02000000 04000000 02000000 FF 08000000 01 01", 2, 2, 8, true, true)]
    [InlineData("06 09000000 02000000 04000000 02000000 01 08000000 01 01 FFFFFFFF", 2, 2, 8, true, true)]
    public void EveryVersionOfProgressLoads(string file, int levelCount, int loop, int rank, bool hasWon, bool hasRated)
    {
        Put("saving", file);

        var expected = new SaveStruct(1, levelCount, 4, loop, true, rank, hasWon, hasRated, []);
        Assert.Equivalent(expected, SaveController.Load(), strict: true);
    }

    [Fact]
    public void ModeNamesMatchInAnyCaseAndUnknownOnesAreSkipped()
    {
        // A mode's number, or its name with a blank, is no name of a mode.
        Put(
            "saving",
            "06 01000000 01000000 00000000 01000000 01 01000000 00 00 04000000 "
                + "04'Golf'01 09'teambrawl'01 01'2'01 09' Tutorial'01"
        );

        // Golf stands before the valid entry, so a skipped name must still have its flag byte
        // read, or everything after it would shift.
        Assert.Equal(new() { [GameMode.TeamBrawl] = true }, SaveController.Load().GameModes);
    }

    /// <summary>
    /// Versions 0 and 7 are unknown, and the third file breaks off inside its second number.
    /// </summary>
    [Theory]
    [InlineData("00 01000000 01000000")]
    [InlineData("07 01000000 01000000")]
    [InlineData("06 01000000 01")]
    public void UnreadableProgressIsReplacedWithoutLookingLikeAnAbandonedTutorial(string file)
    {
        // With no file at all the answer is false, so the true below comes from the replacement.
        Assert.False(SaveController.CheckOnlyTutorialDone());
        Put("saving", file);

        Assert.True(SaveController.CheckOnlyTutorialDone());

        // The unreadable bytes are kept under another name. The new file marks the tutorial as
        // done, because an unfinished one would have progress wiped at start-up.
        AssertFile("saving.damaged", file);
        AssertFile("saving", "06 01000000 01000000 00000000 01000000 01 01000000 00 00 00000000");
    }

    [Fact]
    public void SettingsAreWrittenToTheByteAndReadWhateverTheirVersion()
    {
        var settings = new SettingsData("de", "自己", 0.5f, true);
        SettingsSave.Save(settings);
        // The two characters take six bytes in UTF-8, and the prefix counts bytes.
        AssertFile("SettingsSave", "01 02'de' 06 E887AA E5B7B1 0000003F 01");

        // A length of 200 does not fit in seven bits, so it takes two bytes: C8 holds the low
        // seven with a continuation bit, and 01 the rest.
        Put("SettingsSave", $"09 02'de' C801'{new string('x', 200)}' 0000003F 01");
        Assert.Equal(settings with { PlayerName = new string('x', 200) }, SettingsSave.Load());
    }

    [Fact]
    public void ShopFilesAreWrittenToTheByteAndReadBack()
    {
        ShopSave.SaveMoney(-2);
        ShopSave.SaveRewardsWatched(new() { [12] = 2, [30] = 1 });
        ShopSave.SaveCurrentSkin(
            new CharacterSkinID
            {
                BodySkinID = 3,
                HeadSkinID = 5,
                PaintID = 7,
            }
        );
        ShopSave.SaveShopPurchases([4, 300]);

        AssertFile("MoneySave", "01 FEFFFFFF");
        AssertFile("RewardsSave", "01 02000000 0C000000 02000000 1E000000 01000000");
        AssertFile("SkinSave", "01 03000000 05000000 07000000");
        AssertFile("PurchasesSave", "01 02000000 04000000 2C010000");
        Assert.Equal(-2, ShopSave.LoadMoney());
        Assert.Equal(new() { [12] = 2, [30] = 1 }, ShopSave.LoadRewardsWatched());
        // The expected skin leaves PaintID unset, although 7 was written to the file.
        Assert.Equivalent(new CharacterSkinID { BodySkinID = 3, HeadSkinID = 5 }, ShopSave.LoadCurrentSkin());
        Assert.Equal([4, 300], ShopSave.LoadPurchases());
        // The skin and purchase files were present when their bytes were checked, but are gone
        // once they have been loaded.
        Assert.Equal(["MoneySave", "RewardsSave"], Files.Names.Order());

        SaveController.Clear();
        Assert.Empty(Files.Names);

        // The shop's readers take any version.
        Put("MoneySave", "07 05000000");
        Put("RewardsSave", "00 01000000 0C000000 03000000");
        Assert.Equal((5, 3), (ShopSave.LoadMoney(), ShopSave.LoadRewardsWatched()[12]));
    }

    [Fact]
    public void TheKeyFollowsThePositionThroughShortReadsAndSeeks()
    {
        var inner = new MemoryStream();
        // Zero bytes come out as the key bytes themselves, which makes the key's position visible.
        inner.Write([0, 0]);
        inner.Position = 0;
        using var stream = new EncryptionStream(inner, [1, 2, 3, 4, 5, 6, 7, 8]);
        var buffer = new byte[5];

        // Five bytes are asked for and two exist. The key may advance only by the two actually
        // read, so the write that follows uses key byte 3, not 6.
        Assert.Equal(2, stream.Read(buffer, 0, 5));
        stream.Write([0], 0, 1);

        Assert.Equal([1, 2, 0, 0, 0], buffer);
        Assert.Equal([0, 0, 3], inner.ToArray());

        // Moving the stream moves the key with it.
        stream.Position = 0;
        Assert.Equal(3, stream.Read(buffer, 0, 3));
        // Two back from the end of three bytes is position 1, where decoding resumes with key byte
        // 2: 0 becomes 2, and the stored 3 becomes 0.
        Assert.Equal(1, stream.Seek(-2, SeekOrigin.End));
        Assert.Equal(2, stream.Read(buffer, 3, 2));
        Assert.Equal([1, 2, 0, 2, 0], buffer);
    }
}
