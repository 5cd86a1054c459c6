/*
 * Ties the person's character to its state machine, weapon, target detector and swimming parts.
 * Init builds the states and the recharge; EnableCharacter then starts the machine in Standing,
 * and each update drives recharge and the current state until DisableCharacter stops it. Hits pass
 * through AcceptsHit before they reach the base class, while death and respawn switch the weapon
 * off and on.
 */
using Overpaint.Game.Characters.Players.States;
using Overpaint.Game.Weapons;

namespace Overpaint.Game.Characters.Players;

/// <summary>The character that the person plays. There is one, and every match reuses it.</summary>
public sealed class Player : Character
{
    /// <summary>In the tutorial, other characters cannot hurt a player this low.</summary>
    private const float TutorialSafeHealth = 50;

    private readonly PlayerStateMachine playerStateMachine = new();
    /// <summary>
    /// Holds a single callback, which a new one replaces. It runs at each respawn until
    /// DisableCharacter drops it.
    /// </summary>
    private Action? _onPlayerRespawn;
    private bool _isTutorilPlayer;

    public required PlayerMover PlayerMover { get; init; }
    public required PlayerSwimmer PlayerSwimmer { get; init; }
    public required PlayerTransform PlayerTransform { get; init; }
    public required PlayerSwimScaler PlayerSwimScaler { get; init; }
    public required TargetDetector OpponentDetector { get; init; }
    public required PlayerTargetSelector TargetSelector { get; init; }

    public PlayerStandingState Standing { get; private set; } = null!;
    public PlayerRunningState Running { get; private set; } = null!;
    public PlayerSwimmingState Swimming { get; private set; } = null!;
    public PlayerDeadState Dead { get; private set; } = null!;

    public override bool IsPlayer => true;
    public PlayerState? CurrentState => playerStateMachine.CurrentState;

    public override void Init()
    {
        base.Init();
        PlayerMover.Init(this);
        PlayerSwimmer.Init(this);
        PlayerSwimScaler.Init();
        TargetSelector.Init(this);
        OpponentDetector.Init(this);

        Standing = new PlayerStandingState(this, playerStateMachine);
        Running = new PlayerRunningState(this, playerStateMachine);
        Swimming = new PlayerSwimmingState(this, playerStateMachine);
        Dead = new PlayerDeadState(this, playerStateMachine);
        WeaponRecharge = new PlayerWeaponRecharge(this);
    }

    protected override void OnUpdate()
    {
        if (!playerStateMachine.IsActive)
            return;

        // Recharge goes first, so the state works with this frame's result.
        WeaponRecharge.TryRechrge();
        playerStateMachine.Update();
    }

    public override void SetTeam(Team team)
    {
        base.SetTeam(team);
        PlayerSwimmer.SetTeam(team);
    }

    public void OnPlayerRespawn(Action? onRespawn) => _onPlayerRespawn = onRespawn;

    public override void EnableCharacter(Team playerTeam, bool tutorialCharacter)
    {
        _isTutorilPlayer = tutorialCharacter;
        Weapon.ActivateWeapon();
        // The base is given false even in the tutorial; the flag kept above only serves the limit
        // on hits by characters.
        base.EnableCharacter(playerTeam, false);
        OpponentDetector.StartDetect();
        // The machine starts last, so the first state begins with the weapon active and detection
        // running.
        playerStateMachine.Start(Standing);
    }

    public override void DisableCharacter()
    {
        _onPlayerRespawn = null;
        playerStateMachine.Stop();
        Weapon.DeactivateWeapon();
        OpponentDetector.StopDetect();
        base.DisableCharacter();
    }

    public override void HitCharacterByCharacter(float damage, Character character)
    {
        // AcceptsHit is asked first, so the hit sound can play even when the tutorial limit then
        // stops the damage. The limit looks at health before the hit: at 50 nothing is passed on,
        // at 51 the full damage is.
        if (AcceptsHit() && !(_isTutorilPlayer && CharacterHealt.CurrentHealth <= TutorialSafeHealth))
            base.HitCharacterByCharacter(damage, character);
    }

    public override void HitCharacterByTurret(float damage)
    {
        if (AcceptsHit())
            base.HitCharacterByTurret(damage);
    }

    public override void CharacterKilled()
    {
        WeaponRecharge.ToDefault();
        base.CharacterKilled();
        Weapon.DeactivateWeapon();
        RaiseDead();
        PlayerMover.StopAming();
        SoundController.Sounds.PlayPlayerKillSound();
    }

    public override void RespawnCharacter()
    {
        EnableDamage();
        // The callback runs once damage is enabled again, but before the weapon is activated and
        // the base respawns, so it can't count on either.
        _onPlayerRespawn?.Invoke();
        Weapon.ActivateWeapon();
        base.RespawnCharacter();
    }

    private bool AcceptsHit()
    {
        // The sound is only tried when damage is allowed, and its outcome doesn't change the
        // answer: a hit without a sound still counts.
        if (CanBeDamaged && TryStartHitSound())
            SoundController.Sounds.PlayPlayerHitSound();
        return CanBeDamaged;
    }
}
