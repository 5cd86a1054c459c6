using Overpaint.Engine.Storage;
using Overpaint.Engine.UI;
using Overpaint.Game.Meta.LootBoxes;
using Overpaint.Game.Services.Analytics;
using Overpaint.Game.UI.Tutorials.Framework;

namespace Overpaint.Game.UI.Tutorials;

/// <summary>Step 2: start the countdown of the first, short box.</summary>
public sealed class ShortLootBoxTimerTutorial : TutorialBase
{
    public const string DoneKey = "ShortLootBoxTimerTutorial";

    /// <summary>
    /// The fingertip meets the first slot at the left end of its pill, so that the pill's word, whether it says to
    /// start or to open, stays readable beside the hand.
    /// </summary>
    internal static readonly Vector3 SlotHandOffset = new(-0.64f, -0.48f, 0);
    private const float ShowSlotFor = 5;

    public required Button FirstShortLootbox { get; init; }
    public required Button StartTimerButton { get; init; }

    public override bool IsEnded
    {
        get => SettingsStore.GetInt(DoneKey) == 1;
        set { }
    }

    public override void Begin()
    {
        NextTutorial(FirstShortLootbox.Node.Parent!, SlotHandOffset);
        Steps.OneShot.On(FirstShortLootbox, FirstLootBoxSubscribe);
        Steps.OneShot.On(StartTimerButton, StartTimerSubscribe);
    }

    public override void Finish() { }

    private void FirstLootBoxSubscribe()
    {
        Analitycs.TutorialEvent("9_lootbox_info_panel_open");
        OnTutorialPanelClose();
        NextTutorial(StartTimerButton.Node.Parent!, LessonHands.StartTimerButton);
    }

    private void StartTimerSubscribe()
    {
        Analitycs.TutorialEvent("10_lootbox_timer_start");
        OnTutorialPanelClose();
        OnMainTaskResolved();
        TutorialProvider.Manager?.DisableButtonInteraction();
        CallAfter(OnTutorialPanelClose, ShowSlotFor);
        CallAfter(OnTutorialStageFinishWithoutButtonEnabling, ShowSlotFor);
        SettingsStore.SetInt(DoneKey, 1);
        JustShowDarkPanel(FirstShortLootbox.Node.Parent!);
    }
}

/// <summary>Step 3: open the short box once it is ready.</summary>
public sealed class LootboxOpenTutorial : TutorialBase
{
    public const string DoneKey = "LootboxOpenTutorial";
    private const float BeginLock = 0.6f;

    public required Button FirstShortLootbox { get; init; }

    /// <summary>The slot behind that button, when the lesson can see it.</summary>
    public LootboxSlot? FirstSlot { get; init; }

    public override bool IsEnded
    {
        get => SettingsStore.GetInt(DoneKey) == 1;
        set { }
    }

    public override void Begin()
    {
        // A box opened without the lesson leaves an empty slot, whose button takes no click: pointing at it would
        // leave the menu under the overlay for good. The lesson has nothing to teach then, and hands on.
        if (FirstSlot is { ActualState: not LootboxReadyState })
        {
            SettingsStore.SetInt(DoneKey, 1);
            OnTutorialStageFinish();
            TutorialProvider.ShowTutorial();
            return;
        }
        NextTutorial(FirstShortLootbox.Node.Parent!, ShortLootBoxTimerTutorial.SlotHandOffset);
        Steps.OneShot.On(FirstShortLootbox, OnLootboxClick);
        TutorialProvider.Manager?.DisableButtonsWithDelay(BeginLock);
    }

    public override void Finish() { }

    private void OnLootboxClick()
    {
        Analitycs.TutorialEvent("11_lootbox_open");
        OnTutorialPanelClose();
        OnMainTaskResolved();
        SettingsStore.SetInt(DoneKey, 1);
    }
}
