/*
 * Checks that TutorialView.Lift moves a menu button into the highlight socket without losing its
 * place on screen, even when the button's panel is still scaling up. Build lays out a small scene
 * with a panel, button, socket and hand, and the test loads it through World.Scenes. The test
 * notes the button's place at full size, shrinks the panel, lifts the button, restores the panel
 * and compares.
 */
using Overpaint.Engine.Animation;
using Overpaint.Engine.UI;
using Overpaint.Game.UI.Tutorials.Framework;

namespace Overpaint.Game.Tests.Meta.Tutorials;

/// <summary>A lesson lifts a button above its overlay, and the button stays over its place in the menu.</summary>
public sealed class LiftTests : WorldTest
{
    /// <summary>
    /// Scale 1 is the plain case. At 0.01 the panel is almost shut, so a position copied once at
    /// the time of the lift would be wrong afterwards.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(0.01f)]
    public void AButtonLiftedWhileItsPanelPopsInEndsOverItsPlace(float popScale)
    {
        World.Scenes.Register("Main", Build);
        World.Scenes.Load("Main");
        Step();
        var view = World.Scenes.FindAll<TutorialView>().Single();
        var panel = view.Node.FindChild("Panel")!;
        var button = panel.FindChild("Button")!.Get<UiRect>()!;
        // Read after the first step and before the panel shrinks, so this is the place at full
        // size.
        var place = button.ScreenCentre;

        panel.LocalScale = new Vector3(popScale);
        view.Lift(button.Node);
        view.Hand.SetActive(true);
        // Taken while the panel is still small, so the last assertion proves that the hand travels
        // with the button when the panel grows.
        var handFromButton = view.Hand.Position - button.Node.Position;
        panel.LocalScale = Vector3.One;
        Step();

        Assert.Equal(view.HightLightCanvasSocket, button.Node.Parent);
        Assert.Equal(place.X, button.ScreenCentre.X, 2);
        Assert.Equal(place.Y, button.ScreenCentre.Y, 2);
        Assert.Equal(handFromButton, view.Hand.Position - button.Node.Position);
    }

    private static void Build(Node root)
    {
        var canvas = root.Add(new Canvas());
        canvas.FitScreen();
        // The pivot lies on the right edge, so shrinking the panel pulls the button towards that
        // edge and away from its resting place.
        var panel = root.Child("Panel")
            .Add(
                new UiRect
                {
                    AnchorMin = new(1, 0.5f),
                    AnchorMax = new(1, 0.5f),
                    Pivot = new(1, 0.5f),
                    Size = new(220, 160),
                    AnchoredPosition = new(-20, 40),
                }
            );
        panel.Node.Child("Button").Add(new UiRect { Size = new(70, 50), AnchoredPosition = new(30, -30) });
        var socket = root.Child("Socket").Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One });
        var hand = root.Child("Hand");
        hand.Add(new UiRect { Size = new(96, 96) });
        hand.SetActive(false);
        root.Add(
            new TutorialView
            {
                TutorialPanel = root.Child("Overlay"),
                HightLightCanvasSocket = socket.Node,
                Hand = hand,
                HandAnimation = hand.Add(new ClipPlayer(new Clip("Point"))),
            }
        );
    }
}
