/*
 * Crosses a link while dived and holding fire, at two crossings a second, so in about half a
 * second. Exit gives the link back through the base class and then undoes the dive, also when
 * death cuts the crossing short.
 */
namespace Overpaint.Game.Characters.Bots.States;

/// <summary>Slips under a low wall.</summary>
public sealed class BotUnderSwimState(Bot bot, BotStateMachine stateMachine) : BotLinkState(bot, stateMachine, speed: 2)
{
    public override void Enter()
    {
        Dive();
        bot.WeaponAI.BotStartUnderSwim();
        base.Enter();
    }

    public override void LogicUpdate()
    {
        if (TryDie())
            return;

        bot.BotScaler.TryToScale();
        bot.BotSwimmer.Swim();
        Cross();
    }

    public override void Exit()
    {
        base.Exit();
        Emerge();
    }

    protected override Vector3 PositionAt(Vector3 start, Vector3 end, float time) => Vector3.Lerp(start, end, time);
}
