using Overpaint.Game.Characters;
using Overpaint.Game.Characters.Players;
using Overpaint.Game.Services.Analytics;

namespace Overpaint.Game.Modes.Turrets;

/// <summary>A gun that fights for whichever team fills it with paint, for as long as that paint lasts.</summary>
public sealed class Turret : Component, ITargetable
{
    private const float ShotCost = 3f;

    /// <summary>Below this fill a team's bots keep topping up their own turret.</summary>
    private const float TopUpBelow = 80f;

    private Team _team = Team.Neutral;
    private Team _currentPaintTeam = Team.Neutral;
    private bool _isActive;
    private TargetType _targetType;
    private Action<Vector3, Team>? _onBulletCollided;

    /// <summary>The damage that fills an empty turret.</summary>
    public required int Health { get; init; }
    public required TurretRenderer TurretRenderer { get; init; }
    public required TurretTargetDetector TargetDetector { get; init; }
    public required TurretRotator Rotator { get; init; }
    public required TurretShooter TurretShooter { get; init; }
    public required TurretFill TurretFill { get; init; }
    public required TurretFlasher TurretFlasher { get; init; }

    /// <summary>The team it fights for; neutral until it is active.</summary>
    public Team Team => _team;
    public bool IsActive => _isActive;

    public void Init(Action<Vector3, Team> onBulletCollided)
    {
        _onBulletCollided = onBulletCollided;
        TargetDetector.Init(this);
        Rotator.Init(this);
        TurretShooter.Init(this);
        TurretFill.Init(this);
        CacheController.AddTurret(Node, this);
        TurretRenderer.Init();
        TurretRenderer.SetNeutralColor();
        InitTarget(TargetType.Turret);
    }

    public void TurretHitted(Team team, Character character, float damage)
    {
        var amount = damage / Health * TurretFill.Full;
        if (team == _currentPaintTeam)
        {
            if (!TurretFill.IsFull)
                TurretFlasher.Flash(Node.Position, onlyScale: true);
            TurretFill.AddPaint(amount);
        }
        else if (_currentPaintTeam != Team.Neutral)
        {
            TurretFill.RemovePaint(amount);
            TurretFlasher.Flash(Node.Position, onlyScale: false);
        }

        // Not an else: the hit that empties a turret also claims it.
        if (_currentPaintTeam == Team.Neutral)
        {
            if (character.IsPlayer)
                Analitycs.PlayerFillTurret();
            TurretFlasher.Flash(Node.Position, onlyScale: true);
            _currentPaintTeam = team;
            TurretFill.AddPaint(amount);
        }
    }

    public void TurretShooted()
    {
        SoundController.Sounds.PlayTurretShootSound(Node.Position);
        TurretFill.RemovePaint(ShotCost);
    }

    public void EmptyTurret() => TurretFill.EmptyPaint();

    public void ActivateTurret()
    {
        SoundController.Sounds.PlayTurretActivationSound(Node.Position);
        FightFor(_currentPaintTeam);
        Rotator.Activate();
    }

    /// <summary>The shooter stays armed until the next detection, so one last shot can follow.</summary>
    public void DeactivateTurret()
    {
        TurnNeutral();
        Rotator.Deactivate();
    }

    public void ActivateTurretFollow()
    {
        Rotator.ActivateFollow();
        TurretShooter.ActivateShooter();
    }

    public void DeactivateTurretFollow()
    {
        Rotator.DeactivateFollow();
        TurretShooter.DeactivateShooter();
    }

    /// <summary>Makes the turret full and ready at once, without sound or motion.</summary>
    public void ForceActivate(Team team)
    {
        FightFor(team);
        TurretFill.SetFull();
        Rotator.ForceActivate();
    }

    /// <summary>Makes the turret empty and lowered at once, without sound or motion.</summary>
    public void ForceDeactivate()
    {
        TurnNeutral();
        Rotator.ForceDeactivate();
        TurretFlasher.DisableFlash();
    }

    public void SetPosition(Vector3 position)
    {
        Node.Position = position;
        TurretFlasher.SetDefaultPosition(position);
    }

    public void SetRotation(Quaternion rotation) => Node.Rotation = rotation;

    public void BulletCollided(Vector3 position) => _onBulletCollided?.Invoke(position, _currentPaintTeam);

    public TargetType GetTargetType() => _targetType;

    public void InitTarget(TargetType type) => _targetType = type;

    public Vector3 GetTargetPosition() => Node.Position;

    public Team GetTeam() => _team;

    public Vector3 GetForward() => Node.Forward;

    public bool CanBeTargetForTeam(Team team) => TurretFill.Amount < TopUpBelow || team != _team;

    public void TergetOfPlayer() => TurretRenderer.SetSelected();

    public void UndoAsPlayerTarget() => TurretRenderer.SetUnSelected();

    public Node GetTargetTransform() => Node;

    public bool IsPriorityTarget() => false;

    private void FightFor(Team team)
    {
        _isActive = true;
        _team = _currentPaintTeam = team;
        TurretRenderer.SetColor(team);
        TurretShooter.SetTeam(team);
    }

    private void TurnNeutral()
    {
        _isActive = false;
        _team = _currentPaintTeam = Team.Neutral;
        TurretFill.SetZero();
        TurretRenderer.SetNeutralColor();
    }
}
