using Overpaint.Engine.Animation;
using Overpaint.Game.Characters.Looks;

namespace Overpaint.Content.Models.Robots;

/// <summary>Where a robot appears, which decides the states of its animator.</summary>
public sealed class RobotRole
{
    private RobotRole(params RigState[] states) => States = states;

    /// <summary>Idles, runs and strafes by the parameters "X" and "Y".</summary>
    public static RobotRole Fighter { get; } =
        new(
            new RigState(
                "Move",
                new DirectionBlend("X", "Y")
                {
                    Centre = RobotClips.Idle,
                    Forward = RobotClips.RunForward,
                    Back = RobotClips.RunBack,
                    Left = RobotClips.StrafeLeft,
                    Right = RobotClips.StrafeRight,
                }
            )
            {
                Behaviour = new RandAnimation(),
                OffsetParameter = "offset",
            }
        );

    /// <summary>Stands in the menu or the line-up. Each starts somewhere in a random idle, so a crowd is never in step.</summary>
    public static RobotRole Showcase { get; } =
        new(
            new RigState("Start", RobotClips.Idle) { Behaviour = new RandAnimation() }
                .When(animator => animator.GetInteger("InRand") == 1, "Idle1", fade: 0)
                .When(animator => animator.GetInteger("InRand") == 2, "Idle2", fade: 0)
                .When(animator => animator.GetInteger("InRand") == 3, "Idle3", fade: 0),
            new RigState("Rest", RobotClips.Idle) { Behaviour = new NextRandAnimation() }
                .Then("Idle2", animator => animator.GetInteger("NextRand") == 1)
                .Then("Idle3"),
            Variant(RobotClips.Idle),
            Variant(RobotClips.LookAround),
            Variant(RobotClips.Groove)
        );

    /// <summary>Loops the clip "Idle2", which the podium overrides with the win or the loss.</summary>
    public static RobotRole Podium { get; } =
        new(
            new RigState("Idle2", RobotClips.LookAround) { Behaviour = new RandAnimation(), OffsetParameter = "offset" }
        );

    internal RigState[] States { get; }

    private static RigState Variant(Clip clip) =>
        new RigState(clip.Name, clip) { OffsetParameter = "offset" }.Then("Rest");
}
