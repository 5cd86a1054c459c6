/*
 * Stores each kind of shop data in its own file through SaveFile, which adds the version byte and
 * the XOR stream. Each loader passes a private reader to SaveFile.TryRead and falls back to 0 or
 * an empty value when the file is missing or damaged. The skin and the purchases go through
 * ReadOnce, so a second load finds nothing. The readers skip the version without checking it, so
 * changing the order of the written fields would make existing files load wrongly.
 */
using Overpaint.Engine.Storage;
using Overpaint.Game.Meta.Loot;

namespace Overpaint.Game.Core.Saves;

/// <summary>The shop's files: money and ads watched, and two of an earlier release that are read once and deleted.</summary>
public static class ShopSave
{
    private const string moneyPath = "MoneySave";
    private const string rewardsPath = "RewardsSave";
    private const string skinPath = "SkinSave";
    private const string purchasesPath = "PurchasesSave";
    private const byte Version = 1;

    public static void SaveMoney(int money) => SaveFile.Write(moneyPath, Version, writer => writer.Write(money));

    public static int LoadMoney() => SaveFile.TryRead(moneyPath, ReadMoney, out var money) ? money : 0;

    /// <summary>Saves how many rewarded ads were watched for each shop item, by the item's id.</summary>
    public static void SaveRewardsWatched(Dictionary<int, int> watched) =>
        SaveFile.Write(
            rewardsPath,
            Version,
            writer =>
            {
                writer.Write(watched.Count);
                foreach (var (itemId, views) in watched)
                {
                    writer.Write(itemId);
                    writer.Write(views);
                }
            }
        );

    public static Dictionary<int, int> LoadRewardsWatched() =>
        SaveFile.TryRead(rewardsPath, ReadRewards, out var watched) ? watched : [];

    /// <summary>A damaged file is set aside by this test, and so does not exist.</summary>
    public static bool IsSkinPathExist() => SaveFile.TryRead(skinPath, ReadSkin, out _);

    /// <summary>
    /// The caller must keep the result: the file is gone afterwards, and the next call returns a
    /// new CharacterSkinID.
    /// </summary>
    public static CharacterSkinID LoadCurrentSkin() => ReadOnce(skinPath, ReadSkin);

    public static void SaveCurrentSkin(CharacterSkinID skin) =>
        SaveFile.Write(
            skinPath,
            Version,
            writer =>
            {
                writer.Write(skin.BodySkinID);
                writer.Write(skin.HeadSkinID);
                writer.Write(skin.PaintID);
            }
        );

    public static List<int> LoadPurchases() => ReadOnce(purchasesPath, ReadPurchases);

    public static void SaveShopPurchases(List<int> IDs) =>
        SaveFile.Write(
            purchasesPath,
            Version,
            writer =>
            {
                // The count goes first because ReadPurchases needs it to know how many ids follow.
                writer.Write(IDs.Count);
                IDs.ForEach(writer.Write);
            }
        );

    public static void Clear()
    {
        // The read-once files go too, or an old skin and old purchases could still be handed out
        // after a reset.
        DataFolder.Delete(purchasesPath);
        DataFolder.Delete(rewardsPath);
        DataFolder.Delete(skinPath);
        DataFolder.Delete(moneyPath);
    }

    private static T ReadOnce<T>(string name, Func<SaveReader, T> read)
        where T : new()
    {
        if (!SaveFile.TryRead(name, read, out var value))
            return new T();
        // Reached only after a successful read, since a damaged file has already been set aside by
        // TryRead.
        DataFolder.Delete(name);
        return value;
    }

    private static int ReadMoney(SaveReader reader)
    {
        reader.SkipVersion();
        // This must follow SkipVersion, so that only the amount is measured: 4 bytes pass, 5 are
        // rejected.
        RejectNoise(reader, numbers: 1);
        return reader.ReadInt32();
    }

    private static Dictionary<int, int> ReadRewards(SaveReader reader)
    {
        reader.SkipVersion();
        var watched = new Dictionary<int, int>();
        // An entry takes 8 bytes, so a count of 3 needs 24 left in the file, and ReadCount throws
        // on fewer or on a negative count. The id is read before its views, and a repeated id
        // keeps the last number.
        for (var left = reader.ReadCount(2 * sizeof(int)); left > 0; left--)
            watched[reader.ReadInt32()] = reader.ReadInt32();
        return watched;
    }

    private static CharacterSkinID ReadSkin(SaveReader reader)
    {
        reader.SkipVersion();
        RejectNoise(reader, numbers: 3);
        return new CharacterSkinID { BodySkinID = reader.ReadInt32(), HeadSkinID = reader.ReadInt32() };
    }

    private static List<int> ReadPurchases(SaveReader reader)
    {
        reader.SkipVersion();
        var ids = new List<int>();
        for (var left = reader.ReadCount(sizeof(int)); left > 0; left--)
            ids.Add(reader.ReadInt32());
        return ids;
    }

    /// <summary>Any bytes make numbers, so in a file of nothing else the length is the only sign of noise.</summary>
    private static void RejectNoise(SaveReader reader, int numbers)
    {
        // Only excess length is caught here; a file that is too short fails later, in ReadInt32.
        if (reader.Remaining > numbers * sizeof(int))
            throw new InvalidDataException("It is too long.");
    }
}
