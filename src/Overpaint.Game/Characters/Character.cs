using System.Globalization;
using Overpaint.Engine.UI;
using Overpaint.Game.Characters.Looks;
using Overpaint.Game.Core.Cameras;
using Overpaint.Game.Modes.Tokens;
using Overpaint.Game.Weapons;

namespace Overpaint.Game.Characters;

/// <summary>A fighter of a match: its team, health, weapon and name. The player and the bots add the control.</summary>
public abstract class Character : Component, ITargetable
{
    /// <summary>The player's team takes a third of what other characters deal.</summary>
    private const float PlayerTeamDamageDivisor = 3;
    private const int TokenHealthPercent = 20;
    private const int TokenDamagePercent = 10;
    private const int TopDamageFactorRank = 6;

    /// <summary>The least time between two hit sounds.</summary>
    private const float _hitDelay = 0.4f;

    private TargetType _targetType;
    private Action<Character, TargetType, Character?>? _onDead;
    private Character? _lastHitCharacter;
    private TargetType _lastHitType;
    private Team _playerTeam;
    private float _damageFactor = 3;
    private bool _canBeDamaged;
    private float _nextHitTime;

    public required CharacterHitCollider CharacterHitCollider { get; init; }
    public required CharacterFlasher CharacterFlasher { get; init; }
    public required CharacterDeathPaint CharacterDeathPaint { get; init; }
    public required CharacterRenderer CharacterRenderer { get; init; }
    public required CharacterIK CharacterIK { get; init; }
    public required InfoBar InfoBar { get; init; }
    public required CharacterTokenHandler TokenHandler { get; init; }
    public required CharacterPoisonHandler CharacterPoisonHandler { get; init; }
    public required GroundDetector GroundDetector { get; init; }
    public required WeaponContainer WeaponContainer { get; init; }

    public abstract bool IsPlayer { get; }
    public Team Team { get; private set; }
    public bool IsAlive { get; private set; }
    public int KillsAmount { get; private set; }
    public RandomPlayerInfo PlayerInfo { get; private set; } = new();
    public CharacterTransform CharacterTransform { get; private set; } = null!;
    public CharacterSkin CharacterSkin { get; private set; } = null!;
    public CharacterHealt CharacterHealt { get; private set; } = null!;
    public WeaponRecharge WeaponRecharge { get; protected set; } = null!;
    public Weapon Weapon { get; private set; } = null!;

    /// <summary>Out of health but not yet declared dead. The state machines test this every frame.</summary>
    public bool IsDying => IsAlive && CharacterHealt.HealthIsZero;

    protected bool CanBeDamaged => _canBeDamaged;

    /// <summary>Runs once, when the object is first prepared.</summary>
    public virtual void Init()
    {
        CharacterTransform = Node.Require<CharacterTransform>();
        CharacterSkin = Node.Require<CharacterSkin>();
        CharacterHealt = Node.Require<CharacterHealt>();
        CharacterHitCollider.Init(this);
        CharacterDeathPaint.Init(this);
        _targetType = TargetType.Enemy;
    }

    public void SetPlayerInfo(string name, Sprite? sprite) =>
        ShowPlayerInfo(
            new RandomPlayerInfo
            {
                playerName = name,
                countryName = "Neverland",
                countrySprite = sprite,
            }
        );

    public virtual RandomPlayerInfo GenerateNewPlayerInfo(Sprite? flag) => PlayerInfo;

    public void SetWeapon(WeaponType weaponType)
    {
        Weapon = WeaponContainer.EnableWeapon(weaponType);
        WeaponRecharge.SetWeaponType(weaponType);
        WeaponRecharge.ToDefault();
    }

    public void ReturnWeapon()
    {
        WeaponContainer.DisableWeapon();
        WeaponRecharge.ToDefault();
    }

    public void SetCharacterStats(ICharacterStats stats) => CharacterHealt.SetHealthAmount((int)stats.Health);

    public void SetWinRank(int winRank)
    {
        _damageFactor = 6 - (3f * Math.Min(winRank, TopDamageFactorRank) - 3) / 5;
        Log.Info("Damage factor: " + _damageFactor.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Colours the character and hands it its weapon. The skin and the weapon must be set first.</summary>
    public virtual void SetTeam(Team team)
    {
        // A pooled character still carries last match's tokens, and would show them over its head through the
        // line-up and the fly-over until play starts.
        KillsAmount = 0;
        TokenHandler.RemoveTokens();
        Team = team;
        CharacterRenderer.SetBodySkinRenderer(CharacterSkin.GetBodySkinRenderer());
        CharacterRenderer.SetHeadSkinRenderer(CharacterSkin.GetHeadSkinRenderer());
        CharacterRenderer.UpdateTeamColor(team);
        InfoBar.SetTeam(team);
        Weapon.WeaponRenderer.SetTeamColor(team);
        Weapon.SetOwner(this);
    }

    public void SetPlayerTeam(Team playerTeam) => _playerTeam = playerTeam;

    /// <summary>Replaces the death callback: victim, cause, and the last attacker (the killer only for Enemy).</summary>
    public void OnCharacterDead(Action<Character, TargetType, Character?>? onDead) => _onDead = onDead;

    public virtual void EnableCharacter(Team playerTeam, bool tutorialBot)
    {
        CharacterPoisonHandler.IsCharacterInPoison = false;
        IsAlive = true;
        TokenHandler.RemoveTokens();
        _canBeDamaged = true;
        CharacterHealt.SetFullHealth();
        _playerTeam = playerTeam;
        _nextHitTime = 0;
    }

    public virtual void DisableCharacter()
    {
        IsAlive = false;
        CharacterFlasher.DisableFlash();
    }

    public void EnableDamage() => _canBeDamaged = true;

    public void DisableDamage() => _canBeDamaged = false;

    public virtual void HitCharacterByCharacter(float damage, Character character)
    {
        TakeHit(TargetType.Enemy);
        _lastHitCharacter = character;
        CharacterHealt.DecreaseHealth(_playerTeam == Team ? damage / PlayerTeamDamageDivisor : damage);
    }

    public virtual void HitCharacterByTurret(float damage)
    {
        TakeHit(TargetType.Turret);
        CharacterHealt.DecreaseHealth(damage);
    }

    /// <summary>Poison reaches even a character that nothing else can hurt.</summary>
    public virtual void HitCharacterByPoison(int damagePercent)
    {
        TakeHit(TargetType.Poison);
        CharacterHealt.DecreaseHealthByPercent(damagePercent);
    }

    public virtual void HealCharacter(int heal) => CharacterHealt.IncreaseHealth(heal);

    public void AddToken()
    {
        if (IsPlayer || CameraViewport.Main.IsPointInViewport(CharacterTransform.Position))
            SoundController.Sounds.PlayGetTokenSound();

        CharacterFlasher.Flash(IsPlayer);
        TokenHandler.AddToken();
        CharacterHealt.IncreaseMaxHealthByPercent(TokenHealthPercent);
        Weapon.IncreaseDamage(TokenDamagePercent);
    }

    public void IncreaseKillAmount() => KillsAmount++;

    public void CharacterIsMVP(bool isMVP)
    {
        if (isMVP)
            InfoBar.EnableMVP();
        else
            InfoBar.DisableMVP();
    }

    public virtual void CharacterKilled()
    {
        CharacterDeathPaint.CharacterKilled();
        IsAlive = false;
    }

    public virtual void RespawnCharacter()
    {
        IsAlive = true;
        CharacterHealt.SetFullHealth();
    }

    /// <summary>A hook for when the character's whole team is wiped out.</summary>
    public virtual void KillCompletely() { }

    public TargetType GetTargetType() => _targetType;

    public void InitTarget(TargetType targetType) => _targetType = targetType;

    public Vector3 GetTargetPosition() => CharacterTransform.Position;

    public Team GetTeam() => Team;

    public Vector3 GetForward() => CharacterTransform.Forvard;

    // Telling friend from foe is the targeting AI's business.
    public bool CanBeTargetForTeam(Team team) => IsAlive;

    public virtual void TergetOfPlayer() => CharacterRenderer.SetSelected();

    public virtual void UndoAsPlayerTarget() => CharacterRenderer.SetUnSelected();

    public Node? GetTargetTransform() => Node;

    public bool IsPriorityTarget() => false;

    protected void ShowPlayerInfo(RandomPlayerInfo info)
    {
        PlayerInfo = info;
        InfoBar.SetName(info.playerName);
        InfoBar.SetFlag(info.countrySprite);
    }

    protected void RaiseDead() => _onDead?.Invoke(this, _lastHitType, _lastHitCharacter);

    /// <summary>True when a hit sound may play now, and then not again for a moment.</summary>
    protected bool TryStartHitSound()
    {
        if (Time.Now < _nextHitTime)
            return false;

        _nextHitTime = Time.Now + _hitDelay;
        return true;
    }

    private void TakeHit(TargetType cause)
    {
        CharacterFlasher.Flash(IsPlayer);
        _lastHitType = cause;
    }
}
