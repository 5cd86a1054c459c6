/*
 * Runs the cast of one match from creation to removal. BeginMatch must come first, as it stores
 * the player's team and the spawn points that creation relies on. CreatePlayer and CreateBot then
 * equip, place and register each character, and ActivateCharacters sets them going. The death
 * handlers record the kill and hide the character but leave it in the roster. DestroyCharacters
 * finally retires everyone and sends the bots back to their pool.
 */
using Overpaint.Engine.UI;
using Overpaint.Game.Characters.Bots;
using Overpaint.Game.Characters.Bots.Strategy;
using Overpaint.Game.Characters.Players;
using Overpaint.Game.Characters.Targeting;
using Overpaint.Game.Core.Cameras;
using Overpaint.Game.Core.Haptics;
using Overpaint.Game.Core.Levels;
using Overpaint.Game.Core.Settings;
using Overpaint.Game.Meta.Shop;
using Overpaint.Game.Paint.Splashes;
using Overpaint.Game.Services.Analytics;
using Overpaint.Game.UI.KillFeed;
using Overpaint.Game.Weapons;
using Overpaint.Game.Weapons.Stats;

namespace Overpaint.Game.Characters.Rosters;

/// <summary>A mode's roster: it creates the characters of a match, answers their deaths and takes them away again.</summary>
public abstract class CharactersController : Component
{
    private const float SpawnSpacing = 2.1f;
    private const float ParticleLift = 2;

    /// <summary>
    /// Multiples of SpawnSpacing along the point's right side, nearest first: index 3 gives 2 * 2.1
    /// = 4.2 units to the right, and index 4 the same to the left. An index outside 0 to 4 throws.
    /// </summary>
    protected static readonly int[] _spawnOffset = [0, 1, -1, 2, -2];

    protected readonly List<PlayerPoint> _points = [];
    protected readonly List<Bot> _currentBots = [];
    protected Team _playerTeam;

    /// <summary>From the player's creation until its removal. A player who awaits a respawn is still in the game.</summary>
    protected bool _isPlayerInGame;

    private int _killsCount;
    private int _deathCount;

    public DeathParticlesPool DeathParticlesPool { get; set; } = null!;
    public KillInfoField KillInfoField { get; set; } = null!;
    public CameraShake CameraShake { get; set; } = null!;
    public SkinController SkinController { get; set; } = null!;
    public WeaponStatsManager WeaponStatsManager { get; set; } = null!;
    public CharcterStatsManager CharacterStatsManager { get; set; } = null!;
    public PlayerWinRank WinRank { get; set; } = null!;
    public CharacterContainer CharacterContainer { get; set; } = null!;

    public Player Player => CharacterContainer.Player;
    public List<Bot> CurrentBots => _currentBots;
    public int KillsCount => _killsCount;
    public int DeathCount => _deathCount;
    /// <summary>
    /// Stays true through a death, since only RemovePlayer clears the flag.
    /// </summary>
    public bool IsPlayerAlive => _isPlayerInGame;

    /// <summary>
    /// Called on a change of flag between BeginMatch and DestroyCharacters; does nothing unless a
    /// mode overrides it.
    /// </summary>
    public virtual void OnFlagPlayerChanged() { }

    /// <summary>Lets everyone loose when play starts.</summary>
    public virtual void ActivateCharacters() => EnableCharacters(isTutorial: false);

    public virtual void DestroyCharacters()
    {
        GameSettings.OnflagChanged -= OnFlagPlayerChanged;
        if (_isPlayerInGame)
            RemovePlayer();
        DestroyAllBots();
        KillInfoField.DisableInfo();
    }

    public void DestroyAllBots()
    {
        // The loop ends only because RemoveBot takes the bot out of this list, so an override must
        // keep doing that. A foreach would throw when the list changed under it.
        while (_currentBots.Count > 0)
            RemoveBot(_currentBots[0]);
    }

    /// <summary>
    /// Gives the first point of the team in the level's order, and throws if the team has none or
    /// BeginMatch has not yet filled the list.
    /// </summary>
    public PlayerPoint GetSpawnPoint(Team team)
    {
        foreach (var point in _points)
        {
            if (point.Team == team)
                return point;
        }
        throw new InvalidOperationException("Cant Find Spawn Point: " + team);
    }

    /// <summary>One of five places in a row across the spawn point.</summary>
    public static Vector3 RandomizeSpawnPosition(PlayerPoint spawnPoint, int index) =>
        spawnPoint.Position + spawnPoint.Right * (SpawnSpacing * _spawnOffset[index]);

    /// <summary>
    /// Pair each call with DestroyCharacters, which takes the flag handler off again. Two calls in
    /// a row would subscribe it twice.
    /// </summary>
    protected void BeginMatch(Team playerTeam, Level level)
    {
        GameSettings.OnflagChanged += OnFlagPlayerChanged;
        _killsCount = _deathCount = 0;
        _playerTeam = playerTeam;
        _points.Clear();
        _points.AddRange(level.SpawnPoints);
    }

    protected virtual Character CreatePlayer(PlayerPoint spawnPoint)
    {
        Player.OnCharacterDead(OnPlayerDead);
        return PreparePlayer(spawnPoint, WeaponManager.PlayerWeapon, WeaponManager.PlayerWeaponLevel, WinRank.WinRank);
    }

    protected virtual Character CreateBot(PlayerPoint spawnPoint, Sprite? flag, int index) =>
        PrepareBot(spawnPoint, flag, index, WeaponManager.GetBotWeapon());

    /// <summary>
    /// Shared set-up for the player, with the weapon, level and rank left to the caller, so that a
    /// mode can pass its own.
    /// </summary>
    protected Player PreparePlayer(PlayerPoint spawnPoint, WeaponType weapon, int weaponLevel, int winRank)
    {
        Player.SetWeapon(weapon);
        // The stats go onto Player.Weapon, so SetWeapon has to come before this. A weapon type
        // without stats is left as SetWeapon made it.
        if (WeaponStatsManager.HasStats(weapon))
            Player.Weapon.SetStats(WeaponStatsManager.GetPlayerWeaponStats(weapon, weaponLevel));
        Player.SetWinRank(winRank);
        Player.CharacterSkin.SetSkin(SkinController.GetPlayerSkin());
        Player.SetTeam(spawnPoint.Team);
        Player.SetPlayerTeam(_playerTeam);
        BotAiController.Instance.AddTarget(Player);
        Player.SetCharacterStats(CharacterStatsManager.GetCharacterStats(isPlayer: true));
        Player.Node.SetActive(true);
        // Index 0 has an offset of 0, so the player stands on the spawn point itself.
        PlaceAt(Player, spawnPoint, 0);
        TargetAIController.Current.AddCharacter(Player);
        _isPlayerInGame = true;
        return Player;
    }

    /// <summary>
    /// Takes a bot from the pool and readies it for this match. The index picks its place in the
    /// row, so bots sharing a point need different ones to stand apart.
    /// </summary>
    protected Bot PrepareBot(
        PlayerPoint spawnPoint,
        Sprite? flag,
        int index,
        WeaponType weapon,
        ICharacterStats? stats = null,
        bool preservation = false
    )
    {
        var bot = CharacterContainer.RequestBot();
        bot.OnCharacterDead(OnBotDead);
        bot.SetWeapon(weapon);
        if (WeaponStatsManager.HasStats(weapon))
            bot.Weapon.SetStats(WeaponStatsManager.GetBotWeaponStats(weapon));
        // Stats passed in by the caller win; null falls back to the usual bot stats.
        bot.SetCharacterStats(stats ?? CharacterStatsManager.GetCharacterStats(isPlayer: false));
        bot.EnablePreservation(preservation);
        PlaceAt(bot, spawnPoint, index);
        // Reads back the position PlaceAt has just set, so the agent starts from the same spot as
        // the character, before the node is switched on.
        bot.AgentController.SetPosition(bot.CharacterTransform.Position);
        bot.Node.SetActive(true);
        _currentBots.Add(bot);

        bot.CharacterSkin.SetSkin(SkinController.GetRandomSkin());
        bot.SetTeam(spawnPoint.Team);
        bot.SetPlayerTeam(_playerTeam);
        bot.GenerateNewPlayerInfo(flag);
        bot.CharacterHealt.SetFullHealth();
        TargetAIController.Current.AddCharacter(bot);
        BotAiController.Instance.AddTarget(bot);
        BotAiController.Instance.AddBot(bot);
        return bot;
    }

    /// <summary>
    /// Reaches only the bots in the list at this moment; one created later has to be enabled by its
    /// creator.
    /// </summary>
    protected void EnableCharacters(bool isTutorial)
    {
        Player.EnableCharacter(_playerTeam, isTutorial);
        KillInfoField.EnableInfo();
        foreach (var bot in _currentBots)
            bot.EnableCharacter(_playerTeam, isTutorial);
    }

    /// <summary>
    /// Each death counts, whatever its cause. The player is only hidden here and stays registered,
    /// so that it can come back without being created again.
    /// </summary>
    protected virtual void OnPlayerDead(Character character, TargetType killType, Character? killCharacter)
    {
        ReportKill(character, killType, killCharacter);
        _deathCount++;
        VibrationController.Instance.VibrateKillPlayer();
        CameraShake.ShakeSmall();
        PlayDeathParticles(character);
        character.Node.SetActive(false);
        Analitycs.PlayerDead(
            killType switch
            {
                TargetType.Enemy => "killed_by_enemy",
                TargetType.Turret => "killed_by_turret",
                TargetType.Poison => "killed_by_poison",
                _ => "",
            }
        );
    }

    /// <summary>
    /// The dead bot stays in _currentBots and out of the pool until RemoveBot is called.
    /// </summary>
    protected virtual void OnBotDead(Character character, TargetType killType, Character? killCharacter)
    {
        ReportKill(character, killType, killCharacter);
        // A bot that dies of poison after the player hit it may arrive with the player as
        // killCharacter, but its kill type is Poison, so it adds nothing to the count.
        if (IsPlayerKill(killType, killCharacter))
        {
            _killsCount++;
            CameraShake.ShakeMedium();
            VibrationController.Instance.VibrateKillEnemy();
            Analitycs.PlayerKillEnemy();
        }
        PlayDeathParticles(character);
        character.Node.SetActive(false);
    }

    protected virtual void RemovePlayer()
    {
        _isPlayerInGame = false;
        KillInfoField.ResumeAdding();
        Retire(Player);
    }

    /// <summary>
    /// The return to the pool comes last, so that a bot is unregistered and disarmed before it can
    /// be requested again.
    /// </summary>
    protected virtual void RemoveBot(Bot bot)
    {
        _currentBots.Remove(bot);
        BotAiController.Instance.RemoveBot(bot);
        Retire(bot);
        CharacterContainer.ReturnBot(bot);
    }

    protected void PlayDeathParticles(Character character) =>
        DeathParticlesPool.PlayParticle(
            character.CharacterTransform.Position + Vector3.Up * ParticleLift,
            character.Team
        );

    /// <summary>The last attacker is passed along whatever the cause, but is the killer only when that is Enemy.</summary>
    protected static bool IsPlayerKill(TargetType killType, Character? killCharacter) =>
        killType == TargetType.Enemy && killCharacter is { IsPlayer: true };

    /// <summary>
    /// When the point does not allow spreading, the index is ignored and all who use it are put at
    /// its centre.
    /// </summary>
    protected static void PlaceAt(Character character, PlayerPoint spawnPoint, int index)
    {
        character.CharacterTransform.SetPosition(
            RandomizeSpawnPosition(spawnPoint, spawnPoint.RandomizePosition ? index : 0)
        );
        character.CharacterTransform.SetRotation(spawnPoint.Rotation);
    }

    /// <summary>
    /// Turret and poison deaths credit nobody, even if a killer was passed. An Enemy death without
    /// a killer, or any other cause, adds no line to the feed.
    /// </summary>
    private void ReportKill(Character victim, TargetType killType, Character? killer)
    {
        if (killType == TargetType.Turret)
        {
            KillInfoField.AddTurretKill(victim);
        }
        else if (killType == TargetType.Poison)
        {
            KillInfoField.AddPoisonKill(victim);
        }
        else if (killType == TargetType.Enemy && killer is not null)
        {
            killer.IncreaseKillAmount();
            KillInfoField.AddCharacterKill(killer, victim);
        }
    }

    /// <summary>
    /// The common end for player and bots: it undoes the registrations made in PreparePlayer and
    /// PrepareBot, so neither controller goes on holding a character that has left the match.
    /// </summary>
    private static void Retire(Character character)
    {
        character.DisableCharacter();
        character.ReturnWeapon();
        TargetAIController.Current.RemoveCharacter(character);
        BotAiController.Instance.RemoveTarget(character);
        character.Node.SetActive(false);
    }
}
