using Overpaint.Game.Core.Levels;

namespace Overpaint.Game.Characters.Bots.Strategy;

/// <summary>The bots' strategy in one game mode: what there is to go to, and where a bot goes next.</summary>
public abstract class BotAI : Component
{
    /// <summary>How much is left in the arena. Only Royal Battle counts.</summary>
    public virtual int TargetsCount => 0;

    public virtual void TowerInjured(ITargetable tower) { }

    public virtual void TowerRepeared(ITargetable tower) { }

    public virtual void SetPlayerTeam(Team team) { }

    /// <summary>The team whose tower the player's teammates storm; Neutral for none.</summary>
    public virtual void SetPlayerPushTeam(Team team) { }

    public virtual void EnableWinHack(bool enable) { }

    public virtual void ClearAll() { }

    public virtual void AddMovePoint(MovePoint point) { }

    public virtual void RemoveMovePoint(MovePoint point) { }

    public virtual void AddBot(Bot bot) { }

    public virtual void RemoveBot(Bot bot) { }

    public virtual void AddTarget(ITargetable target) { }

    public virtual void RemoveTarget(ITargetable target) { }

    public virtual bool HasPickUpTargets() => false;

    public virtual ITargetable? TryGetPickUpTarget(Vector3 position) => null;

    /// <summary>Where a bot goes next, or null when there is nowhere to go.</summary>
    public virtual ITargetable? GetNewTarget(Team team, Vector3 position) => null;

    public virtual ITargetable? GetTower(Team team) => null;
}
