/*
 * Gives tutorial steps their shared machinery: the link to the provider, the ways to end, the
 * saved shown mark and the highlight. The provider subscribes a step's events and invokes
 * OnStartEvent, which runs Begin; on ending it invokes OnFinishEvent, which detaches the ending
 * trigger and then runs Finish. A highlight remembers where an element came from, lifts it through
 * TutorialView and shows the hand, and a matching close call puts it back. Only one element's
 * origin is remembered, so close one highlight before opening the next.
 */
using Overpaint.Engine.Storage;
using Overpaint.Engine.UI;
using Overpaint.Game.Core.Sound;

namespace Overpaint.Game.UI.Tutorials.Framework;

/// <summary>One step of a tutorial: it highlights one element at a time and ends in its chosen way.</summary>
public abstract class TutorialBase : Component, ITutorial
{
    // The nine settings below are the steps' public surface; their number is part of every step's saved key.
    private const int PublicFieldCount = 9;
    private const float DelayedHighlight = 0.6f;

    /// <summary>
    /// Written by SetItemToTutorialPanel together with the child's local position, and read by the
    /// parameterless OnTutorialPanelClose to undo the lift.
    /// </summary>
    private Node? _savedSocket;
    private Vector3 _savedLocalPosition;
    private bool _isEnded;

    private TutorialProvider? _tutorialProvider;

    /// <summary>The provider that runs this step. It hands itself over when its scene starts.</summary>
    public TutorialProvider TutorialProvider
    {
        // Null until the provider hands itself over, despite the non-null type. Members that go
        // through this property throw before then; those that must tolerate it test the field
        // instead.
        get => _tutorialProvider!;
        set => _tutorialProvider = value;
    }
    public required TutorialView TutorialView { get; init; }
    public TutorialEndMode EndMode { get; set; }
    public float Timer { get; set; }
    public Button? ButtonToEndTutorial { get; set; }
    public TutorialEvent FinishCustomEvent { get; } = new();
    public bool DisableShowingInTheNextScene { get; set; }
    public TutorialEvent OnStartEvent { get; } = new();
    public TutorialEvent OnFinishEvent { get; } = new();
    public float TimeToStartTutorial { get; set; }
    public int HashCode { get; set; }

    /// <summary>
    /// Lives in memory only, unlike IsTutorialShowedBefore. The provider's MoveNext skips a step
    /// when either one marks it as done.
    /// </summary>
    public virtual bool IsEnded
    {
        get => _isEnded;
        set => _isEnded = value;
    }

    /// <summary>
    /// The provider sets this on the copies it makes in ShowTutorialsSynchronously, before it
    /// invokes their start event.
    /// </summary>
    public bool IsLoadedSynchonously { get; set; }

    /// <summary>
    /// Node Step, type ClickStep and HashCode 5 give "IsTutorialShowedBeforeStepClickStep95".
    /// Renaming the node or the class, or changing either number, yields a new key, and the old
    /// shown mark is no longer found.
    /// </summary>
    public string ShowedBeforeKey => $"IsTutorialShowedBefore{Node.Name}{GetType().Name}{PublicFieldCount}{HashCode}";

    public int IsTutorialShowedBefore
    {
        get => SettingsStore.GetInt(ShowedBeforeKey);
        set => SettingsStore.SetInt(ShowedBeforeKey, value);
    }

    public abstract void Begin();

    public abstract void Finish();

    public virtual void OnTutorialStageFinish()
    {
        // Unlocks before ending, so that a lock taken by Finish or by the next step is not undone.
        TutorialProvider.Manager?.EnableButtonInteraction();
        TutorialProvider.EndTutorial();
    }

    public virtual void OnTutorialStageFinishWithoutButtonEnabling() => TutorialProvider.EndTutorial();

    /// <summary>
    /// Marks whichever step is current in the provider and raises its finished count. It does not
    /// end the step or move on.
    /// </summary>
    public void OnMainTaskResolved() => TutorialProvider.MarkCurrentTutorialPermanentStateAsEnded();

    /// <summary>
    /// Does nothing when no provider is set, whereas EndTutorial would throw.
    /// </summary>
    public void CallTutorialProviderEndTutorial() => _tutorialProvider?.EndTutorial();

    public void EndTutorial() => TutorialProvider.EndTutorial();

    public void SubscribeToBaseEvents()
    {
        OnStartEvent.AddListener(Begin);
        // Listeners run in the order they were added, so the ending trigger is detached before
        // Finish runs. Subscribing twice without an ending between would run Begin and Finish
        // twice.
        OnFinishEvent.AddListener(UnSubscribeFromCustomEvents);
        OnFinishEvent.AddListener(Finish);
    }

    /// <summary>
    /// Attaches nothing for OnProvider, which waits for an outside call, or for OnTimer, which
    /// StartTutorialLifetime handles. A missing button or provider also leaves the step without a
    /// trigger.
    /// </summary>
    public void SubscribeToCustomEvents()
    {
        if (EndMode == TutorialEndMode.OnCustomEvent)
            FinishCustomEvent.AddListener(EndTutorial);
        else if (
            EndMode == TutorialEndMode.OnButton
            && ButtonToEndTutorial is not null
            && _tutorialProvider is not null
        )
            ButtonToEndTutorial.Clicked += EndTutorial;
    }

    /// <summary>
    /// Repeats the conditions of SubscribeToCustomEvents, so EndMode and the button must not change
    /// in between or the handler stays attached. A leftover handler would end whichever step is
    /// current at the next click, since EndTutorial acts on the provider's current step.
    /// </summary>
    public void UnSubscribeFromCustomEvents()
    {
        if (EndMode == TutorialEndMode.OnCustomEvent)
            FinishCustomEvent.RemoveListener(EndTutorial);
        else if (
            EndMode == TutorialEndMode.OnButton
            && ButtonToEndTutorial is not null
            && _tutorialProvider is not null
        )
            ButtonToEndTutorial.Clicked -= EndTutorial;
    }

    /// <summary>Lifts the socket's first child above the overlay and points at it.</summary>
    public void NextTutorial(Node socket, Vector3 handOffset)
    {
        if (socket.Children.Count > 0)
        {
            // Must precede Lift, because it reads the child's position while the child is still
            // under its socket.
            SetItemToTutorialPanel(socket);
            TutorialView.Lift(socket.Children[0]);
        }
        SetHandPosition(handOffset);
        SoundController.Sounds?.PlaySoundController();
    }

    /// <summary>Lifts the item itself above the overlay; it goes back with the form of close that names its parent.</summary>
    public void NextTutorialWithoutSocked(Node item, Vector3 handOffset)
    {
        // The node saved here is the item itself, not its parent, so the parameterless close has
        // no correct place to return it to.
        SetItemToTutorialPanel(item);
        TutorialView.Lift(item);
        SetHandPosition(handOffset);
        SoundController.Sounds?.PlaySoundController();
    }

    /// <summary>
    /// An iterator, so nothing happens until it is run as a routine. It then locks the buttons,
    /// waits 0.6 seconds, unlocks them and highlights.
    /// </summary>
    public IEnumerator<Wait> NextTutorialWithSockedDelay(Node socket, Vector3 handOffset)
    {
        yield return LockBriefly();
        TutorialProvider.Manager?.EnableButtonInteraction();
        NextTutorial(socket, handOffset);
    }

    public IEnumerator<Wait> NextTutorialWithoutSockedDelay(Node item, Vector3 handOffset)
    {
        yield return LockBriefly();
        TutorialProvider.Manager?.EnableButtonInteraction();
        NextTutorialWithoutSocked(item, handOffset);
    }

    /// <summary>
    /// Highlights without the hand or the sound. With no child to lift it returns before the panel
    /// is switched on.
    /// </summary>
    public void JustShowDarkPanel(Node item)
    {
        if (item.Children.Count == 0)
            return;
        SetItemToTutorialPanel(item);
        TutorialView.Lift(item.Children[0]);
    }

    public void SetItemToTutorialPanel(Node item)
    {
        TutorialView.TutorialPanel.SetActive(true);
        _savedSocket = item;
        if (item.Children.Count > 0)
            _savedLocalPosition = item.Children[0].LocalPosition;
    }

    public void SetHandPosition(Vector3 offset)
    {
        var hand = TutorialView.Hand;
        hand.SetActive(true);
        TutorialView.HandAnimation.Play();
        // The hand is moved only when something is highlighted; otherwise it appears at its last
        // position.
        var socket = TutorialView.HightLightCanvasSocket;
        if (socket.Children.Count > 0)
            hand.Position = TutorialView.HandPositionFor(socket.Children[0].Position, offset);
    }

    public void OnTutorialPanelClose()
    {
        var socket = TutorialView.HightLightCanvasSocket;
        // With nothing lifted the call changes nothing, so a repeated close is harmless, but a
        // panel opened for an empty socket also stays visible.
        if (socket.Children.Count == 0)
            return;
        if (_savedSocket is { } saved)
        {
            var lifted = socket.Children[0];
            TutorialView.Drop(lifted, saved);
            // Restored after Drop, because a local position is relative to the parent and the
            // lifted node has only now returned to it.
            lifted.LocalPosition = _savedLocalPosition;
        }
        HideHighlight();
    }

    /// <summary>
    /// Returns the element to the given parent and ignores the saved socket and position, so the
    /// saved local position is not applied.
    /// </summary>
    public void OnTutorialPanelClose(Node parent)
    {
        var socket = TutorialView.HightLightCanvasSocket;
        if (socket.Children.Count == 0)
            return;
        TutorialView.Drop(socket.Children[0], parent);
        HideHighlight();
    }

    /// <summary>Starts the step's clock in the timed ending mode.</summary>
    public void StartTutorialLifetime()
    {
        if (EndMode == TutorialEndMode.OnTimer)
            StartRoutine(StartTimer());
    }

    private IEnumerator<Wait> StartTimer()
    {
        // Counts whole seconds, so a fraction is rounded up: a Timer of 2.5 waits at 0, 1 and 2,
        // three seconds in all. Zero or less ends the step without waiting.
        for (var counter = 0f; counter < Timer; counter++)
            yield return Wait.Seconds(1);
        TutorialProvider.EndTutorial();
    }

    /// <summary>
    /// The lock takes effect at the call, but the pause happens only if the caller yields the
    /// returned wait. The caller must also unlock afterwards.
    /// </summary>
    private Wait LockBriefly()
    {
        TutorialProvider.Manager?.DisableButtonInteraction();
        return Wait.Seconds(DelayedHighlight);
    }

    /// <summary>
    /// Hides only the panel and the hand; the close methods move the lifted element back before
    /// calling it.
    /// </summary>
    private void HideHighlight()
    {
        TutorialView.HandAnimation.Stop();
        TutorialView.TutorialPanel.SetActive(false);
        TutorialView.Hand.SetActive(false);
    }
}
