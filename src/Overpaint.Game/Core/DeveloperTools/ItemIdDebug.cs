using Overpaint.Game.Meta.Loot;

namespace Overpaint.Game.Core.DeveloperTools;

/// <summary>Lists the shop items' ids in the log, once each time <see cref="Debug"/> is set.</summary>
public sealed class ItemIdDebug : Component
{
    public IReadOnlyList<ShopItem> Items { get; init; } = [];
    public bool Debug { get; set; }

    protected override void OnUpdate()
    {
        if (!Debug)
            return;
        Debug = false;
        foreach (var item in Items)
            Log.Info(item.ItemName + " ID: " + item.ItemID);
    }
}
