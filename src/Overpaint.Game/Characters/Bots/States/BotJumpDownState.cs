namespace Overpaint.Game.Characters.Bots.States;

/// <summary>Drops from a ledge, still firing and still open to hits.</summary>
public sealed class BotJumpDownState(Bot bot, BotStateMachine stateMachine) : BotLinkState(bot, stateMachine, speed: 5)
{
    public override void LogicUpdate()
    {
        if (!TryDie())
            Cross();
    }

    // The fall starts slowly and gathers speed.
    protected override Vector3 PositionAt(Vector3 start, Vector3 end, float time) =>
        Vector3.Lerp(start, end, time) with
        {
            Y = Scalar.Lerp(start.Y, end.Y, Scalar.Clamp01(KTween.InSine(time))),
        };
}
