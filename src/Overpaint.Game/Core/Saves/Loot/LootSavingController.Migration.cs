/*
 * Upgrades loot, slots and battle pass in turn, reading the earlier layouts through LootFiles.
 * Loot and battle pass are saved again in binary form, while slots move to the array that
 * _saveHandler stores. A failed save keeps its old file, so a later call can try again.
 */
using Overpaint.Engine.Storage;
using Overpaint.Game.Meta.Loot;
using static Overpaint.Game.Core.Saves.Loot.LootFiles;

namespace Overpaint.Game.Core.Saves.Loot;

/// <summary>Turns the files of earlier releases into current ones. An old file goes only once the new one is safe.</summary>
public sealed partial class LootSavingController
{
    public void RewriteToNewSave(LootSO[] lootsSO)
    {
        CheckLootList(lootsSO);
        MigrateLoot(lootsSO);

        // The file under the old name is looked for first, and the newer one only when that gives
        // nothing.
        if (OldLoadLootbox() is { } oldest)
            MigrateSlots(oldest, oldSavingPathLootTime);
        else if (LoadLootbox() is { } older)
            MigrateSlots(older, savingPathLootTime);

        if (OldLoadBattlePassStruckt() is { } pass && Save(pass))
            DataFolder.Delete(oldSavingPathBattlePass);
    }

    private static void MigrateLoot(LootSO[] lootsSO)
    {
        if (OldLoadLoot() is { } old)
        {
            if (Save(old))
                DataFolder.Delete(oldSavingPathLoot);
        }
        else if (OldLoadLootOrNull(lootsSO) is { } resized)
        {
            Save(resized);
        }
    }

    /// <summary>The loot file cut or extended to the length of the list; null when it has that length already.</summary>
    private static SaveLootStruct? OldLoadLootOrNull(LootSO[] lootsSO)
    {
        if (LoadLootOfAnyVersion() is not { } stored || stored.LootCount == lootsSO.Length)
            return null;

        var resized = new SaveLootStruct(lootsSO.Length);
        for (var i = 0; i < lootsSO.Length; i++)
        {
            // Entries match by index. With 6 stored and a list of 10, entries 0 to 5 are copied
            // and 6 to 9 filled from the list; with 10 stored and a list of 6, the last 4 are
            // dropped.
            if (i < stored.LootCount)
                resized.Copy(i, stored, i);
            else
                resized.Fill(i, lootsSO[i].Name, lootsSO[i], cardsIfItCollectsNone: 0);
        }
        return resized;
    }

    private void MigrateSlots(SaveLootTimeStruck old, string oldPath)
    {
        // Binary slot files hold no kind of box, so 0 is passed for it.
        for (var i = 0; i < SlotCount; i++)
            StoreSlot(
                i,
                old.IsOpen[i],
                old.IsTimerStart[i],
                old.IsShortLootBox[i],
                old.LootboxStateIndex[i],
                kind: 0,
                old.StartLootboxTime[i]
            );
        if (_saveHandler.SaveArray(SaveLootTime!))
            DataFolder.Delete(oldPath);
    }
}
