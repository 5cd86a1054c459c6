using Overpaint.Engine.Navigation;

namespace Overpaint.Game.Characters.Bots.States;

/// <summary>Carries a bot across a navigation link by hand, and keeps other bots off it meanwhile.</summary>
public abstract class BotLinkState(Bot bot, BotStateMachine stateMachine, float speed) : BotState(bot, stateMachine)
{
    private const float OccupiedCost = 1000;
    private const float AreaCost = -1;

    /// <summary>Crossings a second.</summary>
    private readonly float _speed = speed;

    private NavigationLink? _link;
    private Vector3 _startPosistion;
    private Vector3 _endPosition;
    private float _time;

    public override void Enter()
    {
        bot.AgentController.SetRunStopDistance();
        _link = bot.AgentController.GetCurrentLink().Link;
        _endPosition = bot.AgentController.GetOffMeshEndPosition();
        _startPosistion = bot.CharacterTransform.Position;
        _link.CostOverride = OccupiedCost;
        _time = 0;
    }

    public override void Exit()
    {
        _link!.CostOverride = AreaCost;
        // The link belongs to the level's navigation mesh, which a pooled bot must not keep alive.
        _link = null;
    }

    protected abstract Vector3 PositionAt(Vector3 start, Vector3 end, float time);

    protected void Cross()
    {
        _time = MathF.Min(_time + Time.Delta * _speed, 1);
        bot.CharacterTransform.SetPosition(PositionAt(_startPosistion, _endPosition, _time));
        if (_time < 1)
            return;

        bot.AgentController.OnCompleteOffMeshLink();
        stateMachine.ChangeState(bot.RunningState);
    }
}
