/*
 * Keeps the progress of a first-run lesson as flags in one array, whose index also picks the
 * stored key, and chooses from them which call to make on the main menu tutorial. OnCreate locks
 * the menu buttons and OnStart schedules GameStart, which unlocks them and picks a branch. Load
 * and TutorialStart fill the flags from stored integers and item levels and then normalise them;
 * GameStart takes the flags as they stand in memory and does not load them. The When methods log a
 * stage and save the flags.
 */
using Overpaint.Engine.Storage;
using Overpaint.Game.Meta.BattlePass;
using Overpaint.Game.Meta.Loot;
using Overpaint.Game.Services.Analytics;

namespace Overpaint.Game.UI.Tutorials.FirstRun;

/// <summary>
/// The first-run lesson's nine progress flags and its start decision. It stands beside the menu's lesson chain as
/// a simpler way to teach the same first steps, and acts only through its own start-up.
/// </summary>
public sealed class MainMenuTutorialSave : Component
{
    /// <summary>
    /// The position of a key is its flag's index in _flags, and the properties and Load use those
    /// numbers as literals. Reordering or inserting keys would make saved values count for other
    /// stages.
    /// </summary>
    public static readonly string[] Keys =
    [
        "IsTutorialStart",
        "IsLootboxClickInBattlePass",
        "IsPistolUpgraded",
        "IsLootboxReceived",
        "IsLootboxTimerStart",
        "IsLootboxOpen",
        "IsLootboxGetted",
        "IsBazookaSelected",
        "IsHpSelected",
    ];

    private const float StartDelay = 0.5f;
    /// <summary>
    /// Used with StartCups as an exact match: without the start flag, level 1 with 10 cups begins
    /// the lesson, while level 1 with 11 cups does not.
    /// </summary>
    private const int StartLevel = 1;
    private const int StartCups = 10;

    private readonly bool[] _flags = new bool[Keys.Length];
    private MainMenuTutorial _mainMenuTutorial = null!;
    /// <summary>
    /// Null until an item is handed over; FillToNormalSubsequence then falls back on the flags
    /// alone.
    /// </summary>
    private Node? _firstHeroWayItem;

    public required MultiplyLootSO PistolSO { get; init; }
    public required MultiplyLootSO BazookaSO { get; init; }
    public required HealthLootSO HealthLootSO { get; init; }
    public required BattlePass BattlePass { get; init; }

    /// <summary>The battle pass's own record when unset.</summary>
    public PlayerBattlePass? PlayerBattlePass { get; init; }

    public bool IsTutorialStart
    {
        get => _flags[0];
        set => _flags[0] = value;
    }
    public bool IsLootboxClickInBattlePass
    {
        get => _flags[1];
        set => _flags[1] = value;
    }
    public bool IsPistolUpgraded
    {
        get => _flags[2];
        set => _flags[2] = value;
    }
    public bool IsLootboxReceived
    {
        get => _flags[3];
        set => _flags[3] = value;
    }
    public bool IsLootboxTimerStart
    {
        get => _flags[4];
        set => _flags[4] = value;
    }
    public bool IsLootboxOpen
    {
        get => _flags[5];
        set => _flags[5] = value;
    }
    public bool IsLootboxGetted
    {
        get => _flags[6];
        set => _flags[6] = value;
    }
    public bool IsBazookaSelected
    {
        get => _flags[7];
        set => _flags[7] = value;
    }
    public bool IsHpSelected
    {
        get => _flags[8];
        set => _flags[8] = value;
    }

    public Node? FirstHeroWayItem => _firstHeroWayItem;

    protected override void OnCreate()
    {
        _mainMenuTutorial = Node.Require<MainMenuTutorial>();
        _mainMenuTutorial.DisableButtonInteraction();
    }

    protected override void OnStart() => CallAfter(GameStart, StartDelay);

    /// <summary>
    /// Reads back the start flag, the first two stages and the two selections. The loot box stages
    /// 3 to 6 are not read, because FillToNormalSubsequence sets them to true anyway.
    /// </summary>
    public void Load()
    {
        IsTutorialStart = Stored(0);
        IsLootboxClickInBattlePass = Stored(1);
        // An item level above zero counts as proof of the stage, so a player who already owns the
        // upgrade passes it even when the flag was not stored.
        IsPistolUpgraded = Stored(2) || PistolSO.Level > 0;
        IsBazookaSelected = Stored(7) || BazookaSO.Level > 0;
        IsHpSelected = Stored(8) || HealthLootSO.Level > 0;
        FillToNormalSubsequence();
        Save();
    }

    /// <summary>Makes the flags a run of done stages: nothing after the first gap counts, and the later stages are done.</summary>
    public void FillToNormalSubsequence()
    {
        // Taken before any flag changes, because setting flag 1 below could move the gap and alter
        // the test for flag 2.
        var gap = FirstSetAfterGap();
        // A gap below 1 can only be −1, meaning all flags are set, since a set flag that follows
        // an unset one has index 1 or more. Otherwise the stage counts if already flagged or if
        // the hero way item reports itself as taken; a null item fails the pattern.
        IsLootboxClickInBattlePass =
            gap < 1 || IsLootboxClickInBattlePass || _firstHeroWayItem?.Get<ItemView>() is { IsGeted: true };
        // Holds for −1 and 1. With flag 0 unset and flag 1 set, the gap is 1 and the pistol stage
        // is marked done; with flag 0 set, flag 1 unset and flag 2 set, the gap is 2 and nothing
        // is added.
        IsPistolUpgraded |= gap < 2;
        for (var i = 3; i < _flags.Length; i++)
            _flags[i] = true;
    }

    /// <summary>−1 when every flag is set, the first set flag after an unset one, or the flag count when there is none.</summary>
    public int FirstSetAfterGap()
    {
        // Example: set, unset, set gives 2, while two set flags followed by seven unset ones give
        // 9.
        var seenGap = false;
        for (var i = 0; i < _flags.Length; i++)
        {
            if (!_flags[i])
                seenGap = true;
            else if (seenGap)
                return i;
        }
        return seenGap ? _flags.Length : -1;
    }

    public void Save()
    {
        // Starts at 1, so the start flag is not written here; TutorialStart stores it and
        // ResetSave clears it.
        for (var i = 1; i < _flags.Length; i++)
            SettingsStore.SetInt(Keys[i], _flags[i] ? 1 : 0);
    }

    public void TutorialStart()
    {
        Load();
        // Set after Load, which would otherwise overwrite it with the stored value, and before the
        // second fill, which then sees a sequence that begins with a set flag.
        IsTutorialStart = true;
        SettingsStore.SetInt(Keys[0], 1);
        FillToNormalSubsequence();
        Save();
    }

    public void GameStart()
    {
        // Comes before the checks so that the lock from OnCreate is lifted on the early returns
        // too.
        _mainMenuTutorial.EnableButtonInteraction();
        if (
            !IsTutorialStart
            && !(
                BattlePass.Level == StartLevel
                && (PlayerBattlePass ?? BattlePass.PlayerBattlePass).CupCount == StartCups
            )
        )
            return;
        // The branches run in stage order and one at most is taken per call, so a later stage is
        // reached only once the earlier flags are set.
        if (!IsLootboxClickInBattlePass || !IsPistolUpgraded)
        {
            _mainMenuTutorial.TutorialClickOnHeroWay();
            return;
        }
        if (!IsLootboxReceived)
        {
            _mainMenuTutorial.InitFirstStepTutorialEvent();
            return;
        }
        if (!IsLootboxTimerStart)
        {
            _mainMenuTutorial.InitFirstStepTutorialEvent();
            Save();
        }
        else if (!IsLootboxOpen)
        {
            // Set and saved here, so the next GameStart moves on to the IsLootboxGetted check.
            IsLootboxOpen = true;
            _mainMenuTutorial.InitFirstStepTutorialEvent();
            Save();
        }
        else if (!IsLootboxGetted)
        {
            _mainMenuTutorial.InitFirstStepTutorialEvent();
            Save();
        }
    }

    public void WhenLootboxClickedOnBattlePass()
    {
        Log.Info("1 WhenLootboxClickedOnBattlePass");
        IsLootboxClickInBattlePass = true;
        // Sent on each call, with no check whether the flag was already set.
        Analitycs.TutorialEvent("2_lootbox_open");
        Save();
    }

    public void WhenPistolUpgraded()
    {
        Log.Info("2 WhenPistolUpgraded");
        IsPistolUpgraded = true;
        Analitycs.TutorialEvent("6_pistol_Upgrade");
        Save();
    }

    public void WhenLootboxReceived()
    {
        Log.Info("3 WhenLootboxReceived");
        IsLootboxReceived = true;
        Save();
    }

    public void WhenLootboxTimerStart()
    {
        Log.Info("4 WhenLootboxTimerStart");
        Save();
    }

    /// <summary>
    /// Sets the timer flag together with the open flag, because GameStart tests the timer first and
    /// would otherwise stop at that branch.
    /// </summary>
    public void WhenLootboxOpen()
    {
        Log.Info("5 WhenLootboxOpen");
        (IsLootboxTimerStart, IsLootboxOpen) = (true, true);
        Save();
    }

    public void WhenLootboxGetted()
    {
        Log.Info("6 WhenLootboxGetted");
        IsLootboxGetted = true;
        Save();
    }

    public void WhenBazookaSelected()
    {
        Log.Info("7 WhenBazookaSelected");
        IsBazookaSelected = true;
        Save();
    }

    public void WhenHPSelected()
    {
        Log.Info("8 WhenHPSelected");
        IsHpSelected = true;
        Save();
    }

    public void ResetSave()
    {
        foreach (var key in Keys)
            SettingsStore.SetInt(key, 0);
        IsTutorialStart = false;
        _mainMenuTutorial.ResetSave();
        Log.Info("RESET SAVE");
    }

    /// <summary>
    /// Only keeps the reference and attaches no button handler. The item affects the flags at the
    /// next fill, so hand it over before Load or TutorialStart; a later call replaces it.
    /// </summary>
    public void SubscribeHeroWayItemButtonForTutorial(Node item) => _firstHeroWayItem = item;

    /// <summary>
    /// Only the exact value 1, which Save writes for a set flag, counts as done.
    /// </summary>
    private static bool Stored(int flag) => SettingsStore.GetInt(Keys[flag]) == 1;
}
