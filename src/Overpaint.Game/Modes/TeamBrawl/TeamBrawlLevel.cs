using Overpaint.Game.Core.Levels;

namespace Overpaint.Game.Modes.TeamBrawl;

/// <summary>An arena for up to four teams, each with a tower, around neutral turrets.</summary>
public sealed class TeamBrawlLevel : Level
{
    private readonly List<TowerTeleportPoint> _allTeleportPoints = [];
    private readonly Dictionary<Team, List<TowerTeleportPoint>> _teleportPoints = [];

    public int TeamCount { get; init; }

    /// <summary>Characters per team, the player included.</summary>
    public int CharactersCount { get; init; }

    /// <summary>The length of a match in seconds.</summary>
    public int LevelDuration { get; init; }

    public Dictionary<Team, List<TowerTeleportPoint>> TeleportPoints => _teleportPoints;

    public override void Init()
    {
        CustomExtentions.FindObjects(Node, TowerPoints);
        CustomExtentions.FindObjects(Node, TurretPoints);
        CustomExtentions.FindObjects(Node, MovePoints);
        CustomExtentions.FindObjects(Node, _allTeleportPoints);

        foreach (var point in _allTeleportPoints)
        {
            _teleportPoints.TryAdd(point.Team, []);
            _teleportPoints[point.Team].Add(point);
        }

        base.Init();
    }
}
