namespace Overpaint.Game.Characters.Rosters;

/// <summary>The difficulty: up one for a win, down one for a loss, never below 1.</summary>
public sealed class PlayerWinRank : Component
{
    private int _winRank = 1;

    public int WinRank => _winRank;

    public void SetWinRank(int winRank) => _winRank = Math.Max(winRank, 1);

    public void IncreaseWinRank() => _winRank++;

    public void DecreaseWinRank() => SetWinRank(_winRank - 1);
}
