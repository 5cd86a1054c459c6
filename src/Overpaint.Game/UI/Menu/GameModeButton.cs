/*
 * Combines a card's lock, its connection notice and whether it can be pressed. The lock comes
 * first: while it is set, neither SetInteractible nor SetConnection can make the button pressable.
 */
using Overpaint.Engine.UI;

namespace Overpaint.Game.UI.Menu;

/// <summary>One mode's card in the picker, with its lock.</summary>
public sealed class GameModeButton : Component
{
    public required Node LockedField { get; init; }
    public required Node ConnectionField { get; init; }
    public required Button Button { get; init; }
    public required Label CupsToUnlockText { get; init; }
    public int CupsToUnlock { get; init; }
    /// <summary>
    /// Starts as false, so a card counts as unlocked until SetIsLocked(true) is called.
    /// </summary>
    public bool IsLocked { get; private set; }

    public void SetIsLocked(bool isLocked)
    {
        IsLocked = isLocked;
        LockedField.SetActive(isLocked);
        Button.Interactable = !isLocked;
    }

    public void SetInteractible(bool isInteractible) => Button.Interactable = isInteractible && !IsLocked;

    public void SetConnection(bool hasConnection)
    {
        // A locked card keeps both its notice and its disabled button, whatever the connection.
        if (IsLocked)
            return;
        ConnectionField.SetActive(!hasConnection);
        Button.Interactable = hasConnection;
    }

    public void SetCupsToUnlockLeft(int cups) => CupsToUnlockText.SetNumber(cups);
}
