/*
 * Ties a bot's components to a state machine that decides what the bot does each frame. Init runs
 * once, before anything else, and builds the states; EnableCharacter then starts a match in the
 * running state, and DisableCharacter stops the machine and clears what belonged to that match.
 * Between the two, hits pass through a check that can refuse them, and RespawnCharacter brings a
 * fallen bot back. As bots are reused, whatever a match changes has to be reset in one of these
 * calls.
 */
using Overpaint.Engine.UI;
using Overpaint.Game.Characters.Bots.Shooting;
using Overpaint.Game.Characters.Bots.States;
using Overpaint.Game.Characters.Looks;
using Overpaint.Game.Characters.Rosters;
using Overpaint.Game.Weapons;

namespace Overpaint.Game.Characters.Bots;

/// <summary>A character that the computer plays. Bots are pooled, and lent to a roster for a match.</summary>
public sealed class Bot : Character
{
    private readonly BotStateMachine _botStateMachine = new();
    /// <summary>
    /// Holds one callback at a time. DisableCharacter clears it, so it has to be set again for each
    /// match.
    /// </summary>
    private Action<Bot>? _onRespawn;
    private bool _isTutorialBot;

    public required BotAnimator BotAnimator { get; init; }
    public required BotSwimmer BotSwimmer { get; init; }
    public required BotTarget BotTarget { get; init; }
    public required BotRotator BotRotator { get; init; }
    public required AgentController AgentController { get; init; }
    public required BotScaler BotScaler { get; init; }
    public required BotPreservation BotPreservation { get; init; }

    public BotRunningState RunningState { get; private set; } = null!;
    public BotDeadState DeadState { get; private set; } = null!;
    public BotFightingState FightState { get; private set; } = null!;
    public BotHealState BotHealState { get; private set; } = null!;
    public BotUnderSwimState BotUnderSwimState { get; private set; } = null!;
    public BotJumpDownState BotJumpDownState { get; private set; } = null!;

    public override bool IsPlayer => false;
    public BotState? CurrentState => _botStateMachine.CurrentState;

    /// <summary>A tutorial bot has no errands, takes no links and never heals.</summary>
    public bool IsTutorialBot => _isTutorialBot;

    /// <summary>Every weapon that a bot can carry makes one when it gets its owner.</summary>
    internal WeaponAI WeaponAI => Weapon.WeaponAI!;

    public override void Init()
    {
        base.Init();
        BotSwimmer.Init(this);
        BotRotator.Init(this);
        BotTarget.Init(this);
        BotScaler.Init(this);
        AgentController.Init();
        // Links holding back to targeting: when BotPreservation reports false, BotTarget drops its
        // fight target and looks for none until it hears true.
        BotPreservation.OnPreservationChanged = BotTarget.EnableFightTarget;

        // The states are made once and reused through respawns and matches, so a value kept in a
        // state outlives both.
        RunningState = new BotRunningState(this, _botStateMachine);
        DeadState = new BotDeadState(this, _botStateMachine);
        FightState = new BotFightingState(this, _botStateMachine);
        BotHealState = new BotHealState(this, _botStateMachine);
        BotUnderSwimState = new BotUnderSwimState(this, _botStateMachine);
        BotJumpDownState = new BotJumpDownState(this, _botStateMachine);

        AgentController.DisableRotation();
        WeaponRecharge = new BotWeaponRecharge();
    }

    protected override void OnUpdate()
    {
        // While the machine is inactive, the weapon does not recharge either.
        if (!_botStateMachine.IsActive)
            return;

        WeaponRecharge.TryRechrge();
        _botStateMachine.Update();
    }

    public override void SetTeam(Team team)
    {
        base.SetTeam(team);
        BotSwimmer.SetTeam(team);
    }

    public override RandomPlayerInfo GenerateNewPlayerInfo(Sprite? flag)
    {
        var info = RandomNameAndCountryPicker.Instance.GetRandomPlayerInfo();
        // The name and country are drawn at random, but the flag is the caller's, even when it is
        // null. It is set before the info is shown.
        info.countrySprite = flag;
        ShowPlayerInfo(info);
        return info;
    }

    public void SetFlag(Sprite? flag)
    {
        PlayerInfo.countrySprite = flag;
        InfoBar.SetFlag(flag);
    }

    /// <summary>
    /// Turning this on also subscribes to health updates, which drive the decision to hold back.
    /// DisableCharacter removes one subscription, so make one call with true for each match.
    /// </summary>
    public void EnablePreservation(bool enable)
    {
        BotPreservation.IsEnable = enable;
        if (enable)
            CharacterHealt.OnHealthUpdate += BotPreservation.SetHealthPercent;
    }

    public void OnRespawn(Action<Bot>? onRespawn) => _onRespawn = onRespawn;

    public void TeleportToPosition(Vector3 position) => AgentController.SetPosition(position);

    public override void EnableCharacter(Team playerTeam, bool tutorialBot)
    {
        _isTutorialBot = tutorialBot;
        // ToDefault below would allow fighting again too, but it returns early when preservation
        // is off. This line covers that case.
        BotTarget.EnableFightTarget(true);
        BotTarget.EnableMoveTarget(!tutorialBot);
        BotPreservation.ToDefault();
        base.EnableCharacter(playerTeam, tutorialBot);
        BotScaler.SetDefaultScale();
        _botStateMachine.Start(RunningState);
        // ClearTargets left the bot without a move target, so one is picked now. For a tutorial
        // bot this does nothing, since move targets were switched off above.
        BotTarget.ForceUpdateMoveTarget();
        // Besides ending a swim left from before, this sets the agent's run speed.
        BotSwimmer.StopSwim();
        WeaponAI.BotSpawned();
    }

    public override void DisableCharacter()
    {
        // Tests the same flag that EnablePreservation sets, so the handler is removed only where
        // preservation is on.
        if (BotPreservation.IsEnable)
            CharacterHealt.OnHealthUpdate -= BotPreservation.SetHealthPercent;

        _onRespawn = null;
        BotTarget.ClearTargets();
        _botStateMachine.Stop();
        Weapon.DeactivateWeapon();
        base.DisableCharacter();

        // A bot taken out mid-dive would otherwise stand unseen through its next match's fly-over.
        BotScaler.SetDefaultScale();
    }

    public override void HitCharacterByCharacter(float damage, Character character)
    {
        // A refused hit has no effect at all: the base class never hears of it.
        if (AcceptsHit())
            base.HitCharacterByCharacter(damage, character);
    }

    public override void HitCharacterByTurret(float damage)
    {
        if (AcceptsHit())
            base.HitCharacterByTurret(damage);
    }

    public override void CharacterKilled()
    {
        base.CharacterKilled();
        RaiseDead();
        SoundController.Sounds.PlayEnemyKillSound(CharacterTransform.Position);
    }

    public override void RespawnCharacter()
    {
        // The roster has moved the body; the agent still remembers where it fell.
        AgentController.SetPosition(CharacterTransform.Position);
        EnableDamage();
        // Runs once the agent is at the new place and damage is on, but before the base class
        // completes the respawn.
        _onRespawn?.Invoke(this);
        // A bot that died while holding back may fight again: this resets the step and, through
        // OnPreservationChanged, allows fight targets.
        BotPreservation.ToDefault();
        WeaponAI.BotSpawned();
        base.RespawnCharacter();
    }

    public override void TergetOfPlayer()
    {
        base.TergetOfPlayer();
        Weapon.WeaponRenderer.SetSelected();
    }

    public override void UndoAsPlayerTarget()
    {
        base.UndoAsPlayerTarget();
        Weapon.WeaponRenderer.SetUnSelected();
    }

    /// <summary>
    /// Refuses hits while damage is off or the bot swims. An accepted hit may also play a sound, so
    /// call this once for each hit and not as a mere query. TryStartHitSound decides only about the
    /// sound, never about the damage.
    /// </summary>
    private bool AcceptsHit()
    {
        if (!CanBeDamaged || BotSwimmer.IsSwim)
            return false;

        if (TryStartHitSound())
            SoundController.Sounds.PlayEnemyHitSound(CharacterTransform.Position);
        return true;
    }
}
