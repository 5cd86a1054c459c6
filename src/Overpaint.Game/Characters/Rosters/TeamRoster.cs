/*
 * Builds whole teams for its subclasses: CreateTeams walks the spawn points, calling CreatePlayer
 * for slot 0 of the player's team and CreateBot for the other slots. The points must name distinct
 * teams, because adding a repeated one to the dictionary throws. _currentTeams may shrink during a
 * match, while _currentCharacters keeps the full line-up until the next CreateTeams.
 */
using Overpaint.Game.Core.Levels;
using Overpaint.Game.Core.Settings;
using Overpaint.Game.UI.Flags;
using Overpaint.Game.UI.KillFeed;

namespace Overpaint.Game.Characters.Rosters;

/// <summary>A roster with one team at each spawn point, each team under one flag.</summary>
public abstract class TeamRoster : CharactersController
{
    protected readonly List<Team> _currentTeams = [];

    private readonly Dictionary<Team, Character[]> _currentCharacters = [];

    /// <summary>
    /// The list is a fresh copy, so changing it leaves the line-up alone. Before the first
    /// CreateTeams the lookup throws.
    /// </summary>
    public List<Character> GetPlayerTeam() => [.. _currentCharacters[_playerTeam]];

    public override void OnFlagPlayerChanged()
    {
        foreach (var bot in _currentBots)
        {
            if (bot.Team == _playerTeam)
                bot.SetFlag(GameSettings.FlagSprite);
        }
    }

    public override void DestroyCharacters()
    {
        base.DestroyCharacters();
        _currentTeams.Clear();
    }

    protected Dictionary<Team, Character[]> CreateTeams(Team playerTeam, Level level, int teamSize)
    {
        BeginMatch(playerTeam, level);
        _currentTeams.Clear();
        _currentCharacters.Clear();
        foreach (var point in _points)
        {
            var isPlayerTeam = point.Team == playerTeam;
            var flag = isPlayerTeam ? GameSettings.FlagSprite : FlagManager.GetRandomFlag();
            var team = new Character[teamSize];
            _currentTeams.Add(point.Team);
            _currentCharacters.Add(point.Team, team);
            for (var slot = 0; slot < teamSize; slot++)
                team[slot] = isPlayerTeam && slot == 0 ? CreatePlayer(point) : CreateBot(point, flag, slot);
        }

        KillInfoField.CacheCharacters(_currentCharacters);
        // This is the live dictionary: the next CreateTeams empties and refills it for whoever
        // still holds it.
        return _currentCharacters;
    }
}
