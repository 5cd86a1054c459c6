/*
 * Holds a list of waiting bots and at most one waiting player, and moves each wait on by the
 * frame's time. When a wait is over, its entry is removed and the character is handed to the
 * callback set through OnRespawnCharacter, which has to do the actual respawn.
 */
using Overpaint.Game.Characters.Bots;

namespace Overpaint.Game.Characters.Rosters;

/// <summary>Counts down the waits of the dead, and says when each may come back.</summary>
public sealed class CharacterRespawner : MonoSingleton<CharacterRespawner>
{
    private readonly List<CharacterToRespawn> _charactersToRespawn = new(20);
    private Action<Character>? _onRespawnCharacter;
    private CharacterToRespawn? _playerToRespawn;

    public required float PlayerRespawnDuration { get; init; }

    protected override void OnUpdate()
    {
        for (var i = 0; i < _charactersToRespawn.Count; i++)
        {
            // The entry is a value, so the advanced copy must be written back or its time would
            // never grow.
            var waiting = _charactersToRespawn[i] = _charactersToRespawn[i].Later();
            if (!waiting.IsDue)
                continue;

            // Stepping back keeps the entry that slides into this place from being skipped.
            _charactersToRespawn.RemoveAt(i--);
            _onRespawnCharacter?.Invoke(waiting.Character);
        }

        _playerToRespawn = _playerToRespawn?.Later();
        if (_playerToRespawn is { IsDue: true } player)
        {
            // Cleared before the callback, so that a new wait started from inside it is not wiped.
            _playerToRespawn = null;
            _onRespawnCharacter?.Invoke(player.Character);
        }
    }

    public void OnRespawnCharacter(Action<Character> onRespawnCharacter) => _onRespawnCharacter = onRespawnCharacter;

    public void RespawnBot(Character character, float duration) => _charactersToRespawn.Add(new(character, duration));

    public void RemoveRespawnBot(Bot bot)
    {
        var index = _charactersToRespawn.FindIndex(waiting => waiting.Character == bot);
        if (index >= 0)
            _charactersToRespawn.RemoveAt(index);
    }

    public void RespawnPlayer(Character character)
    {
        character.Node.SetActive(false);
        // Calling this again during a wait starts the count over from zero.
        _playerToRespawn = new(character, PlayerRespawnDuration);
    }

    public void RemoveRespawnPlayer() => _playerToRespawn = null;

    private readonly record struct CharacterToRespawn(Character Character, float RespawnTime, float Time = 0)
    {
        public bool IsDue => Time >= RespawnTime;

        public CharacterToRespawn Later() => this with { Time = Time + Engine.Scenes.Time.Delta };
    }
}
