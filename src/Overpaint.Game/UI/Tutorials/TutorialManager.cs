using Overpaint.Engine.Storage;
using Overpaint.Engine.UI;
using Overpaint.Game.Core;
using Overpaint.Game.Core.Saves.Loot;
using Overpaint.Game.Meta.Loot;
using Overpaint.Game.Meta.LootBoxes;
using Overpaint.Game.Meta.Shop;
using Overpaint.Game.UI.Tutorials.Framework;

namespace Overpaint.Game.UI.Tutorials;

/// <summary>
/// Decides when the menu's tutorial chain shows: once the menu has loaded, and after each match. It skips the steps
/// that no longer fit the player's boxes, and locks the menu's buttons while the highlights change.
/// </summary>
public sealed class TutorialManager : Component, ITutorialLock
{
    public const int ShortTimerStep = 2;
    public const int LootboxOpenStep = 3;
    public const int BazookaStep = 4;
    private const float LockLimit = 2;
    private const float LoadDelay = 1.6f;
    private const float HeroWayWait = 0.1f;
    private const string LootboxOpennedCountKey = "LootboxOpennedCount";
    private const int OpenedBoxesThatSkip = 2;
    private const int EmptyState = 0;
    private const int ReadyState = 3;

    private static readonly string[] ChainFlags =
    [
        ShortLootBoxTimerTutorial.DoneKey,
        LootboxOpenTutorial.DoneKey,
        BazookaSelectedTutorial.DoneKey,
    ];

    private TutorialProvider _tutorialProvider = null!;
    private bool _isTutorialActive;

    public required HeroWayFirstLootboxTutorial LootboxTutorial { get; init; }
    public required PistolUpgradeTutorial PistolTutorial { get; init; }
    public required HealthLootSO HealthLootSO { get; init; }
    public required LootboxSlot FirstShortLootboxSlot { get; init; }
    public required GameTime GameTime { get; init; }

    /// <summary>The menu's buttons that a lock makes unpressable.</summary>
    public required Button[] ButtonInteractible { get; init; }
    public TabHandler[] TabHandler { get; init; } = [];

    /// <summary>Covers the whole screen while locked, so that no touch reaches the interface.</summary>
    public required Node TouchBlocker { get; init; }

    public int TutorialIndex => _tutorialProvider.CurrentTutorialNumber;
    public LootboxState LootboxSlotStateSlot => FirstShortLootboxSlot.ActualState;
    public TutorialProvider TutorialProvider => _tutorialProvider;

    /// <summary>Whether the menu is locked now.</summary>
    public bool IsLocked => TouchBlocker.ActiveSelf;

    private static int C(TutorialProvider provider) => provider.CurrentTutorialNumber;

    private static int F(TutorialProvider provider) => provider.TutorialFinishedNumber;

    protected override void OnCreate()
    {
        _tutorialProvider = Node.Require<TutorialProvider>();
        CallAfter(LoadTutorial, LoadDelay);
    }

    protected override void OnEnable() => GameTime.SubscribeOnDataInitializedEnabled(LoadTutorial);

    protected override void OnDisable() => GameTime.UnsubscribeOnDataInitializedEnabled(LoadTutorial);

    protected override void OnStart() => DisableButtonsWithDelay(LoadDelay);

    public void LoadTutorial()
    {
        if (_isTutorialActive)
            return;

        // The clock may answer before the hero way has built its steps, and the rules read its first reward.
        if (!LootboxTutorial.IsHeroWayBuilt)
        {
            CallAfter(LoadTutorial, HeroWayWait);
            return;
        }
        _isTutorialActive = true;

        // A start that goes into the tutorial match plays it first. Cups kept from an earlier game, whose progress
        // file was lost, would otherwise raise the hero way's lesson over the match and hold the player still; the
        // chain starts after the first match, as for any newcomer.
        if (!GameController.Instance.IsTutorialDone)
            return;
        ResumeFirstRewardNotTaken();
        CheckLootboxTutorialWhenPistolWasUpgradet();
        if (IsNeedToShowTutorialWhenLoad())
            _tutorialProvider.ShowTutorial();
    }

    public void CheckLootboxTutorialWhenPistolWasUpgradet()
    {
        var opened = SettingsStore.GetInt(LootboxOpennedCountKey);
        if (LootSavingController.Instance.SaveLootTime is not [{ } first, ..])
            return;
        if (opened > OpenedBoxesThatSkip || !first.IsShortLootBox && first.LootboxStateIndex != EmptyState)
            MarkBoxStepsDone();
    }

    public bool IsNeedToShowTutorialWhenLoad()
    {
        var provider = _tutorialProvider;
        var (c, f) = (C(provider), F(provider));
        var a = f == 0 && LootboxTutorial.ReadyToGet;
        var b = f == 1 && !PistolTutorial.IsEnded;

        // The box's lesson ends when its show does; a game closed during the show has opened the box all the same.
        var opened = c == LootboxOpenStep && SettingsStore.GetInt(LootboxOpenTutorial.DoneKey) == 1;
        if (a || b || opened)
            return true;
        if (
            !LootSavingController.Instance.IsTimerSaveExist()
            || LootSavingController.Instance.SaveLootTime is not [{ } first, ..]
        )
            return false;
        var state = first.LootboxStateIndex;
        var isShort = first.IsShortLootBox;
        var cRule = c is 1 or 2 && state != EmptyState && PistolTutorial.IsEnded && isShort;
        var d = c == LootboxOpenStep && state == ReadyState && isShort;
        var e = (c == BazookaStep || f == 3) && SettingsStore.GetInt(BazookaSelectedTutorial.DoneKey) == 0;
        var fRule = f == 5 && HealthLootSO.Level <= 0 && HealthLootSO.IsCanUpgrade;
        return cRule || d || e || fRule;
    }

    /// <summary>
    /// The first lesson counts its task, and marks itself shown, as the reward is pressed: steps before the box saves
    /// its loot and the claim. A game closed in between finds the reward still to take. The press is undone with it,
    /// or no rule would bring the lesson back and the chain would wait for it for good.
    /// </summary>
    private void ResumeFirstRewardNotTaken()
    {
        if (C(_tutorialProvider) != 0 || F(_tutorialProvider) != 1 || !LootboxTutorial.ReadyToGet)
            return;
        _tutorialProvider.TutorialFinishedNumber = 0;
        LootboxTutorial.IsTutorialShowedBefore = 0;
    }

    /// <summary>Starts the chain after the first match.</summary>
    public void StartTutorial()
    {
        if (F(_tutorialProvider) == 0)
            _tutorialProvider.ShowTutorial();
    }

    /// <summary>After a match: ends the pistol step, and leads on to the first box.</summary>
    public void StartLootboxTutorial()
    {
        var provider = _tutorialProvider;
        var (c, f) = (C(provider), F(provider));
        if (!(c == 2 && f == 1 && PistolTutorial.IsEnded || c is 1 or 2 && f == 2))
            return;
        if (!FirstShortLootboxSlot.PersonalLootboxTimer.IsShortLootbox)
            MarkBoxStepsDone();
        if (c == 1)
            provider.CurrentTutorial.OnTutorialStageFinish();
        else
            provider.ShowTutorial();
    }

    public void DisableButtonInteraction()
    {
        SetInteractable(false);
        Log.Info("DisableButtonInteraction()");

        // A lock ends by itself, so a highlight cut short can never leave the menu dead.
        CallAfter(EnableButtonInteraction, LockLimit);
    }

    public void EnableButtonInteraction()
    {
        SetInteractable(true);
        Log.Info("EnableButtonInteraction()");
    }

    public void DisableButtonsWithDelay(float seconds) => StartRoutine(LockFor(seconds));

    private static void MarkBoxStepsDone()
    {
        foreach (var flag in ChainFlags)
            SettingsStore.SetInt(flag, 1);
    }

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
        foreach (var tab in TabHandler)
            tab.Button.Interactable = isInteractable;
        PistolTutorial.PistolToUpgradeButton?.Interactable = isInteractable;
        TouchBlocker.SetActive(!isInteractable);
    }
}
