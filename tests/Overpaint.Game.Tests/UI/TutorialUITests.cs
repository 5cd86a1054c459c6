using Overpaint.Engine.UI;
using Overpaint.Game.UI.Hints;

namespace Overpaint.Game.Tests.UI;

/// <summary>The tutorial's screen layer and its finger.</summary>
public sealed class TutorialUITests : WorldTest
{
    private const float Size = 100;

    // The most the finger travels in one step at half a loop per second.
    private static readonly float OneStep = MathF.Tau * Size * 0.5f / Time.StepsPerSecond * 1.2f;

    private readonly TutorialUI _ui;
    private readonly UiRect _fingerRect;

    public TutorialUITests()
    {
        var canvas = new Node("Tutorial").Add(new Canvas());
        _fingerRect = canvas.Node.Child("Finger").Add(new UiRect());
        var finger = _fingerRect.Node.Add(
            new Finger
            {
                FingerIconTransform = _fingerRect.Node.Child("Icon").Add(new UiRect()),
                FingerShadowTransform = _fingerRect.Node.Child("Shadow").Add(new UiRect()),
                Delay = 5,
            }
        );
        Label Text(string name) => canvas.Node.Child(name).Add(new Label());
        _ui = canvas.Node.Add(
            new TutorialUI
            {
                FingerTransform = _fingerRect,
                Finger = finger,
                MoveText = Text("Move"),
                FightText = Text("Fight"),
                SwimText = Text("Swim"),
                FillTurretText = Text("Turret"),
                FillTowerText = Text("Tower"),
                InfinitSize = Size,
                InfinitSpeed = 0.5f,
            }
        );
        Step();
    }

    [Fact]
    public void TheFingerTracesItsFigureEightOnlyOnceFullyPressedAndLoopsEveryTwoSeconds()
    {
        var centre = new Vector2(0, -110);
        _ui.ShowMove();
        StepSeconds(0.3f);
        Assert.Equal(centre, _fingerRect.AnchoredPosition);

        // Pressed after a third of a second; a quarter loop later it is at the far left of the eight. Where it
        // crosses fastest, one step of the clock may lie between the finger and the mark.
        StepSeconds(0.04f + 0.5f);
        Assert.Equal(centre.X - Size, _fingerRect.AnchoredPosition.X, 0);
        Assert.InRange(_fingerRect.AnchoredPosition.Y, centre.Y - OneStep, centre.Y + OneStep);

        StepSeconds(1.5f);
        Assert.InRange(_fingerRect.AnchoredPosition.X, centre.X - OneStep, centre.X + OneStep);
        Assert.InRange(_fingerRect.AnchoredPosition.Y, centre.Y - OneStep, centre.Y + OneStep);
    }

    [Fact]
    public void TheSwimLessonTapsAboutOnceASecondAtTheDefaultPace()
    {
        _ui.ShowSwim();
        var presses = 0;
        var wasPressed = false;
        for (var step = 0; step < Scalar.RoundToInt(4.5f * Time.StepsPerSecond); step++)
        {
            Step();
            var pressed = _fingerRect.Node.LocalScale.X < 0.95f;
            if (pressed && !wasPressed)
                presses++;
            wasPressed = pressed;
        }

        Assert.InRange(presses, 4, 5);
    }
}
