using Overpaint.Engine.Storage;
using Overpaint.Game.Core.Saves.Json;
using Overpaint.Game.Meta.Loot;
using Overpaint.Game.Weapons;
using static Overpaint.Game.Core.Saves.Loot.LootFiles;

namespace Overpaint.Game.Core.Saves.Loot;

/// <summary>Owns the saved records of the loot items, the three loot-box slots and the battle pass, and their files.</summary>
public sealed partial class LootSavingController : Component
{
    /// <summary>
    /// A hat and a body may share a name, so their places tell them apart: in the loot list, hats must stand below
    /// this index and bodies from it on.
    /// </summary>
    public const int FirstBodyIndex = 30;

    private readonly SaveHandler _saveHandler = new();

    public static LootSavingController Instance { get; private set; } = null!;

    /// <summary>After a load, an entry for each item in list order, or no entries at all without a loot file.</summary>
    public SaveLootStruct SaveLoot { get; private set; } = new(0);

    /// <summary>A record for each slot. Its places are empty before a load, and it is null after one found no file.</summary>
    public SaveLittleLootbox?[]? SaveLootTime { get; private set; } = new SaveLittleLootbox?[SlotCount];

    public SaveBattlePass SaveBattlePassStruct { get; private set; } = new();

    private static string SlotsPath => SaveHandler.ArrayFileOf<SaveLittleLootbox>();

    protected override void OnCreate() => Instance = this;

    public bool IsAnySaveExist() => IsLootSaveExist() || DataFolder.Exists(SlotsPath) || IsPathBattlePassExist();

    public bool IsLootSaveExist() => DataFolder.Exists(savingPathLoot);

    public bool IsPathBattlePassExist() => DataFolder.Exists(savingPathBattlePass);

    /// <summary>Whether there are slot records both in memory and on the disk.</summary>
    public bool IsTimerSaveExist() => _saveHandler.IsFileExist(SaveLootTime);

    /// <summary>Fails, naming the item, when a hat or a body stands where its saved entry could never find it.</summary>
    public static void CheckLootList(IReadOnlyList<LootSO> lootsSO)
    {
        for (var i = 0; i < lootsSO.Count; i++)
        {
            if (!IsInPlace(lootsSO[i], i))
                throw new InvalidOperationException(
                    $"{lootsSO[i].AssetName} stands at {i} in the saved loot list, where hats must stand below "
                        + $"{FirstBodyIndex} and bodies from there on."
                );
        }
    }

    public void LoadLootSaveFile(LootSO[] lootsSO, int lootCount)
    {
        SaveLootTime = EmptySlots();
        JustLoadLootInfo(lootsSO, lootCount);
    }

    public void JustLoadLootInfo(LootSO[] lootsSO, int lootCount)
    {
        // With no entries to hand out, the items keep their authored state.
        SaveLoot = LoadLoot() is { } saved ? Match(saved, lootsSO, lootCount) : new SaveLootStruct(0);
        LoadSlots();
        SaveBattlePassStruct = LoadBattlePassStruckt() ?? new SaveBattlePass();
    }

    public void JustLoadLootTime(ISlotTimer timer, int boxIndex)
    {
        if (IsTimerSaveExist())
            LoadSlots();
        if (!IsTimerSaveExist())
            SaveSpecialLootTimerToFile(timer, boxIndex);
    }

    public void SaveLoots(LootSO[] lootsSO) => SaveLootsByStruct(new SaveLootStruct(lootsSO));

    public void SaveLootToFile(LootSO[] lootsSO) => SaveLoots(lootsSO);

    public void SaveLootsByStruct(SaveLootStruct loot) => Save(loot);

    public void SaveSpecialLootTimerToFile(ISlotTimer timer, int boxIndex)
    {
        if (SaveLootTime is not [not null, ..])
            SaveLootTime = EmptySlots();

        // The state goes in first: a short box that reports "ready" keeps whatever state its record holds.
        var state = SaveLittleLootbox.WithoutNoConnection(timer.StateIndex);
        var record = SaveLootTime[boxIndex]!;
        record.LootboxStateIndex = state;
        record.ChangeData(
            timer.IsCanOpen,
            timer.IsTimerActive,
            timer.IsShortLootbox,
            state,
            timer.LootboxItemIndex,
            timer.TimerStartTime
        );
        _saveHandler.SaveArray(SaveLootTime);
    }

    public void SaveLootTimerToFile(IReadOnlyList<ISlotTimer> timers)
    {
        for (var i = 0; i < SlotCount; i++)
        {
            var timer = timers[i];
            StoreSlot(
                i,
                timer.IsCanOpen,
                timer.IsTimerActive,
                timer.IsShortLootbox,
                timer.StateIndex,
                timer.LootboxItemIndex,
                timer.TimerStartTime
            );
        }
        _saveHandler.SaveArray(SaveLootTime!);
    }

    public void SaveBatllePassCups(int cupCount)
    {
        SaveBattlePassStruct.SaveCup(cupCount);
        SaveBattlePassCups(SaveBattlePassStruct);
    }

    public void SaveBattlePassOpenItemIndex(int itemIndex)
    {
        SaveBattlePassStruct.SaveOpenedIndexes(itemIndex);
        SaveBattlePassCups(SaveBattlePassStruct);
    }

    public void SaveBattlePassCups(SaveBattlePass battlePass) => Save(battlePass);

    /// <summary>Writes the slots in their earlier, binary form.</summary>
    public void SaveLootbox(SaveLootTimeStruck slots) => Save(slots);

    public void Clear()
    {
        DataFolder.Delete(savingPathBattlePass);
        DataFolder.Delete(savingPathLoot);
        DataFolder.Delete(savingPathLootTime);
        DataFolder.Delete(SlotsPath);

        // Or the next save of one slot would bring all three back.
        SaveLootTime = null;
        WeaponManager.ResetSave();
    }

    private void LoadSlots() =>
        SaveLootTime = _saveHandler.LoadToArray(SaveLootTime, slots => slots is [not null, not null, not null]);

    private void StoreSlot(
        int index,
        bool isOpen,
        bool isTimerStart,
        bool isShort,
        int state,
        int kind,
        string? startTime
    )
    {
        SaveLootTime ??= new SaveLittleLootbox?[SlotCount];
        if (SaveLootTime[index] is { } record)
            record.ChangeData(isOpen, isTimerStart, isShort, state, kind, startTime);
        else
            SaveLootTime[index] = new SaveLittleLootbox(isOpen, isTimerStart, isShort, state, kind, startTime);
    }

    private static SaveLittleLootbox?[] EmptySlots() => [new(), new(), new()];

    /// <summary>Finds each item's entry by name, so that the list may be reordered between releases.</summary>
    private static SaveLootStruct Match(SaveLootStruct saved, LootSO[] lootsSO, int lootCount)
    {
        var matched = new SaveLootStruct(lootCount);
        for (var item = 0; item < lootsSO.Length; item++)
        {
            for (var entry = 0; entry < saved.LootCount; entry++)
            {
                if (!IsEntryOf(lootsSO[item], saved.Names[entry], entry))
                    continue;
                matched.Copy(item, saved, entry);
                if (lootsSO[item] is not MultiplyLootSO)
                    matched.PlayerHaveCards[item] = SaveLootStruct.NoCards;
                break;
            }
        }
        return matched;
    }

    private static bool IsEntryOf(LootSO item, string? name, int entry) =>
        IsInPlace(item, entry)
        && (
            item.Name.Equals(name, StringComparison.OrdinalIgnoreCase)
            || item.LootFileName.Equals(name, StringComparison.OrdinalIgnoreCase)
        );

    private static bool IsInPlace(LootSO item, int entry) =>
        item.Loot switch
        {
            HeadShopItem => entry < FirstBodyIndex,
            BodyShopItem => entry >= FirstBodyIndex,
            _ => true,
        };
}
