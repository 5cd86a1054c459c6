/*
 * Starts levels from the mode buttons and keeps the table of unlocked modes. Opening the picker
 * first weighs the player's cups against the Royal Battle card's threshold; reaching it updates
 * the table, saves the game and unlocks the card. SetGameModes brings back a saved table.
 */
using Overpaint.Engine.UI;

namespace Overpaint.Game.UI.Menu;

/// <summary>The mode picker. Royal Battle unlocks for good once the player holds enough cups.</summary>
public sealed class GameModeField : Component
{
    public required Button TemaBrawlButton { get; init; }
    public required Button RoyalBatleButton { get; init; }
    public required Button CloseButton { get; init; }
    public required GameModeButton BattleRoyale { get; init; }
    public required Func<int> CupCount { get; init; }

    /// <summary>Which modes are unlocked; saved with the progress.</summary>
    public Dictionary<GameMode, bool> GameModes { get; } =
        new()
        {
            [GameMode.Tutorial] = true,
            [GameMode.TeamBrawl] = true,
            [GameMode.RoyalBattle] = false,
        };

    protected override void OnCreate()
    {
        TemaBrawlButton.Clicked += () => ModeSelected(GameMode.TeamBrawl);
        RoyalBatleButton.Clicked += () => ModeSelected(GameMode.RoyalBattle);
        CloseButton.Clicked += CloseField;
    }

    public void OpenField()
    {
        UpdateModes();
        Node.SetActive(true);
    }

    public void CloseField() => Node.SetActive(false);

    public void SetGameModes(Dictionary<GameMode, bool> saved)
    {
        foreach (var (mode, isUnlocked) in saved)
        {
            // Modes that the table does not know are skipped, and modes missing from the save keep
            // their defaults, so the Royal Battle lookup below always finds its key.
            if (GameModes.ContainsKey(mode))
                GameModes[mode] = isUnlocked;
        }
        if (GameModes[GameMode.RoyalBattle])
            BattleRoyale.SetIsLocked(false);
    }

    public void UpdateModes()
    {
        if (!BattleRoyale.IsLocked)
            return;
        // Reaching the threshold exactly is enough: with 100 needed, 99 cups stay locked and 100
        // unlock.
        if (CupCount() < BattleRoyale.CupsToUnlock)
        {
            BattleRoyale.SetCupsToUnlockLeft(BattleRoyale.CupsToUnlock);
            return;
        }
        // Set before the save, so that the saved progress can already hold the unlock.
        GameModes[GameMode.RoyalBattle] = true;
        GameController.Instance.SaveGame();
        BattleRoyale.SetIsLocked(false);
    }

    public void ModeSelected(GameMode mode)
    {
        GameController.Instance.PlayLevelOfGameMode(mode);
        CloseField();
    }
}
