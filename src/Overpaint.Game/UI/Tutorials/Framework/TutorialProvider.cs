using Overpaint.Engine.Storage;

namespace Overpaint.Game.UI.Tutorials.Framework;

/// <summary>
/// Runs an ordered list of tutorial steps. It remembers across runs which step is current and how many main tasks
/// the player has resolved, skips steps that are done, and waits each step's start delay before it begins.
/// </summary>
public sealed class TutorialProvider : Component
{
    private const string TutorialNumberKey = "TutorialNumber";
    private const string TutorialFinishedNumberKey = "TutorialFinishedNumber";

    private static readonly string[] ChainFlags =
    [
        "ShortLootBoxTimerTutorial",
        "LootboxOpenTutorial",
        "BazookaSelectedTutorial",
        "LootboxOpennedCount",
    ];

    /// <summary>When a step ends, the next one is shown at once.</summary>
    public bool ShowTutorialsOneAfterOne { get; init; }

    /// <summary>The sequence; the index is the step's number.</summary>
    public required TutorialBase[] Tutorials { get; init; }

    /// <summary>Templates of steps shown together.</summary>
    public Template[] SynchronousTutorials { get; init; } = [];

    public TutorialBase CurrentTutorial { get; private set; } = null!;
    public List<TutorialBase> CurrentSynchronousTutorials { get; private set; } = [];

    /// <summary>The owner's button lock, when the provider has one beside it.</summary>
    public ITutorialLock? Manager => Node.Get<ITutorialLock>();

    /// <summary>The current step. A stored number that no longer indexes the list is clamped into it.</summary>
    public int CurrentTutorialNumber
    {
        get => Math.Clamp(SettingsStore.GetInt(TutorialNumberKey), 0, Tutorials.Length - 1);
        set => SettingsStore.SetInt(TutorialNumberKey, value);
    }

    public int TutorialFinishedNumber
    {
        get => SettingsStore.GetInt(TutorialFinishedNumberKey);
        set => SettingsStore.SetInt(TutorialFinishedNumberKey, value);
    }

    private int LastIndex => Tutorials.Length - 1;

    protected override void OnStart()
    {
        foreach (var tutorial in Tutorials)
            tutorial.TutorialProvider = this;
        InitializeTutorial();
    }

    public void InitializeTutorial() => CurrentTutorial = Tutorials[CurrentTutorialNumber];

    /// <summary>Shows the current step after its delays. An error inside ends only this routine, and is logged.</summary>
    public void ShowTutorial() => StartRoutine(Show());

    public void MoveNext()
    {
        while (CurrentTutorialNumber <= LastIndex - 1)
        {
            CurrentTutorialNumber++;
            CurrentTutorial = Tutorials[CurrentTutorialNumber];
            if (!CurrentTutorial.IsEnded && CurrentTutorial.IsTutorialShowedBefore <= 0)
                return;
        }
    }

    public void EndTutorial()
    {
        EndTutorialWithoutMoveNext();
        if (ShowTutorialsOneAfterOne)
            ShowTutorial();
    }

    public void EndTutorialWithoutMoveNext()
    {
        var step = CurrentTutorial;
        if (step.IsTutorialShowedBefore == 0 && step.DisableShowingInTheNextScene)
            step.IsTutorialShowedBefore = 1;
        step.OnStartEvent.RemoveAllListeners();
        step.OnFinishEvent.Invoke();
        step.OnFinishEvent.RemoveAllListeners();
        MoveNext();
    }

    public void ShowTutorialByIndex(int index)
    {
        if (index >= LastIndex)
            return;
        CurrentTutorialNumber = index;
        InitializeTutorial();
        CreateTutorialObject();
        CurrentTutorial.StartTutorialLifetime();
    }

    public void StartNextIteration()
    {
        CurrentTutorialNumber = 0;
        InitializeTutorial();
        ShowTutorial();
    }

    public void PickFirstTutorial()
    {
        CurrentTutorialNumber = 0;
        InitializeTutorial();
    }

    public void MarkTutorialPermanentStateAsEnded(int number)
    {
        if (number > LastIndex)
            // No parameter name: it would be appended to the message, which is meant to be read as it stands.
            throw new ArgumentOutOfRangeException(
                paramName: null,
                $"Tutorials list does not contains tutorial with number {number}"
            );
        Tutorials[number].IsTutorialShowedBefore = 1;
    }

    public void MarkCurrentTutorialPermanentStateAsEnded()
    {
        Tutorials[CurrentTutorialNumber].IsTutorialShowedBefore = 1;
        TutorialFinishedNumber++;
    }

    public void ResetAllTutorialBehaviours()
    {
        foreach (var tutorial in Tutorials)
            tutorial.IsTutorialShowedBefore = 0;
        foreach (var flag in ChainFlags)
            SettingsStore.SetInt(flag, 0);
        TutorialFinishedNumber = 0;
        CurrentTutorialNumber = 0;
    }

    public void ResetAllTutorialsBehaviourAndStartNewIteration()
    {
        ResetAllTutorialBehaviours();
        StartNextIteration();
    }

    public void ShowTutorialsSynchronously(int[] indexes)
    {
        CurrentSynchronousTutorials.Clear();
        foreach (var index in indexes)
            CurrentSynchronousTutorials.Add(SynchronousTutorials[index].Instantiate<TutorialBase>());
        foreach (var copy in CurrentSynchronousTutorials)
        {
            copy.TutorialProvider = this;
            copy.IsLoadedSynchonously = true;
            copy.OnStartEvent.Invoke();
            copy.StartTutorialLifetime();
        }
    }

    public void EndTutorialsSynchronously()
    {
        foreach (var copy in CurrentSynchronousTutorials)
        {
            if (copy.IsDestroyed)
                continue;
            copy.OnStartEvent.RemoveAllListeners();
            copy.OnFinishEvent.Invoke();
            copy.OnFinishEvent.RemoveAllListeners();
        }
        CurrentSynchronousTutorials.Clear();
    }

    public void CreateTutorialObject()
    {
        if (!CurrentTutorial.IsRunning)
        {
            // A step that sleeps in the scene is woken rather than copied: it keeps its name, and so its saved key.
            CurrentTutorial.Node.SetActive(true);
            CurrentTutorial.Enabled = true;
        }
        CurrentTutorial.SubscribeToCustomEvents();
        CurrentTutorial.SubscribeToBaseEvents();
        CurrentTutorial.OnStartEvent.Invoke();
    }

    private IEnumerator<Wait> Show()
    {
        if (CurrentTutorial.IsTutorialShowedBefore > 0)
        {
            MoveNext();
            if (CurrentTutorial.IsTutorialShowedBefore > 0)
                yield break;
        }

        var number = CurrentTutorialNumber;
        var next = number + 1 < Tutorials.Length ? Tutorials[number + 1] : null;
        var firstWait =
            next is { TimeToStartTutorial: > 0 } && CurrentTutorial.IsEnded
                ? (int)(next.TimeToStartTutorial * 1001)
                : (int)(Time.UnscaledDelta * 1000);

        // A wait of no milliseconds goes on within the same step.
        if (firstWait > 0)
            yield return Wait.RealSeconds(firstWait / 1000f);

        if (CurrentTutorial.IsEnded)
        {
            MoveNext();
            if (CurrentTutorial.IsEnded && CurrentTutorialNumber > LastIndex - 1)
                yield break;
        }
        var startWait = (int)(CurrentTutorial.TimeToStartTutorial * 1000);
        if (startWait > 0)
            yield return Wait.RealSeconds(startWait / 1000f);
        CreateTutorialObject();
        CurrentTutorial.StartTutorialLifetime();
    }
}

/// <summary>Locks and unlocks the buttons under a tutorial while its highlights change.</summary>
public interface ITutorialLock
{
    void DisableButtonInteraction();
    void EnableButtonInteraction();
    void DisableButtonsWithDelay(float seconds);
}
