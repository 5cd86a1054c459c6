/*
 * Fills the result panel and pays out a match in two stages. A Show method calls ShowResult, which
 * fixes the win flag and the team, writes the texts and adds the money to the wallet straight
 * away; it then picks a reward layout and, outside the tutorial lesson, notes the cups through
 * AddCaps. HideField later gives those cups to the battle pass, and TryLoadTutorials starts the
 * menu's tutorials after a win. Wallet must be set before a Show method, and each Show call pays
 * again, so one match needs exactly one call.
 */
using Overpaint.Engine.UI;
using Overpaint.Game.Characters;
using Overpaint.Game.Meta.Money;
using Overpaint.Game.Paint;

namespace Overpaint.Game.UI.Result;

/// <summary>Tells the result of a match and hands out its money, cups and loot box.</summary>
public sealed partial class WinField : Component
{
    private const int WinReward = 100;
    private const int KillReward = 10;
    private const int FirstLevelWithLootBox = 3;
    private const string InlineIcon = "<sprite index= 0>";
    private const string InlineCoin = " " + InlineIcon;
    private const string Victory = " 胜利!";
    private const string Defeat = " 失败!";

    /// <summary>
    /// Indexed by place minus one: second place gets 8 cups and sixth loses 1. The sign also
    /// decides the win in IsWinByPlace, so turning a value negative changes who wins.
    /// </summary>
    private static readonly int[] _cupsForPlace = [10, 8, 6, 5, 2, -1, -2, -3, -5, -5];

    private Team _currentTeam;
    private int _currentCupsCount;
    private bool _addCups;
    private bool _showTutorial;

    public Wallet Wallet { get; set; } = null!;
    public required int CupsCountWhenWin { get; init; }
    public required int CupsCountWhenLose { get; init; }
    public required Picture Background { get; init; }
    public required Node Pattern { get; init; }

    /// <summary>By colour slot, like <see cref="TeamNames"/>.</summary>
    public required Color[] BackgroundColors { get; init; }
    public required string[] TeamNames { get; init; }
    public required Label WinText { get; init; }
    public required Label WinRewarsText { get; init; }
    public required Label KillsAmountText { get; init; }
    public required Label KillsRewarsText { get; init; }
    public required Label TotalRewarsText { get; init; }

    /// <summary>Counts the total up on the screen, when there is one.</summary>
    public CountUp? TotalCount { get; init; }
    public required Canvas BattlePassCanvas { get; init; }
    public required Button NextButton { get; init; }
    public bool Win { get; private set; }

    /// <summary>The hero way's bar, which shows the match's cups on the current step.</summary>
    public Meta.BattlePass.LevelFinishBattlePass? LevelFinishBattlePass { get; set; }

    /// <summary>The menu's tutorial chain, which takes its turn after a win.</summary>
    public Tutorials.TutorialManager? TutorialManager { get; set; }

    /// <summary>
    /// Places run from 1 to 10, and one outside that range throws. With this table 1 to 5 are wins
    /// and 6 to 10 are losses.
    /// </summary>
    public static bool IsWinByPlace(int place) => _cupsForPlace[place - 1] > 0;

    /// <summary>
    /// Assigned rather than added, so a second Init replaces the handler instead of running both.
    /// </summary>
    public void Init(Action onNextButtonClicked) => NextButton.Clicked = onNextButtonClicked;

    public void ShowTutorialField(Character player)
    {
        ShowResult(player, win: true);
        // Must follow ShowResult, which has just set _showTutorial to true; the lesson gives no
        // cups and starts no menu tutorial.
        _addCups = _showTutorial = false;
        ShowDefaultRewardField();
    }

    public void ShowTeamBrawlField(Character player, int level, bool win)
    {
        BattlePassCanvas.Enabled = true;
        ShowResult(player, win);
        AddCaps(win ? CupsCountWhenWin : CupsCountWhenLose);
        if (!win)
            ShowDefaultRewardField();
        else if (level < FirstLevelWithLootBox)
            SwitchToDefaultRewardField();
        else
            ShowWinRewardField();
    }

    public void ShowBattleRoyalField(Character player, int place)
    {
        BattlePassCanvas.Enabled = true;
        ShowResult(player, IsWinByPlace(place));
        // Replaces the team line that ShowResult has just written.
        WinText.SetNumber(place, before: "YOUR PLACE: ");
        if (Win)
            ShowWinRewardField();
        else
            ShowDefaultRewardField();
        AddCaps(_cupsForPlace[place - 1]);
    }

    public void HideField()
    {
        // Until now the cups were only noted and saved; the battle pass itself receives them here.
        if (_addCups)
        {
            BattlePass?.AddCoin(_currentCupsCount);
        }

        LootboxDispenser?.OnPanelClose();
        ShowBackground(false);
        BattlePassCanvas.Enabled = false;
    }

    /// <summary>After a win, lets the menu's tutorials have their turn.</summary>
    public void TryLoadTutorials()
    {
        if (!_showTutorial)
            return;

        if (TutorialManager is not { } manager)
            return;
        // The two routines overlap: the loot-box tutorial starts after half a second, the main one
        // after a full second with the buttons disabled meanwhile.
        StartRoutine(LootboxTutorialAfter(manager));
        StartRoutine(TutorialAfter(manager));
    }

    private static IEnumerator<Wait> LootboxTutorialAfter(Tutorials.TutorialManager manager)
    {
        yield return Wait.Seconds(0.5f);
        manager.StartLootboxTutorial();
    }

    private static IEnumerator<Wait> TutorialAfter(Tutorials.TutorialManager manager)
    {
        manager.DisableButtonInteraction();
        yield return Wait.Seconds(1);
        manager.DisableButtonsWithDelay(1);
        manager.StartTutorial();
    }

    private void ShowResult(Character player, bool win)
    {
        // Win has to be set before SetStats, which reads it for the reward.
        Win = _showTutorial = win;
        // This team, not the player's own value, indexes both the colours and the names, so the
        // two arrays must share its order.
        _currentTeam = ColorContainer.Instance.GetRandomizedTeam(player.Team);
        SetStats(player.KillsAmount);
        ShowBackground(true);
        Background.Color = BackgroundColors[(int)_currentTeam];
        WinText.Text = TeamNames[(int)_currentTeam] + (win ? Victory : Defeat);
    }

    private void SetStats(int kills)
    {
        // A win with 3 kills pays 100 + 30 = 130; a loss with 3 kills pays 30.
        var (forWin, forKills) = (Win ? WinReward : 0, KillReward * kills);
        WinRewarsText.SetNumber(forWin, InlineCoin);
        KillsAmountText.SetNumber(kills, InlineIcon);
        KillsRewarsText.SetNumber(forKills, InlineCoin);
        TotalRewarsText.SetNumber(forWin + forKills, InlineCoin);
        TotalCount?.Run(forWin + forKills);
        Wallet.AddMoney(forWin + forKills);
    }

    private void ShowBackground(bool show)
    {
        Pattern.SetActive(show);
        Background.Node.SetActive(show);
    }

    // The new total is saved at once, so that closing the game on this screen loses nothing.
    private void AddCaps(int cups)
    {
        // The bar's parent is hidden until the tutorial is done, and no cups are recorded before
        // then.
        LevelFinishBattlePass?.Node.Parent?.SetActive(GameController.Instance.IsTutorialDone);
        if (!GameController.Instance.IsTutorialDone)
            return;

        _addCups = true;
        LevelFinishBattlePass?.CupToAdd(cups);
        _currentCupsCount = cups;
        // With 40 cups in the battle pass, second place saves 40 + 8 = 48 here, while the battle
        // pass is told of the 8 only in HideField.
        if (BattlePass is { } battlePass)
            Core.Saves.Loot.LootSavingController.Instance.SaveBatllePassCups(
                battlePass.PlayerBattlePass.CupCount + _currentCupsCount
            );
    }
}
