/*
 * Reads and writes three kinds of binary save through SaveFile: loot items, loot-box slots and
 * battle-pass progress. Current files open with a version byte, and the loot and slot files then
 * give a count; files under the old names have neither, so their loaders supply the count. Both
 * generations share ReadLoot, ReadSlots and ReadBattlePass. Values carry no names or tags, so a
 * writer and its reader must handle the same values in the same order. LootSavingController uses
 * these loaders to migrate saves.
 */
using System.Globalization;
using Overpaint.Engine.Storage;

namespace Overpaint.Game.Core.Saves.Loot;

/// <summary>The layouts of the binary loot, slot and battle-pass files. A loader gives null for no usable file.</summary>
internal static class LootFiles
{
    public const string savingPathLoot = "newSavingLoot";
    public const string savingPathLootTime = "newSavingLootTime";
    public const string savingPathBattlePass = "newBattlePass";
    public const string oldSavingPathLoot = "savingLoot";
    public const string oldSavingPathLootTime = "savingLootTime";
    public const string oldSavingPathBattlePass = "battlePass";
    /// <summary>
    /// Old slot files are read with this count, and newer ones are refused with fewer.
    /// </summary>
    public const int SlotCount = 3;

    private const byte Version = 2;
    /// <summary>
    /// Bytes in the shortest entry: three ints take 12, two flags take 2 and the name at least 1,
    /// which makes 15. It must change with the entry's layout.
    /// </summary>
    private const int SmallestLootEntry = 15;
    /// <summary>
    /// One int takes 4, three flags take 3 and the start time at least 1, which makes 8.
    /// </summary>
    private const int SmallestSlotEntry = 8;

    // The first loot file has no count: its length depends on the release that wrote it.
    private const int OldLootCount = 6;
    private const int LongerOldLootCount = 10;
    private const string ReleaseWithLongerOldLoot = "0.6.6";

    public static bool Save(SaveLootStruct loot) =>
        SaveFile.Write(
            savingPathLoot,
            Version,
            writer =>
            {
                writer.Write(loot.LootCount);
                for (var i = 0; i < loot.LootCount; i++)
                {
                    writer.Write(loot.Names[i] ?? "");
                    writer.Write(loot.Level[i]);
                    writer.Write(loot.IsOpen[i]);
                    writer.Write(loot.MarkAsUsedCount[i]);
                    writer.Write(loot.IsAvaliableInShop[i]);
                    writer.Write(loot.PlayerHaveCards[i]);
                }
            }
        );

    public static bool Save(SaveBattlePass pass) =>
        SaveFile.Write(
            savingPathBattlePass,
            Version,
            writer =>
            {
                writer.Write(pass.CupCount);
                // Steps 0, 3 and 12 become the digits 0 3 12 with a blank after each number;
                // ReadBattlePass drops the empty part that the last blank leaves.
                writer.Write(
                    string.Concat(pass.OpenItemsIndex.Select(step => FormattableString.Invariant($"{step} ")))
                );
            }
        );

    public static bool Save(SaveLootTimeStruck slots) =>
        SaveFile.Write(
            savingPathLootTime,
            Version,
            writer =>
            {
                writer.Write(SlotCount);
                for (var i = 0; i < SlotCount; i++)
                {
                    // An unset time is stored as a single blank, and loading gives that blank
                    // back, not null.
                    writer.Write(slots.StartLootboxTime[i] ?? " ");
                    writer.Write(slots.LootboxStateIndex[i]);
                    writer.Write(slots.IsOpen[i]);
                    writer.Write(slots.IsTimerStart[i]);
                    writer.Write(slots.IsShortLootBox[i]);
                }
            }
        );

    /// <summary>A file of another version gives entries without names, which match no item.</summary>
    public static SaveLootStruct? LoadLoot() =>
        Load(
            savingPathLoot,
            reader =>
            {
                var version = reader.ReadByte();
                var count = reader.ReadCount(SmallestLootEntry);
                return version == Version ? ReadLoot(reader, count) : new SaveLootStruct(count);
            }
        );

    /// <summary>
    /// Parses the entries in the current layout whatever the version byte says, so migration can
    /// still resize a file of another version.
    /// </summary>
    public static SaveLootStruct? LoadLootOfAnyVersion() =>
        Load(
            savingPathLoot,
            reader =>
            {
                reader.SkipVersion();
                return ReadLoot(reader, reader.ReadCount(SmallestLootEntry));
            }
        );

    public static SaveBattlePass? LoadBattlePassStruckt() =>
        Load(
            savingPathBattlePass,
            reader =>
            {
                // Read whatever the version, so that noise is found out and set aside.
                var version = reader.ReadByte();
                var pass = ReadBattlePass(reader);
                return version == Version ? pass : null;
            }
        );

    public static SaveLootTimeStruck? LoadLootbox() =>
        Load(
            savingPathLootTime,
            reader =>
            {
                var version = reader.ReadByte();
                var count = reader.ReadCount(SmallestSlotEntry);
                // Another version gives null, but too few slots in a current file is an error,
                // because MigrateSlots indexes the first SlotCount of them. Slots past those are
                // read and kept.
                if (version != Version)
                    return null;
                if (count < SlotCount)
                    throw new InvalidDataException("It holds too few slots.");
                return ReadSlots(reader, count, hasShortFlag: true);
            }
        );

    public static SaveLootStruct? OldLoadLoot()
    {
        // An app version of exactly 0.6.6 reads 10 entries, and others read 6.
        var count = Device.AppVersion == ReleaseWithLongerOldLoot ? LongerOldLootCount : OldLootCount;
        return Load(oldSavingPathLoot, reader => ReadLoot(reader, count));
    }

    public static SaveLootTimeStruck? OldLoadLootbox() =>
        Load(oldSavingPathLootTime, reader => ReadSlots(reader, SlotCount, hasShortFlag: false));

    public static SaveBattlePass? OldLoadBattlePassStruckt() => Load(oldSavingPathBattlePass, ReadBattlePass);

    /// <summary>
    /// Null covers both a failed read and a reader that itself gave null, as for another version.
    /// </summary>
    private static T? Load<T>(string name, Func<SaveReader, T?> read)
        where T : class => SaveFile.TryRead(name, read, out var value) ? value : null;

    private static SaveLootStruct ReadLoot(SaveReader reader, int count)
    {
        var loot = new SaveLootStruct(count);
        for (var i = 0; i < count; i++)
        {
            loot.Names[i] = reader.ReadString();
            loot.Level[i] = reader.ReadInt32();
            loot.IsOpen[i] = reader.ReadBoolean();
            loot.MarkAsUsedCount[i] = reader.ReadInt32();
            loot.IsAvaliableInShop[i] = reader.ReadBoolean();
            loot.PlayerHaveCards[i] = reader.ReadInt32();
        }
        return loot;
    }

    private static SaveBattlePass ReadBattlePass(SaveReader reader)
    {
        var pass = new SaveBattlePass { CupCount = reader.ReadInt32() };
        // A part that is not a whole number makes int.Parse throw, so such noise does not pass as
        // progress.
        foreach (var step in reader.ReadString().Split(' ', StringSplitOptions.RemoveEmptyEntries))
            pass.SaveOpenedIndexes(int.Parse(step, CultureInfo.InvariantCulture));
        return pass;
    }

    private static SaveLootTimeStruck ReadSlots(SaveReader reader, int count, bool hasShortFlag)
    {
        var slots = new SaveLootTimeStruck(count);
        for (var i = 0; i < count; i++)
        {
            slots.StartLootboxTime[i] = reader.ReadString();
            slots.LootboxStateIndex[i] = reader.ReadInt32();
            slots.IsOpen[i] = reader.ReadBoolean();
            slots.IsTimerStart[i] = reader.ReadBoolean();
            // The flag must stay the left operand: when it is false no byte is read, as the old
            // layout has none here. Reading one would take a byte of the next entry and shift the
            // rest.
            slots.IsShortLootBox[i] = hasShortFlag && reader.ReadBoolean();
        }
        return slots;
    }
}
