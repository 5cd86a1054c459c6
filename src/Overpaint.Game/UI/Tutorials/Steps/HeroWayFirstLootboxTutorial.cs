/*
 * Guides the player through the hero way: its bar, the first reward, then the close button. Init
 * must supply the reward's tile before Begin, which wires every button at once. Each press then
 * reports its event, closes the current highlight and raises the next. The reward can be reached
 * through the little bar or the golden one, and both routes meet in HighlightBack; the close
 * button ends the step.
 */
using Overpaint.Engine.UI;
using Overpaint.Game.Meta.BattlePass;
using Overpaint.Game.Services.Analytics;
using Overpaint.Game.UI.Tutorials.Framework;

namespace Overpaint.Game.UI.Tutorials;

/// <summary>Step 0: open the hero way and take its first reward, a loot box.</summary>
public sealed class HeroWayFirstLootboxTutorial : TutorialBase
{
    private const float EndLock = 0.5f;

    private Button? _firstLootbox;
    private ItemView? _firstTile;
    private Steps.OneShot? _onLittle;
    private Steps.OneShot? _onGolden;
    private Steps.OneShot? _onFirst;

    public required Button LittleBattlePass { get; init; }
    public required Button GoldenBattlePass { get; init; }
    public required Button HeroWayButtonClose { get; init; }
    public required Node AllBattlePassItemsContent { get; init; }

    /// <summary>Step 1, which this step's end skips when it is done already.</summary>
    public required TutorialBase PistolTutorial { get; init; }

    public override bool IsEnded
    {
        // Read from the tile itself, not from a saved flag, so it stays false until Init has run.
        get => _firstTile?.IsGeted == true;
        set { }
    }

    public bool ReadyToGet => _firstTile?.IsReadyToGet == true;

    /// <summary>Whether the hero way has built its steps, and so shows whether the first reward is taken.</summary>
    public bool IsHeroWayBuilt => _firstTile is not null;

    /// <summary>The first reward's tile, once the strip has made it.</summary>
    public void Init(Node revardPanel)
    {
        _firstTile = revardPanel.Require<ItemView>();
        _firstLootbox = _firstTile.Button;
    }

    public override void Begin()
    {
        NextTutorial(LittleBattlePass.Node.Parent!, LessonHands.HeroWayBar);
        _onLittle = Steps.OneShot.On(
            LittleBattlePass,
            () =>
            {
                // With the little bar pressed, a later golden press must not report the first two
                // events again or count the task twice.
                _onGolden?.Remove();
                LittleBattlePassSubscribe();
            }
        );
        _onGolden = Steps.OneShot.On(
            GoldenBattlePass,
            () =>
            {
                // The golden press stands for both the bar and the reward, so their handlers go
                // before it reports the two events itself.
                _onLittle?.Remove();
                _onFirst?.Remove();
                GoldenPanelSubscribe();
            }
        );
        _onFirst = Steps.OneShot.On(_firstLootbox!, FirstLootboxSubscribe);
        Steps.OneShot.On(HeroWayButtonClose, ButtonCloseSubscribe);
    }

    public override void Finish() { }

    /// <summary>
    /// Locks the buttons briefly, then lets the pistol step decide the ending: if that is already
    /// done, the chain ends here without moving on to it.
    /// </summary>
    public override void OnTutorialStageFinish()
    {
        TutorialProvider.Manager?.DisableButtonsWithDelay(EndLock);
        if (PistolTutorial.IsEnded)
            TutorialProvider.EndTutorialWithoutMoveNext();
        else
            TutorialProvider.EndTutorial();
    }

    private void LittleBattlePassSubscribe()
    {
        Analitycs.TutorialEvent("1_hero_way_panel_click");
        OnTutorialPanelClose();
        NextTutorialWithoutSocked(_firstTile!.Node, LessonHands.HeroWayTile);
    }

    private void FirstLootboxSubscribe()
    {
        Analitycs.TutorialEvent("2_lootbox_open");
        OnTutorialPanelClose(AllBattlePassItemsContent);
        HighlightBack();
        OnMainTaskResolved();
    }

    private void GoldenPanelSubscribe()
    {
        Analitycs.TutorialEvent("1_hero_way_panel_click");
        Analitycs.TutorialEvent("2_lootbox_open");
        OnTutorialPanelClose();
        HighlightBack();
        OnMainTaskResolved();
    }

    private void ButtonCloseSubscribe()
    {
        Analitycs.TutorialEvent("3_hero_way_back_button_click");
        OnTutorialPanelClose();
        OnTutorialStageFinish();
    }

    private void HighlightBack()
    {
        var socket = TutorialView.HightLightCanvasSocket;
        // The offset follows the socket's own axes: unrotated, it is (0.2, -0.2), which
        // HandPositionFor turns into 20 canvas units right and 20 down at the default unit of 100.
        NextTutorial(HeroWayButtonClose.Node.Parent!, socket.Right * 0.2f - socket.Up * 0.2f);
    }
}
