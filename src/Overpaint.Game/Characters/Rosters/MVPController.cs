/*
 * Kills are compared only inside OnKill, against the count held since the marker was last set, so
 * further kills by the holder raise the bar as well.
 */
namespace Overpaint.Game.Characters.Rosters;

/// <summary>Keeps the most valuable player's marker on whoever has the most kills. A tie leaves it where it is.</summary>
public sealed class MVPController : Component
{
    private readonly List<Character> _charactersInGame = [];
    private Character? _currentMvp;
    private int _currentMVPKills;

    public void ToDefault()
    {
        _charactersInGame.Clear();
        _currentMvp = null;
        _currentMVPKills = 0;
    }

    public void AddCharacter(Character character) => _charactersInGame.Add(character);

    public void OnKill(Character killer)
    {
        if (killer.KillsAmount <= _currentMVPKills)
            return;

        _currentMvp?.CharacterIsMVP(false);
        _currentMvp = killer;
        _currentMVPKills = killer.KillsAmount;
        killer.CharacterIsMVP(true);
    }

    public void RemoveCharacter(Character character)
    {
        if (!_charactersInGame.Remove(character) || character != _currentMvp)
            return;

        _currentMvp = null;
        _currentMVPKills = 0;
        // The bar is back at 0, so replaying OnKill over those left finds the new leader. A
        // candidate with 0 kills cannot pass it, and among equals the first added wins.
        foreach (var candidate in _charactersInGame)
            OnKill(candidate);
    }
}
