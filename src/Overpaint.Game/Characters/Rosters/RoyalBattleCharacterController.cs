/*
 * Keeps one character per spawn point and turns deaths into a place and at most one ending per
 * match. The poison controller must be set before CreateCharacters, which registers each character
 * with it, and the token container before a bot can die, since its death drops tokens. Each bot's
 * death improves the place until _isDecided freezes it. The player's death calls one ending and
 * the last bot's death the other, whichever comes first.
 */
using Overpaint.Engine.UI;
using Overpaint.Game.Characters.Bots;
using Overpaint.Game.Characters.Players;
using Overpaint.Game.Core.Levels;
using Overpaint.Game.Modes.Poison;
using Overpaint.Game.Modes.RoyalBattle;
using Overpaint.Game.Modes.Tokens;
using Overpaint.Game.UI.Combos;
using Overpaint.Game.UI.Flags;
using Overpaint.Game.UI.Hud;
using Overpaint.Game.UI.KillFeed;
using Overpaint.Game.Weapons;

namespace Overpaint.Game.Characters.Rosters;

/// <summary>Royal Battle's roster: everyone for themselves, one life each, and a place for the player at the end.</summary>
public sealed class RoyalBattleCharacterController : CharactersController
{
    private const float DroppedTokenShare = 0.5f;

    private readonly List<Character> _characters = [];
    private Action? _playerTeamLeft;
    private Action? _playerTeamDead;
    private RbTokenContainer _tokenContainer = null!;
    private PoisonController _poisonController = null!;
    private int _place;

    /// <summary>The fight goes on until the result shows, but the first ending fixes the outcome and the place.</summary>
    private bool _isDecided;

    public Combo ComboSystem { get; set; } = null!;
    public AliveCounter AliveCounter { get; set; } = null!;

    /// <summary>The player's place if the match ended now.</summary>
    public int Place => _place;
    /// <summary>
    /// The player counts only while alive: dead with 4 bots left, this reads 4 while Place stays at
    /// 5.
    /// </summary>
    public int CharactersLeft => _currentBots.Count + (Player.IsAlive ? 1 : 0);

    public void OnPlayerTeamLeft(Action playerTeamLeft) => _playerTeamLeft = playerTeamLeft;

    public void OnPlayerTeamDead(Action playerTeamDead) => _playerTeamDead = playerTeamDead;

    public void SetPoisonController(PoisonController poisonController) => _poisonController = poisonController;

    public void SetTokenContainer(RbTokenContainer container)
    {
        _tokenContainer = container;
        container.GenerateTokens();
    }

    public List<Character> CreateCharacters(Team playerTeam, RoyalBattleLevel level)
    {
        BeginMatch(playerTeam, level);
        _isDecided = false;
        _characters.Clear();
        foreach (var point in _points)
        {
            // A point holds a single character, hence index 0 for each bot, and each bot draws a
            // flag of its own.
            var character =
                point.Team == playerTeam ? CreatePlayer(point) : CreateBot(point, FlagManager.GetRandomFlag(), 0);
            _poisonController.AddCharacter(character);
            _characters.Add(character);
        }

        KillInfoField.CacheCharacters(_characters);
        UpdatePlace();
        return _characters;
    }

    public override void ActivateCharacters()
    {
        base.ActivateCharacters();
        AliveCounter.Enable(true);
        AliveCounter.SetPLayersLeft(CharactersLeft);
    }

    public override void DestroyCharacters()
    {
        base.DestroyCharacters();
        AliveCounter.Enable(false);
    }

    public void PlayerTeamDead()
    {
        // Deciding first fixes the place, so bots that die later cannot improve it, and the ending
        // runs before the player is removed.
        Decide(_playerTeamDead);
        RemovePlayer();
    }

    protected override Character CreateBot(PlayerPoint spawnPoint, Sprite? flag, int index) =>
        PrepareBot(spawnPoint, flag, index, WeaponManager.GetBotWeapon(), preservation: true);

    protected override void OnPlayerDead(Character character, TargetType killType, Character? killCharacter)
    {
        base.OnPlayerDead(character, killType, killCharacter);
        AliveCounter.SetPLayersLeft(CharactersLeft);
        PlayerTeamDead();
    }

    protected override void OnBotDead(Character character, TargetType killType, Character? killCharacter)
    {
        base.OnBotDead(character, killType, killCharacter);
        // Tokens and position are read before RemoveBot takes the bot away. The half is rounded
        // up: 5 tokens drop 3, 1 drops 1 and 0 drops none.
        var dropped = Scalar.CeilToInt(character.TokenHandler.TokenCount * DroppedTokenShare);
        _tokenContainer.DropTokens(dropped, character.CharacterTransform.Position + Vector3.Up);
        if (IsPlayerKill(killType, killCharacter))
            ComboSystem.Kill();

        // The order matters: the bot must leave _currentBots before the count is read, and the
        // place must be updated before Decide freezes it. With the last bot gone that gives 0 + 1,
        // first place.
        RemoveBot((Bot)character);
        UpdatePlace();
        AliveCounter.SetPLayersLeft(CharactersLeft);
        if (_currentBots.Count == 0)
            Decide(_playerTeamLeft);
    }

    protected override void RemovePlayer()
    {
        ComboSystem.ClearCombo();
        _poisonController.RemoveCharacter(Player);
        base.RemovePlayer();
    }

    protected override void RemoveBot(Bot bot)
    {
        _poisonController.RemoveCharacter(bot);
        base.RemoveBot(bot);
    }

    /// <summary>
    /// The player ranks just behind the bots still standing, so 9 bots left mean place 10.
    /// </summary>
    private void UpdatePlace()
    {
        if (!_isDecided)
            _place = _currentBots.Count + 1;
    }

    /// <summary>
    /// The flag is set before the call, so an ending that leads back here does nothing the second
    /// time. With no callback registered the match still counts as decided.
    /// </summary>
    private void Decide(Action? ending)
    {
        if (_isDecided)
            return;

        _isDecided = true;
        ending?.Invoke();
    }
}
