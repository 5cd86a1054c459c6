/*
 * Runs a match in which a death normally leads to a respawn, and a team leaves for good only when
 * its tower falls or the clock runs out. CreateCharacters wires the respawn callbacks and empties
 * the MVP ranking before it builds the teams, and each character made joins that ranking through
 * Rank. Bots return through CharacterRespawner, the player through a delayed check and then
 * RespawnField, and both paths end in RespawnCharacter. Removing a character also cancels its
 * pending respawn.
 */
using Overpaint.Engine.UI;
using Overpaint.Game.Characters.Bots;
using Overpaint.Game.Characters.Players;
using Overpaint.Game.Core.Levels;
using Overpaint.Game.Modes.TeamBrawl;
using Overpaint.Game.UI.Combos;
using Overpaint.Game.UI.KillFeed;
using Overpaint.Game.UI.Respawn;

namespace Overpaint.Game.Characters.Rosters;

/// <summary>Team Brawl's roster: the dead come back until their tower falls or the clock runs out.</summary>
public sealed class TeamBrawlCharacterController : TeamRoster
{
    private const float QuickRespawn = 3;

    // An enemy who falls defending its own base stays down longer, which is what lets a push succeed.
    private const float SlowRespawn = 10;
    private const float BaseRadius = 25;

    private const float RespawnScreenDelay = 1;
    /// <summary>
    /// The 6 seconds asked for at the death, less the 1 of RespawnScreenDelay, leave the 5 asked
    /// for in RespawnPlayerInTime. The ad needs 9 at that second check, so about 10 at the death.
    /// </summary>
    private const float LeastTimeToScheduleRespawn = 6;
    private const float LeastTimeToRespawn = 5;
    private const float LeastTimeForAd = 9;

    private Action? _playerTeamLeft;
    private Action? _playerTeamDead;

    /// <summary>Towers can still fall before the result shows, but the first ending is the one that counts.</summary>
    private bool _isDecided;

    public required CharacterRespawner CharacterRespawner { get; init; }
    public required MVPController MVPController { get; init; }
    public RespawnField RespawnField { get; set; } = null!;
    public LevelTimer LevelTimer { get; set; } = null!;
    public Combo ComboSystem { get; set; } = null!;

    public void OnPlayerTeamLeft(Action playerTeamLeft) => _playerTeamLeft = playerTeamLeft;

    public void OnPlayerTeamDead(Action playerTeamDead) => _playerTeamDead = playerTeamDead;

    public Dictionary<Team, Character[]> CreateCharacters(Team playerTeam, TeamBrawlLevel level, bool tutorialCharacter)
    {
        _isDecided = false;
        CharacterRespawner.RemoveRespawnPlayer();
        CharacterRespawner.OnRespawnCharacter(RespawnCharacter);
        RespawnField.OnRespawnTimeEnd(RespawnPlayer);
        // This must come before CreateTeams: making the characters fills the ranking, and clearing
        // it afterwards would lose them.
        MVPController.ToDefault();
        return CreateTeams(playerTeam, level, level.CharactersCount);
    }

    /// <summary>A team's tower has fallen.</summary>
    public void DestroyTeamCharacters(Team team)
    {
        // Burst takes the bot out of _currentBots, so i steps back to meet the one that slid into
        // its place. With A, B and C listed and A burst at 0, the next pass is at 0 again and sees
        // B.
        for (var i = 0; i < _currentBots.Count; i++)
        {
            if (_currentBots[i].Team != team)
                continue;

            // Leaving the ranking first lets the marker pass to someone still listed if this bot
            // held it.
            MVPController.RemoveCharacter(_currentBots[i]);
            Burst(_currentBots[i--]);
        }
        _currentTeams.Remove(team);

        if (team == _playerTeam)
        {
            MVPController.RemoveCharacter(Player);
            PlayerTeamDead();
        }
        else if (_currentTeams.Count == 1)
        {
            // With three teams, the first enemy tower to fall leaves two and play goes on; the
            // second leaves only the player's. If the player's team fell earlier the count can
            // also reach 1, but Decide then ignores the call.
            Decide(_playerTeamLeft);
        }
    }

    /// <summary>The clock has run out: only the winners are left standing.</summary>
    public void DestroyTeamCharactersExclude(Team excludeTeam)
    {
        // Set directly, without calling an ending, so a tower that falls afterwards cannot
        // announce one through Decide.
        _isDecided = true;
        if (excludeTeam != _playerTeam && _isPlayerInGame)
        {
            PlayDeathParticles(Player);
            RemovePlayer();
        }

        for (var i = 0; i < _currentBots.Count; i++)
        {
            if (_currentBots[i].Team != excludeTeam)
                Burst(_currentBots[i--]);
        }
    }

    public void PlayerTeamDead()
    {
        Decide(_playerTeamDead);
        if (_isPlayerInGame)
            RemovePlayer();
    }

    /// <summary>
    /// Measures from where the character stands now to its own team's spawn point. An enemy that
    /// falls 30 away is back in 3 seconds, one at 20 or at exactly 25 in 10; the player's own team
    /// waits 3 wherever it falls.
    /// </summary>
    public float GetRespawnTime(Character character)
    {
        if (character.Team == _playerTeam)
            return QuickRespawn;

        var fromBase = Vector3.Distance(character.CharacterTransform.Position, GetSpawnPoint(character.Team).Position);
        return fromBase > BaseRadius ? QuickRespawn : SlowRespawn;
    }

    protected override Character CreatePlayer(PlayerPoint spawnPoint) => Rank(base.CreatePlayer(spawnPoint));

    protected override Character CreateBot(PlayerPoint spawnPoint, Sprite? flag, int index) =>
        Rank(base.CreateBot(spawnPoint, flag, index));

    protected override void OnPlayerDead(Character character, TargetType killType, Character? killCharacter)
    {
        base.OnPlayerDead(character, killType, killCharacter);
        CreditKill(killType, killCharacter);
        ComboSystem.ClearCombo();
        // Too late to come back: no respawn screen is scheduled and the kill feed is not paused.
        if (LevelTimer.GetTimeToEnd() < LeastTimeToScheduleRespawn)
            return;

        // RespawnPlayer lifts this pause once RespawnField's countdown ends.
        KillInfoField.PauseAdding();
        MethodTimer.Timer.InvokeFunction(RespawnPlayerInTime, RespawnScreenDelay);
    }

    protected override void OnBotDead(Character character, TargetType killType, Character? killCharacter)
    {
        base.OnBotDead(character, killType, killCharacter);
        CreditKill(killType, killCharacter);
        if (IsPlayerKill(killType, killCharacter))
            ComboSystem.Kill();
        // The wait is worked out at the death, while the bot's position is still the place where
        // it fell.
        CharacterRespawner.RespawnBot(character, GetRespawnTime(character));
    }

    protected override void RemovePlayer()
    {
        ComboSystem.ClearCombo();
        CharacterRespawner.RemoveRespawnPlayer();
        RespawnField.ForceStopRespawn();
        base.RemovePlayer();
    }

    protected override void RemoveBot(Bot bot)
    {
        CharacterRespawner.RemoveRespawnBot(bot);
        base.RemoveBot(bot);
    }

    private void RespawnPlayerInTime()
    {
        // The match may have ended, or been left, in the second since the death.
        var timeLeft = LevelTimer.GetTimeToEnd();
        if (_isPlayerInGame && timeLeft >= LeastTimeToRespawn)
            RespawnField.StartRespawn(withAd: timeLeft >= LeastTimeForAd);
    }

    private void RespawnPlayer()
    {
        KillInfoField.ResumeAdding();
        RespawnCharacter(Player);
    }

    private void RespawnCharacter(Character character)
    {
        // A respawn that comes due after the player has left the match is dropped, for bots as
        // well as for the player.
        if (!_isPlayerInGame)
            return;

        var point = GetSpawnPoint(character.Team);
        // Without RandomizePosition the character returns at the first offset of its team's point.
        PlaceAt(character, point, point.RandomizePosition ? Rng.Game.Range(0, _spawnOffset.Length) : 0);
        character.Node.SetActive(true);
        PlayDeathParticles(character);
        character.RespawnCharacter();
    }

    private Character Rank(Character character)
    {
        MVPController.AddCharacter(character);
        return character;
    }

    private void CreditKill(TargetType killType, Character? killer)
    {
        // Only a kill of the Enemy type with a known killer moves the ranking; bots are credited
        // just as the player is.
        if (killType == TargetType.Enemy && killer is not null)
            MVPController.OnKill(killer);
    }

    private void Burst(Bot bot)
    {
        PlayDeathParticles(bot);
        RemoveBot(bot);
    }

    private void Decide(Action? ending)
    {
        if (_isDecided)
            return;

        _isDecided = true;
        ending?.Invoke();
    }
}
