/*
 * Shows the empty marker and locks the slot's button while no box is held; leaving undoes both
 * before the next state enters.
 */
namespace Overpaint.Game.Meta.LootBoxes;

public sealed class LootboxEmptyState(LootboxSlot slot) : LootboxState(slot, 0)
{
    public override void Enter()
    {
        View.Empty.SetActive(true);
        View.IsEmpty = true;
        View.Button.Interactable = false;
    }

    public override void Exit()
    {
        View.Empty.SetActive(false);
        View.IsEmpty = false;
        View.Button.Interactable = true;
    }
}
