/*
 * Checks how LootSavingController stores loot entries, battle pass progress and lootbox slots, and
 * how it brings older files into the present form. The tests either put bytes on disk and let a
 * controller read them, or let it save and compare the bytes. RewriteToNewSave does the migration
 * and adds entries for new items, while LoadLootSaveFile fills SaveLoot and SaveLootTime. A new
 * controller starts without the fields of an earlier one, so what it knows of past saves comes
 * from the shared Files.
 */
using Overpaint.Engine.Storage;
using Overpaint.Game.Core.Saves.Loot;
using Overpaint.Game.Meta.Loot;

namespace Overpaint.Game.Tests.Core.Saves;

public sealed class LootSaveTests : SaveTest
{
    /// <summary>
    /// Has 19 characters, which is why the layouts put the length 13 (hex) before it.
    /// </summary>
    private const string Stamp = "17/12/2026 23:59:30";
    /// <summary>
    /// Matches the values that the first test loads into _gun: level 2, open, 3 marked as used and,
    /// at the end, 7 cards.
    /// </summary>
    private const string GunEntry = "03'Gun' 02000000 01 03000000 01 07000000";

    private readonly MultiplyLootSO _gun = new("GunLoot", new ItemSO { AssetName = "Gun", Name = "Big gun" }, 10);

    [Fact]
    public void LootAndBattlePassAreWrittenToTheByte()
    {
        var saves = NewController();
        _gun.Load(playerHaveCards: 7, markAsUsedCount: 3, level: 2, isOpen: true, isAvaliableInShop: false);

        saves.SaveLoots([_gun, Hat("Cone")]);
        saves.SaveBatllePassCups(300);
        AssertFile("newBattlePass", "02 2C010000 00");
        foreach (var step in (int[])[12, 0, 12])
            saves.SaveBattlePassOpenItemIndex(step);

        // The hat is no MultiplyLootSO and has no cards to count, which is stored as -1
        // (FFFFFFFF).
        AssertFile("newSavingLoot", $"02 02000000 {GunEntry} 04'Cone' 00000000 00 00000000 00 FFFFFFFF");
        // The second 12 is dropped, and a space follows each step, so 12 and 0 make five
        // characters.
        AssertFile("newBattlePass", "02 2C010000 05'12 0 '");
    }

    [Fact]
    public void EntriesFindTheirItemsByNameAndHatsAndBodiesByPlace()
    {
        // Both robots match the AssetName of the hat and of the body, so the place decides: 5 goes
        // to the hat and 35 to the body. The gun is found by its Name, whatever the case. The hat
        // called New has no entry and gets zeros, while the hat and body that were found report -1
        // cards.
        var saved = new SaveLootStruct(36);
        (saved.Names[5], saved.MarkAsUsedCount[5]) = ("robot", 5);
        (saved.Names[35], saved.MarkAsUsedCount[35]) = ("ROBOT", 35);
        (saved.Names[9], saved.MarkAsUsedCount[9], saved.PlayerHaveCards[9]) = ("big GUN", 9, 4);
        var saves = NewController();
        saves.SaveLootsByStruct(saved);
        var body = new LootSO("Body", new BodyShopItem { AssetName = "Robot", ItemName = "Tin suit" });

        saves.LoadLootSaveFile([body, Hat("Robot"), _gun, Hat("New")], 4);

        Assert.Equal([35, 5, 9, 0], saves.SaveLoot.MarkAsUsedCount);
        Assert.Equal([-1, -1, 4, 0], saves.SaveLoot.PlayerHaveCards);
    }

    /// <summary>
    /// The place is the index in the list, after that many guns: a hat may stand at 29 but not at
    /// 30, and a body the other way round.
    /// </summary>
    [Theory]
    [InlineData(29, true, true)]
    [InlineData(30, true, false)]
    [InlineData(30, false, true)]
    [InlineData(29, false, false)]
    public void ALootListWithAHatOrABodyOutOfPlaceIsRefusedByName(int place, bool isHat, bool isAccepted)
    {
        var list = Enumerable.Range(0, place).Select(_ => (LootSO)_gun).ToList();
        list.Add(
            isHat ? Hat("Cone") : new LootSO("SuitLoot", new BodyShopItem { AssetName = "Suit", ItemName = "Suit" })
        );
        var check = () => NewController().RewriteToNewSave([.. list]);

        if (isAccepted)
            check();
        else
            Assert.Contains(list[^1].AssetName, Assert.Throws<InvalidOperationException>(check).Message);
    }

    [Fact]
    public void WithoutALootFileThereIsNothingToOverwriteTheItemsWith()
    {
        // Only the slot file exists here. That is enough for IsAnySaveExist, yet LootCount stays 0
        // although the list has one item.
        NewController().SaveSpecialLootTimerToFile(new Slot(StateIndex: 1), 0);
        var saves = NewController();

        Assert.True(saves.IsAnySaveExist());
        saves.LoadLootSaveFile([_gun], 1);

        Assert.Equal(0, saves.SaveLoot.LootCount);
        Assert.Equal(1, saves.SaveLootTime![0]!.LootboxStateIndex);
    }

    [Fact]
    public void AnItemThatIsNewInThisReleaseGetsAnEntry()
    {
        Put("newSavingLoot", $"02 01000000 {GunEntry}");

        NewController().RewriteToNewSave([_gun, Hat("Cone", isOpen: true)]);

        // The gun's entry is kept byte for byte, and the hat is added under its ItemName, where
        // SaveLoots writes the AssetName.
        AssertFile("newSavingLoot", $"02 02000000 {GunEntry} 08'Cone hat' 00000000 01 00000000 01 00000000");
    }

    [Theory]
    [InlineData("1.0.0", 6)]
    [InlineData("0.6.6", 10)]
    public void TheOldestFilesAreMigratedOnce(string appVersion, int entries)
    {
        World.Install(new Device(new DeviceFacts { AppVersion = appVersion }));
        // The oldest loot file has neither a version nor a count, so the number of entries kept
        // follows the app version: 6 for 1.0.0 and 10 for 0.6.6.
        Put("savingLoot", string.Concat(Enumerable.Repeat(GunEntry, 10)));
        Put("savingLootTime", $"13'{Stamp}' 02000000 00 01   00 05000000 00 00   00 03000000 01 00");
        Put("battlePass", "09000000 05'1  2 '");

        NewController().RewriteToNewSave([_gun]);

        AssertFile("newSavingLoot", $"02 {entries:X2}000000" + string.Concat(Enumerable.Repeat(GunEntry, entries)));
        // The old text had two spaces between 1 and 2. Written again with one, its length falls
        // from 5 to 4.
        AssertFile("newBattlePass", "02 09000000 04'1 2 '");
        var slots = LoadSlots();
        Assert.Equivalent(new SaveLittleLootbox(false, true, false, 2, 0, Stamp), slots[0]);
        // The second slot was stored in state 5 and comes back in state 1.
        Assert.Equal([2, 1, 3], slots.Select(slot => slot!.LootboxStateIndex));
        // Only the three files of the new form remain, so a later start finds nothing old to
        // migrate.
        Assert.Equal(3, Files.Names.Count);
    }

    [Fact]
    public void TheBinarySlotFileIsMigrated()
    {
        var old = new SaveLootTimeStruck(3);
        old.ChangeData(true, true, isShortLootBox: true, lootboxStateIndex: 2, Stamp, lootIndex: 1);
        NewController().SaveLootbox(old);
        // The short box was passed in with state 2 but is stored as 3, and lootIndex 1 puts it in
        // the second of three slots.
        AssertFile(
            "newSavingLootTime",
            $"02 03000000 01' ' 00000000 000000 13'{Stamp}' 03000000 010001 01' ' 00000000 000000"
        );

        NewController().RewriteToNewSave([]);

        Assert.False(Files.Exists("newSavingLootTime"));
        Assert.Equivalent(new SaveLittleLootbox(true, false, true, 3, 0, Stamp), LoadSlots()[1]);
    }

    [Fact]
    public void FilesOfAnotherVersionGiveNoContentAndAreKept()
    {
        const string Slot = "01' ' 02000000 000000";
        Put("newSavingLoot", $"03 01000000 {GunEntry}");
        Put("newBattlePass", "01 05000000 02'1 '");
        Put("newSavingLootTime", $"01 03000000 {Slot} {Slot} {Slot}");
        var saves = NewController();

        saves.RewriteToNewSave([_gun]);
        saves.LoadLootSaveFile([_gun], 1);

        // Versions 03 and 01 are not the 02 that the controller writes. The content is ignored,
        // but the files keep their names and no others appear beside them.
        Assert.Equal(
            (null, 0, 0),
            (saves.SaveLoot.Names[0], saves.SaveLoot.Level[0], saves.SaveLoot.MarkAsUsedCount[0])
        );
        Assert.Equal((0, 0), (saves.SaveBattlePassStruct.CupCount, saves.SaveBattlePassStruct.OpenItemsIndex.Count));
        Assert.Null(saves.SaveLootTime);
        Assert.Equal(["newBattlePass", "newSavingLoot", "newSavingLootTime"], Files.Names.Order());
    }

    [Fact]
    public void ClearingForgetsTheSlotsAsWell()
    {
        var saves = NewController();
        saves.SaveLoots([_gun]);
        saves.SaveBatllePassCups(3);
        saves.SaveLootbox(new SaveLootTimeStruck(3));
        saves.SaveSpecialLootTimerToFile(new Slot(StateIndex: 2), 0);

        saves.Clear();
        Assert.False(saves.IsAnySaveExist());
        Assert.Empty(Files.Names);

        // The same controller goes on saving, so a state 2 left in its memory would show up in the
        // first slot.
        saves.SaveSpecialLootTimerToFile(new Slot(StateIndex: 1), 2);
        Assert.Equal([0, 0, 1], LoadSlots().Select(slot => slot!.LootboxStateIndex));
    }

    /// <summary>
    /// One slot and a set of slots are saved by different rules. A long box in state 5 becomes 1
    /// alone but stays 5 in a set; a short one in state 3 stays 3 alone but becomes 0 in a set.
    /// State 2 of a short box becomes 3 either way.
    /// </summary>
    [Theory]
    [InlineData(false, 2, 2, 2)]
    [InlineData(false, 5, 1, 5)]
    [InlineData(true, 2, 3, 3)]
    [InlineData(true, 3, 3, 0)]
    [InlineData(true, 4, 4, 4)]
    [InlineData(true, 5, 1, 0)]
    public void SlotStatesAreSavedAsTheyShouldWakeUp(bool isShort, int state, int savedAlone, int savedTogether)
    {
        var slot = new Slot(state, isShort);
        var saves = NewController();

        saves.SaveSpecialLootTimerToFile(slot, 0);
        Assert.Equal(savedAlone, LoadSlots()[0]!.LootboxStateIndex);
        // A short box is saved with its timer off, although the slot reports it as active.
        Assert.Equal(!isShort, LoadSlots()[0]!.IsTimerStart);

        saves.SaveLootTimerToFile([slot, slot, slot]);
        Assert.Equal(savedTogether, LoadSlots()[2]!.LootboxStateIndex);
    }

    private static LootSavingController NewController() => new Node("Saves").Add(new LootSavingController());

    /// <summary>
    /// The loot's name, the AssetName and the ItemName all differ, so the saved bytes show which
    /// one was used.
    /// </summary>
    private static LootSO Hat(string name, bool isOpen = false) =>
        new(name + "Loot", new HeadShopItem { AssetName = name, ItemName = name + " hat" }, isOpen);

    /// <summary>
    /// Reads through a new controller, so that the result comes from disk and not from the fields
    /// of the one that saved.
    /// </summary>
    private static SaveLittleLootbox?[] LoadSlots()
    {
        var saves = NewController();
        saves.LoadLootSaveFile([], 0);
        return saves.SaveLootTime!;
    }

    /// <summary>
    /// Timer and opening state are fixed, so the cases differ only in the state index and in
    /// whether the box is short.
    /// </summary>
    private sealed record Slot(int StateIndex, bool IsShortLootbox = false) : ISlotTimer
    {
        public bool IsTimerActive => true;
        public string TimerStartTime => Stamp;
        public bool IsCanOpen => false;
        public int LootboxItemIndex => 1;
    }
}
