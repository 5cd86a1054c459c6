/*
 * Sets up one character per team with fixed weapons and health, so that neither chance nor the
 * player's progress alters the lesson. CreateCharacters builds the teams through the two overrides
 * below, ActivateCharacters then starts them, and each bot's death is passed on to the callback
 * given to OnBotDeadInTutorial.
 */
using Overpaint.Engine.UI;
using Overpaint.Game.Core.Levels;
using Overpaint.Game.Modes.Tutorial;

namespace Overpaint.Game.Characters.Rosters;

/// <summary>The tutorial's roster: pistols all round, a first bot that never shoots back, and no respawns.</summary>
public sealed class TutorialCharacterController : TeamRoster
{
    private const float BotHealth = 200;

    private Action? _botDeadInTutorial;

    public Dictionary<Team, Character[]> CreateCharacters(
        Team playerTeam,
        TutorialLevel level,
        bool tutorialCharacter
    ) => CreateTeams(playerTeam, level, teamSize: 1);

    public void OnBotDeadInTutorial(Action botDeadInTutorial) => _botDeadInTutorial = botDeadInTutorial;

    public override void ActivateCharacters()
    {
        EnableCharacters(isTutorial: true);
        // Only the first bot in the list is held back; any later ones keep their fight target. The
        // count is checked because a level without enemy points would leave nothing at index 0.
        if (_currentBots.Count > 0)
            _currentBots[0].BotTarget.EnableFightTarget(false);
    }

    protected override Character CreatePlayer(PlayerPoint spawnPoint) =>
        PreparePlayer(spawnPoint, WeaponType.Pistol, weaponLevel: 1, winRank: 1);

    protected override Character CreateBot(PlayerPoint spawnPoint, Sprite? flag, int index) =>
        PrepareBot(spawnPoint, flag, index, WeaponType.Pistol, new BotStats(BotHealth));

    protected override void OnBotDead(Character character, TargetType killType, Character? killCharacter)
    {
        // The roster's own handling of the death finishes before the tutorial hears of it.
        base.OnBotDead(character, killType, killCharacter);
        _botDeadInTutorial?.Invoke();
    }
}
