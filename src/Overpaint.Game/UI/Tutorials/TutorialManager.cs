using Overpaint.Engine.UI;
using Overpaint.Game.UI.Tutorials.Framework;

namespace Overpaint.Game.UI.Tutorials;

/// <summary>Decides when the menu's tutorial chain shows, and locks the menu's buttons while its highlights change.</summary>
public sealed class TutorialManager : Component, ITutorialLock
{
    private const float LockLimit = 2;

    /// <summary>The menu's buttons that a lock makes unpressable.</summary>
    public required Button[] ButtonInteractible { get; init; }

    /// <summary>Covers the whole screen while locked, so that no touch reaches the interface.</summary>
    public required Node TouchBlocker { get; init; }

    /// <summary>Whether the menu is locked now, for the playtest.</summary>
    public bool IsLocked => TouchBlocker.ActiveSelf;

    public void DisableButtonInteraction()
    {
        SetInteractable(false);
        Log.Info("DisableButtonInteraction()");

        // A lock ends by itself, so a highlight cut short can never leave the menu dead.
        CancelCall(EnableButtonInteraction);
        CallAfter(EnableButtonInteraction, LockLimit);
    }

    public void EnableButtonInteraction()
    {
        SetInteractable(true);
        Log.Info("EnableButtonInteraction()");
    }

    public void DisableButtonsWithDelay(float seconds) => StartRoutine(LockFor(seconds));

    private IEnumerator<Wait> LockFor(float seconds)
    {
        DisableButtonInteraction();
        yield return Wait.Seconds(seconds);
        EnableButtonInteraction();
    }

    private void SetInteractable(bool isInteractable)
    {
        foreach (var button in ButtonInteractible)
            button.Interactable = isInteractable;
        TouchBlocker.SetActive(!isInteractable);
    }
}
