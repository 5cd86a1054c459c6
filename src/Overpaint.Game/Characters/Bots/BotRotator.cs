using Overpaint.Game.Weapons;

namespace Overpaint.Game.Characters.Bots;

/// <summary>Turns a bot the way it runs, or toward what it fights.</summary>
public sealed class BotRotator : Component
{
    private const float _toEnemyRotateSpeed = 10;
    private const float RunRotateSpeed = 13;
    private const float StoppedSquared = 1e-10f;

    /// <summary>The gun pitches toward an enemy only once the bot roughly faces it.</summary>
    private const float PitchDot = 0.7f;

    private readonly BotRandomRotator _botRandomRotator = new();
    private Bot _bot = null!;
    private Vector3 _toTargetOffset;

    /// <summary>How far beside its target the bot aims. This is why bots miss.</summary>
    public Vector3 ToTargetOffset => _toTargetOffset;

    public void Init(Bot bot)
    {
        _bot = bot;
        _botRandomRotator.Init(bot.Node, bot.AgentController);
        _toTargetOffset = Vector3.Zero;
    }

    public void RotateRandomly() => _botRandomRotator.RotateRandomly();

    public void RotateToDirection()
    {
        var weapon = _bot.Weapon;
        if (weapon.IsAnimatingShoot)
            return;

        if (weapon.AimProperties.RotateUpDown)
            weapon.SetYAngle(0);
        _bot.Node.TurnToward(_bot.AgentController.GetVelocity().IgnoreY(), RunRotateSpeed);
    }

    /// <summary>
    /// Whether the bot stands still. Then the way it runs points nowhere, and turning along it would swing the bot round
    /// to the world's forward, so that one halted beside the tower it walked to could stand with its back to it.
    /// </summary>
    public bool IsStopped => _bot.AgentController.GetVelocity().IgnoreY().LengthSquared() < StoppedSquared;

    /// <summary>Turns a bot that stands still toward the tower it came for, so that the tower is in sight.</summary>
    public void FaceGoal(ITargetable goal)
    {
        var toGoal = (goal.GetTargetPosition() - _bot.Node.Position).IgnoreY();
        if (toGoal.LengthSquared() >= StoppedSquared)
            _bot.Node.TurnToward(toGoal, RunRotateSpeed);
    }

    public void SmoothRotateToTarget(ITargetable target)
    {
        var weapon = _bot.Weapon;
        if (weapon.IsAnimatingShoot)
            return;

        var position = _bot.Node.Position;
        var toTarget = target.GetTargetPosition() - position;
        _bot.Node.TurnToward((toTarget.IgnoreY() + _toTargetOffset).Normalized, _toEnemyRotateSpeed);

        if (!weapon.AimProperties.RotateUpDown)
            return;
        if (target.GetTargetType() != TargetType.Enemy)
            weapon.SetYAngle(0);
        else if (Vector3.Dot(toTarget.Normalized, _bot.Node.Forward) > PitchDot)
            weapon.SetYAngle(AngleCalculator.GetAngle(position, target.GetTargetPosition()));
    }

    public void UpdateToTargetOffset(float offset) =>
        _toTargetOffset = new Vector3(Rng.Game.Range(-offset, offset), 0, Rng.Game.Range(-offset, offset));

    public void ClearToTargetOffset() => _toTargetOffset = Vector3.Zero;
}
