using Overpaint.Game.Characters;

namespace Overpaint.Game.Core;

/// <summary>Characters that are to die with their team although no roster knows of them.</summary>
public static class TeamController
{
    private static readonly Dictionary<Team, List<Character>> _teams = [];

    public static void AddCharacterToTeam(Character character)
    {
        _teams.TryAdd(character.Team, []);
        _teams[character.Team].Add(character);
    }

    public static void KillTeamCompletely(Team team)
    {
        if (!_teams.Remove(team, out var characters))
            return;

        foreach (var character in characters)
            character.KillCompletely();
    }
}
