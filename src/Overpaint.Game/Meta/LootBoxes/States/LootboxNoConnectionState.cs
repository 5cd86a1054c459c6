namespace Overpaint.Game.Meta.LootBoxes;

/// <summary>A regular box frozen while the device is off line. It is never saved in this state.</summary>
public sealed class LootboxNoConnectionState(LootboxSlot slot) : LootboxState(slot, 5)
{
    public override void Enter()
    {
        _lootboxSlot.LootBoxInfoPanel.OnButtonClose();
        View.Box.SetActive(true);
        View.NoInternetConnectionInfo.SetActive(true);
    }

    public override void Exit()
    {
        View.Box.SetActive(false);
        View.NoInternetConnectionInfo.SetActive(false);
    }
}
