namespace Overpaint.Game.Characters;

/// <summary>Anything that bots, turrets and the player's aim can take as a target.</summary>
public interface ITargetable
{
    TargetType GetTargetType();

    /// <summary>Sets the kind. A target whose kind is fixed may refuse.</summary>
    void InitTarget(TargetType targetType);

    /// <summary>Where to aim and where to walk.</summary>
    Vector3 GetTargetPosition();

    Team GetTeam();

    Vector3 GetForward();

    /// <summary>Whether a character of <paramref name="team"/> may take it as a target right now.</summary>
    bool CanBeTargetForTeam(Team team);

    /// <summary>The player's aim has locked on: show the selected look.</summary>
    void TergetOfPlayer();

    /// <summary>The lock is gone: show the normal look.</summary>
    void UndoAsPlayerTarget();

    /// <summary>The target's node, or null for a bare point.</summary>
    Node? GetTargetTransform();

    /// <summary>True for a damaged tower, which calls its team's bots home.</summary>
    bool IsPriorityTarget();
}
