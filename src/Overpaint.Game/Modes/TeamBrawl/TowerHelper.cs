/*
 * Tracks one enemy tower at a time as the target of a push by the player's team. A push starts
 * when the player comes near a tower or OnPlayerShootTower is called; it sets the bots' push team
 * and teleports teammates who are off screen. It lapses after a few seconds without renewal, and
 * also ends when the player respawns or the tower falls. PlayerTeam, Towers and TeleportPoints are
 * assigned first, then SetBots and EnableTowerHelper are called. Team.Neutral tells
 * BotAiController that there is no push.
 */
using Overpaint.Game.Characters.Bots;
using Overpaint.Game.Characters.Bots.Strategy;
using Overpaint.Game.Characters.Players;
using Overpaint.Game.Core.Cameras;
using Overpaint.Game.Modes.Towers;

namespace Overpaint.Game.Modes.TeamBrawl;

/// <summary>Brings the player's teammates along when the player closes in on an enemy tower.</summary>
public sealed class TowerHelper : Component
{
    private const float PushDuration = 5f;
    private const float RespawnHelpDistance = 20f;

    private readonly List<Bot> _playerBots = [];
    private List<Tower> _currentTowers = [];
    private Dictionary<Team, List<TowerTeleportPoint>>? _currentTeleportPoints;
    /// <summary>
    /// Taken from the list when the helper is enabled, and used as the bound of the distance check.
    /// </summary>
    private int _towerCount;
    private Tower? _currentPushTower;
    private bool _isPlayerPushTower;
    /// <summary>
    /// Seconds since the push was last renewed, not a point in time. It is set to zero at each
    /// renewal and grows by the frame time.
    /// </summary>
    private float _lastPushTime;
    private bool _isEnbale;

    public Player Player { get; set; } = null!;

    /// <summary>How near the player must come to an enemy tower to start a push.</summary>
    public float HelpDistance { get; init; }

    public Team PlayerTeam { get; set; }

    /// <summary>The enemy tower that the player's team is pushing, if any.</summary>
    public Tower? PushTower => _currentPushTower;

    public List<Tower> Towers
    {
        get => _currentTowers;
        set => _currentTowers = value;
    }

    public Dictionary<Team, List<TowerTeleportPoint>>? TeleportPoints
    {
        get => _currentTeleportPoints;
        set => _currentTeleportPoints = value;
    }

    protected override void OnUpdate()
    {
        if (!_isEnbale)
            return;

        // While the player stays in range this sets the timer to zero each frame, so the five
        // seconds start to run out only once the player has moved away.
        CheckDistanceToTower();
        if (_currentPushTower is null)
            return;

        _lastPushTime += Time.Delta;
        if (_lastPushTime >= PushDuration)
            StopPush();
    }

    /// <summary>Picks the teammates out of the match's bots, so <see cref="PlayerTeam"/> is set first.</summary>
    public void SetBots(IEnumerable<Bot> bots)
    {
        Player.OnPlayerRespawn(OnPlayerRespawn);
        _currentPushTower = null;
        _playerBots.Clear();
        foreach (var bot in bots)
        {
            if (bot.Team == PlayerTeam)
                _playerBots.Add(bot);
            // Enemy bots are registered too; OnBotRespawn sorts them out by team.
            bot.OnRespawn(OnBotRespawn);
        }
    }

    /// <summary>
    /// Towers must be assigned before this call, since their number is read here.
    /// </summary>
    public void EnableTowerHelper()
    {
        _towerCount = _currentTowers.Count;
        _isEnbale = true;
        _lastPushTime = 0f;
    }

    public void DisableTowerHalper()
    {
        _currentPushTower = null;
        _isEnbale = false;
    }

    public void Clear()
    {
        _playerBots.Clear();
        BotAiController.Instance.SetPlayerPushTeam(Team.Neutral);
    }

    public void RemoveTower(Team team)
    {
        // With no push going on, the left side is null and equals no team, so nothing happens.
        if (_currentPushTower?.Team == team)
            StopPush();
    }

    public void OnPlayerShootTower(Team towerTeam)
    {
        if (!_isEnbale || towerTeam == PlayerTeam)
            return;

        // A repeated call for the same tower only renews the timer. Teammates are teleported when
        // the target changes, not on each hit or frame.
        _lastPushTime = 0f;
        if (_currentPushTower?.Team == towerTeam)
            return;

        _currentPushTower = GetTowerOfTeam(towerTeam);
        _isPlayerPushTower = true;
        TeleportTeammatesToTower(towerTeam);
    }

    /// <summary>
    /// The first match in list order wins, not the nearest. The limit is exclusive: with a
    /// HelpDistance of 12, a tower exactly 12 away does not count.
    /// </summary>
    private void CheckDistanceToTower()
    {
        var position = Player.GetTargetPosition();
        for (var i = 0; i < _towerCount; i++)
        {
            var tower = _currentTowers[i];
            if (
                tower.Team == Player.Team
                || !tower.IsAlive
                || Vector3.Distance(position, tower.Position) >= HelpDistance
            )
                continue;

            OnPlayerShootTower(tower.Team);
            return;
        }
    }

    private void TeleportTeammatesToTower(Team team)
    {
        if (GetTeleportPoint(team) is not { } point)
            return;

        BotAiController.Instance.SetPlayerPushTeam(team);
        // While the player is dead the bots get the new goal but are not moved.
        if (!Player.IsAlive)
            return;

        foreach (var bot in _playerBots)
        {
            // A bot in view stays where it is, as it would be seen to vanish; it still picks a new
            // move target below.
            if (!IsBotInCameraWiev(bot.GetTargetPosition()))
                bot.TeleportToPosition(GetPositionToTeleport(point));
            bot.BotTarget.ForceUpdateMoveTarget();
        }
    }

    /// <summary>
    /// Lets a teammate that respawns during a push rejoin it, provided the player is less than 20
    /// from the tower.
    /// </summary>
    private void OnBotRespawn(Bot bot)
    {
        if (!_isEnbale || bot.Team != PlayerTeam || _currentPushTower is not { } tower)
            return;
        if (Vector3.Distance(Player.GetTargetPosition(), tower.Position) >= RespawnHelpDistance)
            return;

        if (!IsBotInCameraWiev(bot.Node.Position) && GetTeleportPoint(tower.Team) is { } point)
            bot.TeleportToPosition(GetPositionToTeleport(point));
        bot.BotTarget.ForceUpdateMoveTarget();
    }

    private void OnPlayerRespawn()
    {
        if (_isEnbale)
            StopPush();
    }

    private void StopPush()
    {
        _currentPushTower = null;
        BotAiController.Instance.SetPlayerPushTeam(Team.Neutral);
    }

    private Tower GetTowerOfTeam(Team team)
    {
        foreach (var tower in _currentTowers)
        {
            if (tower.Team == team)
                return tower;
        }

        throw new InvalidOperationException($"Cant find Tower of team: {team}");
    }

    /// <summary>The team's first point that is off screen, if any: nobody may be seen to appear.</summary>
    private TowerTeleportPoint? GetTeleportPoint(Team team)
    {
        // Having no table at all means no teleporting, but a table without this team is a scene
        // error and throws.
        if (_currentTeleportPoints is null)
            return null;
        if (!_currentTeleportPoints.TryGetValue(team, out var points))
            throw new InvalidOperationException($"No teleport points of team: {team}");

        foreach (var point in points)
        {
            if (!CameraViewport.Main.IsPointInViewport(point.Position))
                return point;
        }

        return null;
    }

    private static Vector3 GetPositionToTeleport(TowerTeleportPoint point)
    {
        // The offset runs half the side each way: a Radius of 6 gives -3 to 3 on x and z, with the
        // height unchanged.
        var half = point.Radius / 2f;
        return point.Position + new Vector3(Rng.Game.Range(-half, half), 0f, Rng.Game.Range(-half, half));
    }

    public static bool IsInRange01(float x) => x > 0f && x < 1f;

    public static bool IsMoreThan0(float x) => x > 0f;

    /// <summary>Whether a push has been started by the player since the match began.</summary>
    public bool IsPlayerPushTower => _isPlayerPushTower;

    private static bool IsBotInCameraWiev(Vector3 position) => CameraViewport.Main.IsPointInViewport(position);
}
