/*
 * Keeps the badge in step with the loot container by recounting on start, on enable, on disable
 * and on each loot's upgrade event. The subscriptions last only while the component is enabled.
 */
using Overpaint.Engine.UI;
using Overpaint.Game.Meta.Draws;

namespace Overpaint.Game.Meta.Upgrades;

/// <summary>The red dot on the guns button: how many weapons can be upgraded.</summary>
public sealed class GunUpgradeView : Component
{
    private const int MostShown = 10;

    public required LootContainer LootContainer { get; init; }
    public required Node RedDot { get; init; }
    public required Label UpgradeCount { get; init; }

    protected override void OnStart() => RefreshUpgradeStatus();

    protected override void OnEnable()
    {
        foreach (var loot in LootContainer.Loots)
            loot.SubscribeOnUpgradeEvent(OnUpgradeEvent);
        RefreshUpgradeStatus();
    }

    protected override void OnDisable()
    {
        // Must mirror OnEnable with the same handler, or each enabling would add another
        // subscription.
        foreach (var loot in LootContainer.Loots)
            loot.UnsubscribeFromUpgradeEvent(OnUpgradeEvent);
        RefreshUpgradeStatus();
    }

    public void OnUpgradeEvent() => RefreshUpgradeStatus();

    public void RefreshUpgradeStatus()
    {
        var count = LootContainer.CountOfUpgrade();
        RedDot.SetActive(count > 0);
        // Nine upgrades show as "9" and ten or more as "!".
        UpgradeCount.Text = count < MostShown ? count.ToString() : "!";
    }
}
