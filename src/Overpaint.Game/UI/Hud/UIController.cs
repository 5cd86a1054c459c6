/*
 * Passes the match's calls on to one progress bar and keeps no state of its own.
 */
namespace Overpaint.Game.UI.Hud;

/// <summary>The match's way to the paint-share bar and its clock.</summary>
public sealed class UIController : Component
{
    public required ProgressBar ProgressBar { get; init; }
    public required Node ProgressBarObject { get; init; }

    public void SetProgressBarColors() => ProgressBar.SetColors();

    public void ShowProgressBar(int teamsCount, int duration)
    {
        ProgressBarObject.SetActive(true);
        ProgressBar.Show(teamsCount, duration);
    }

    public void HideProgressBar()
    {
        // The reverse of the order in ShowProgressBar, so the bar's own Show and Hide are both
        // called while its node is switched on.
        ProgressBar.Hide();
        ProgressBarObject.SetActive(false);
    }

    public void UpdateProgressBar(float[] fill) => ProgressBar.SetFill(fill);

    public void UpdateGameTime(int seconds) => ProgressBar.UpdateTime(seconds);

    public int GetVictoryTeamIndex() => ProgressBar.GetMaxIndex();
}
