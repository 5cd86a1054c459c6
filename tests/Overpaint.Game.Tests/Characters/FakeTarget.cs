/*
 * Stands in for anything a bot can aim at, with its kind, team and place fixed when it is made. It
 * belongs to no node, accepts every team as its hunter, and becomes a priority only while IsHurt
 * is set.
 */
using Overpaint.Game.Characters;

namespace Overpaint.Game.Tests.Characters;

/// <summary>A target that is only what a test says it is.</summary>
internal sealed class FakeTarget(TargetType type, Team team, float x, float y = 0, float z = 0) : ITargetable
{
    public bool IsHurt { get; set; }

    public TargetType GetTargetType() => type;

    public void InitTarget(TargetType targetType) { }

    public Vector3 GetTargetPosition() => new(x, y, z);

    public Team GetTeam() => team;

    public Vector3 GetForward() => Vector3.Zero;

    public bool CanBeTargetForTeam(Team asker) => true;

    public void TergetOfPlayer() { }

    public void UndoAsPlayerTarget() { }

    public Node? GetTargetTransform() => null;

    public bool IsPriorityTarget() => IsHurt;
}
