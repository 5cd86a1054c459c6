/*
 * Checks how TutorialProvider picks, starts, ends and remembers its steps. Build makes a provider
 * over a number of Lesson doubles and leaves both in the fields, so each test calls it first and
 * then drives the provider. Stored settings have to be written before Build for the provider to
 * start from them. The doubles count their Begin and Finish calls, which is how the tests see what
 * the provider did.
 */
using Overpaint.Engine.Animation;
using Overpaint.Engine.Storage;
using Overpaint.Engine.UI;
using Overpaint.Game.Tests.Core.Saves;
using Overpaint.Game.UI.Tutorials.Framework;

namespace Overpaint.Game.Tests.Meta.Tutorials;

public sealed class TutorialProviderTests : SaveTest
{
    private TutorialProvider _provider = null!;
    private Lesson[] _steps = [];

    /// <summary>
    /// With three steps the valid numbers are 0 to 2, so 7 becomes 2, -3 becomes 0 and 1 is kept.
    /// </summary>
    [Theory]
    [InlineData(7, 2)]
    [InlineData(-3, 0)]
    [InlineData(1, 1)]
    public void AStoredStepOutsideTheListIsClamped(int stored, int current)
    {
        SettingsStore.SetInt("TutorialNumber", stored);
        Build(3);

        Assert.Equal(current, _provider.CurrentTutorialNumber);
        Assert.Same(_steps[current], _provider.CurrentTutorial);
    }

    [Fact]
    public void MarkingAStepBeyondTheListIsRefusedWithItsNumber()
    {
        Build(3);
        _provider.MarkTutorialPermanentStateAsEnded(2);

        // Step 2 is the last of three, so 3 is the first number out of range. The mark made just
        // before must survive the refusal.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => _provider.MarkTutorialPermanentStateAsEnded(3));
        Assert.Equal("Tutorials list does not contains tutorial with number 3", error.Message);
        Assert.Equal(1, _steps[2].IsTutorialShowedBefore);
    }

    [Fact]
    public void ShowingSkipsDoneStepsAndWaitsTheStartDelay()
    {
        Build(4, oneAfterOne: false);
        _steps[0].Done = true;
        _steps[1].IsTutorialShowedBefore = 1;
        _steps[2].TimeToStartTutorial = 0.5f;

        // Step 0 is passed over because it is done and step 1 because it was shown before. Step 2
        // has a delay of 0.5 s, so it has not begun at 0.4 s and has at 0.6 s.
        _provider.ShowTutorial();
        StepSeconds(0.4f);
        Assert.Equal(0, _steps[2].Begun);
        StepSeconds(0.2f);

        Assert.Equal((2, 1), (_provider.CurrentTutorialNumber, _steps[2].Begun));
        _provider.EndTutorial();
        // Without ShowTutorialsOneAfterOne, ending a step moves the number on to 3 but does not
        // begin that step.
        Assert.Equal((3, 1, 0), (_provider.CurrentTutorialNumber, _steps[2].Finished, _steps[3].Begun));
    }

    [Fact]
    public void AButtonEndsItsStepOnceAndTheLastStepStays()
    {
        Build(2, oneAfterOne: true);
        var button = new Node("End").Add(new Button());
        _steps[0].EndMode = TutorialEndMode.OnButton;
        _steps[0].ButtonToEndTutorial = button;

        _provider.ShowTutorial();
        Step(3);
        button.Click();
        // The second click comes when step 0 is already over. It must neither finish it again nor
        // end step 1.
        button.Click();
        Step(3);

        Assert.Equal((1, 1, 1), (_steps[0].Finished, _steps[1].Begun, _provider.CurrentTutorialNumber));
        _provider.EndTutorial();
        // There is no step after number 1, so the number stays on the last valid step.
        Assert.Equal(1, _provider.CurrentTutorialNumber);
    }

    [Fact]
    public void MainTasksCountAndTheResetForgetsEverything()
    {
        Build(3);
        _steps[0].OnMainTaskResolved();
        _steps[0].OnMainTaskResolved();
        // The finished number counts both calls, while the step's own mark is a flag that stays at
        // 1.
        Assert.Equal((2, 1), (_provider.TutorialFinishedNumber, _steps[0].IsTutorialShowedBefore));
        Assert.Throws<ArgumentOutOfRangeException>(() => _provider.MarkTutorialPermanentStateAsEnded(3));

        _provider.ResetAllTutorialBehaviours();

        Assert.Equal(
            (0, 0, 0),
            (_provider.TutorialFinishedNumber, _provider.CurrentTutorialNumber, _steps[0].IsTutorialShowedBefore)
        );
        // The key contains the node's name, which tells the steps from Build apart, as they share
        // their type and HashCode.
        Assert.Equal("IsTutorialShowedBeforeStep0Lesson97", _steps[0].ShowedBeforeKey);
    }

    /// <summary>
    /// The template's callback fills _steps and _provider during Instantiate. The step afterwards
    /// lets the new nodes start before a test uses them.
    /// </summary>
    private void Build(int count, bool oneAfterOne = false)
    {
        new Template(
            "Tutorials",
            root =>
            {
                var view = root.Child("View")
                    .Add(
                        new TutorialView
                        {
                            TutorialPanel = root.Child("Panel"),
                            HightLightCanvasSocket = root.Child("Socket"),
                            Hand = root.Child("Hand"),
                            HandAnimation = root.Add(new ClipPlayer(new Clip("Point", loop: true))),
                        }
                    );
                _steps =
                [
                    .. Enumerable
                        .Range(0, count)
                        .Select(i => root.Child($"Step{i}").Add(new Lesson { TutorialView = view, HashCode = 7 })),
                ];
                _provider = root.Add(
                    new TutorialProvider { Tutorials = _steps, ShowTutorialsOneAfterOne = oneAfterOne }
                );
            }
        ).Instantiate();
        Step();
    }

    /// <summary>
    /// Finish only counts and does not touch Done, so a step reads as ended only once Done is set,
    /// directly or through IsEnded.
    /// </summary>
    private sealed class Lesson : TutorialBase
    {
        public bool Done { get; set; }
        public int Begun { get; private set; }
        public int Finished { get; private set; }

        public override bool IsEnded
        {
            get => Done;
            set => Done = value;
        }

        public override void Begin() => Begun++;

        public override void Finish() => Finished++;
    }
}
