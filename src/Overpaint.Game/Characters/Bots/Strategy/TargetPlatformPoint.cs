/*
 * A target with only a position and a type: it is neutral, has no node and ignores being selected
 * by the player.
 */
namespace Overpaint.Game.Characters.Bots.Strategy;

/// <summary>A bare spot on the floor for a bot to stroll to.</summary>
public sealed class TargetPlatformPoint : ITargetable
{
    private TargetType _targetType;
    private Vector3 _position;

    /// <summary>
    /// Also resets the type to RandomP, so a different type must be set through InitTarget after
    /// this call, not before.
    /// </summary>
    public void Init(Vector3 position)
    {
        _position = position;
        _targetType = TargetType.RandomP;
    }

    public TargetType GetTargetType() => _targetType;

    public void InitTarget(TargetType targetType) => _targetType = targetType;

    public Vector3 GetTargetPosition() => _position;

    public Team GetTeam() => Team.Neutral;

    public Vector3 GetForward() => Vector3.Zero;

    public bool CanBeTargetForTeam(Team team) => true;

    public void TergetOfPlayer() { }

    public void UndoAsPlayerTarget() { }

    public Node? GetTargetTransform() => null;

    public bool IsPriorityTarget() => false;
}
