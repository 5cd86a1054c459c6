using Overpaint.Game.UI.Podium;

namespace Overpaint.Content.Screens.Match;

/// <summary>Shows the whole podium when a team stands on it, and the top step alone under a single character.</summary>
internal sealed class PodiumSteps : Component
{
    public required Node Solo { get; init; }
    public required Node Team { get; init; }

    /// <summary>The places of the layouts for a team; while any is taken, the team's podium shows.</summary>
    public required WinCharacter[] TeamSlots { get; init; }

    protected override void OnLateUpdate()
    {
        var team = false;
        foreach (var slot in TeamSlots)
            team |= slot.Node.ActiveSelf;
        Solo.SetActive(!team);
        Team.SetActive(team);
    }
}
