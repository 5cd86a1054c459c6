using Overpaint.Engine.Physics;

namespace Overpaint.Game.Characters.Targeting;

/// <summary>Answers what can be shot at from a given place. Each game mode has its own kind.</summary>
public abstract class TargetAI
{
    /// <summary>Towers, turrets and boxes are noticed this close, however far characters are looked for.</summary>
    protected const float ObjectDistance = 15;

    /// <summary>Ahead, to the sides and a little behind.</summary>
    protected const float WideCone = -0.3f;
    protected const float _autoShootDot = -1;

    private const float EyeHeight = 2;

    private readonly LayerMask _layerMask = LayerMask.Of(Layers.DetectBlock);

    protected readonly List<ITargetable> _characters = [];

    public virtual void EnableWinHack(bool enable) { }

    public virtual void SetPLayerTeam(Team team) { }

    public virtual void AddCharacter(ITargetable character) => _characters.Add(character);

    public virtual void RemoveCharacter(ITargetable character) => _characters.Remove(character);

    public virtual void AddTower(ITargetable tower) { }

    public virtual void RemoveTower(ITargetable tower) { }

    public virtual void AddTurret(ITargetable turret) { }

    public virtual void RemoveTurret(ITargetable turret) { }

    public virtual void AddLootBox(ITargetable lootBox) { }

    public virtual void RemoveLootBox(ITargetable lootBox) { }

    public virtual void ClearAllTargets() => _characters.Clear();

    /// <summary>What a bot fights and the player's aim locks onto: a character if there is one, else an object.</summary>
    public abstract ITargetable? TryGetTarget(
        Vector3 position,
        float distance,
        float minYOffset,
        float maxYOffset,
        Team team,
        Vector3 forward
    );

    public virtual ITargetable? TryGetCharacterTargetForTurret(
        Vector3 position,
        float distance,
        Team team,
        Vector3 forward,
        float detectDot
    ) => null;

    public virtual ITargetable? TryGetCharacterTargetToken(Vector3 position, float distance) => null;

    /// <summary>What a tap on the aim stick fires at: the nearest enemy in sight, else an object.</summary>
    public ITargetable? TryGetTargetForAutoShoot(
        Vector3 position,
        Vector3 forward,
        float maxDistance,
        float minYOffset,
        float maxYOffset,
        Team team
    ) =>
        NearestEnemy(position, maxDistance, minYOffset, maxYOffset, team, forward)
        ?? ObjectForAutoShoot(position, forward, maxDistance, team);

    public abstract ITargetable? TryReturnCharacter(
        Vector3 position,
        float distance,
        float minYOffset,
        float maxYOffset,
        Team team
    );

    public virtual ITargetable? TryReturnTower(Vector3 position, float distance, Team team, Vector3 forward) => null;

    public virtual ITargetable? TryReturnTurret(Vector3 position, float distance, Team team, Vector3 forward) => null;

    public virtual ITargetable? TryReturnLootBox(Vector3 position, float distance, Team team, Vector3 forward) => null;

    /// <summary>The sight test, at eye height. It is the costly one, so it always comes last.</summary>
    public bool IsReached(Vector3 pos1, Vector3 pos2)
    {
        var toTarget = pos2 - pos1;
        return !Collisions.Raycast(pos1 + Vector3.Up * EyeHeight, toTarget.Normalized, toTarget.Length(), _layerMask);
    }

    protected abstract ITargetable? ObjectForAutoShoot(Vector3 position, Vector3 forward, float maxDistance, Team team);

    /// <summary>The nearest enemy in sight, the earlier one on a tie; with a facing, only those in the auto-shot's cone.</summary>
    protected ITargetable? NearestEnemy(
        Vector3 position,
        float distance,
        float minYOffset,
        float maxYOffset,
        Team team,
        Vector3? forward = null
    )
    {
        ITargetable? nearest = null;
        foreach (var character in _characters)
        {
            if (forward is { } facing && !InCone(character, position, facing, _autoShootDot))
                continue;
            if (!IsVisibleEnemy(character, position, distance, minYOffset, maxYOffset, team))
                continue;

            nearest = character;
            distance = Vector3.Distance(position, character.GetTargetPosition());
        }
        return nearest;
    }

    protected bool IsVisibleEnemy(
        ITargetable character,
        Vector3 position,
        float distance,
        float minYOffset,
        float maxYOffset,
        Team team
    ) =>
        character.CanBeTargetForTeam(team)
        && character.GetTeam() != team
        && InBand(character, position, minYOffset, maxYOffset)
        && InRange(character, position, distance)
        && IsReached(position, character.GetTargetPosition());

    /// <summary>The last listed target that an auto-shot can reach.</summary>
    protected static ITargetable? LastInReach(
        List<ITargetable> targets,
        Vector3 position,
        Vector3 forward,
        float distance,
        Team team
    )
    {
        for (var i = targets.Count - 1; i >= 0; i--)
        {
            if (IsInReach(targets[i], position, distance, team, forward, _autoShootDot))
                return targets[i];
        }
        return null;
    }

    protected static bool IsInReach(
        ITargetable target,
        Vector3 position,
        float distance,
        Team team,
        Vector3 forward,
        float cone
    ) =>
        target.CanBeTargetForTeam(team)
        && InRange(target, position, distance)
        && InCone(target, position, forward, cone);

    protected static bool InRange(ITargetable target, Vector3 position, float distance) =>
        Vector3.Distance(position, target.GetTargetPosition()) < distance;

    protected static bool InBand(ITargetable target, Vector3 position, float minYOffset, float maxYOffset)
    {
        var rise = target.GetTargetPosition().Y - position.Y;
        return minYOffset < rise && rise < maxYOffset;
    }

    private static bool InCone(ITargetable target, Vector3 position, Vector3 forward, float cone) =>
        Vector3.Dot(forward, (target.GetTargetPosition() - position).Normalized) > cone;
}
