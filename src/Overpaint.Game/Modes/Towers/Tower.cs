/*
 * Runs a tower from activation through hits to its burst. TowerHitted turns damage into a share of
 * Health and hands it to Repair or Injure, which update _fillAmount, flash the tower and pour
 * paint into TowerPaint. When the owner's layer runs out, TowerPaint calls NoPaintLeft, which
 * starts the final swell. TowerBlow calls TowerBlowed when the swell ends, and only then is the
 * listener told and the glass broken. Init must come before ActivateTower, which readies a pooled
 * tower for each use.
 */
using Overpaint.Game.Characters;
using Overpaint.Game.Services.Analytics;

namespace Overpaint.Game.Modes.Towers;

/// <summary>A team's base: a glass tank that enemy paint drains, its own paint refills, and that bursts when dry.</summary>
public sealed class Tower : Component, ITargetable
{
    private const float HitDelay = 0.4f;

    /// <summary>The player can't be everywhere, so their tower takes this share of an enemy hit.</summary>
    private const float PlayerTowerDamageShare = 0.1f;

    private Team _team;
    private bool _isPlayerTeam;
    /// <summary>
    /// Runs from 0 to 1 and is kept apart from the paint layers. It decides when the tower counts
    /// as repaired and as a priority target, while the layers decide when it bursts.
    /// </summary>
    private float _fillAmount;
    private bool _isTowerAlive;
    private bool _isInjured;
    private float _nextHitTime;
    private TargetType _targetType;
    private Action<Tower>? _onTowerDestroyed;
    private Action<Tower>? _onTowerInjured;
    private Action<Tower>? _onTowerRepaired;

    /// <summary>The damage that empties a full tower.</summary>
    public required int Health { get; init; }
    public required TowerPaint TowerPaint { get; init; }
    public required TowerBlow TowerBlow { get; init; }
    public required TowerRender TowerRender { get; init; }
    public required TowerFlasher TowerFlasher { get; init; }
    public required TowerDestroyer TowerDestroyer { get; init; }
    public required FlagFitter FlagFitter { get; init; }

    public bool IsAlive => _isTowerAlive;
    public Team Team => _team;
    public Vector3 Position => Node.Position;

    public void Init(Action<Tower> onTowerDestroyed, Action<Tower> onTowerInjured, Action<Tower> onTowerRepaired)
    {
        _onTowerDestroyed = onTowerDestroyed;
        _onTowerInjured = onTowerInjured;
        _onTowerRepaired = onTowerRepaired;
        _isTowerAlive = false;
        CacheController.AddTower(Node, this);
        TowerBlow.Init(this);
        TowerPaint.Init(this);
        TowerRender.InitMaterials();
        TowerDestroyer.Init();
        InitTarget(TargetType.Tower);
    }

    public void ActivateTower(Team team, bool isPlayerTeam)
    {
        // Records the flag's resting place, from which DisableFlash then positions the flag. The
        // tower must already have been turned, because SetRotation poses the flag.
        TowerFlasher.SetDefaultPosition();
        TowerFlasher.DisableFlash();
        _team = team;
        _isPlayerTeam = isPlayerTeam;
        TowerDestroyer.ToDeafult();
        TowerPaint.SetTeam(team);
        TowerRender.SetColor(team);
        TowerBlow.StartPingPong();
        _fillAmount = 1f;
        _isTowerAlive = true;
        _isInjured = false;
        _nextHitTime = 0f;
    }

    public void TowerHitted(Team team, Character? character, float damage)
    {
        if (!_isTowerAlive)
            return;

        // Limits the hit sound to one in 0.4 seconds; the paint of every hit still counts.
        if (Time.Now >= _nextHitTime)
        {
            SoundController.Sounds.PlayTowerHitSound(Position);
            _nextHitTime = Time.Now + HitDelay;
        }

        // A damage of 50 against a Health of 200 moves 0.25 of the tank.
        if (team == _team)
            Repair(damage / Health);
        else
            Injure(team, character, damage / Health);
    }

    /// <summary>
    /// TowerPaint calls this from within AddPaint, with the team that has the most paint among the
    /// layers left. Marking the tower dead here makes TowerHitted ignore further hits during the
    /// swell.
    /// </summary>
    public void NoPaintLeft(Team filledTeam)
    {
        TowerDestroyer.SetSplashTeam(filledTeam);
        _isTowerAlive = false;
        TowerBlow.BlowToMax();
        TowerFlasher.DisableFlash();
    }

    public void TowerBlowed()
    {
        SoundController.Sounds.PlayTowerExplosionSound(Position);
        _onTowerDestroyed?.Invoke(this);
        TowerDestroyer.DestroyTower();
    }

    public void SetPosition(Vector3 position) => Node.Position = position;

    public void SetRotation(Quaternion rotation)
    {
        Node.Rotation = rotation;
        // A right angle comes back from a quaternion as 89.99, so round it.
        FlagFitter.FitFlag((int)MathF.Round(Node.EulerAngles.Y) % 360);
    }

    public TargetType GetTargetType() => _targetType;

    public void InitTarget(TargetType type) => _targetType = type;

    public Vector3 GetTargetPosition() => Position;

    public Team GetTeam() => _team;

    public Vector3 GetForward() => Node.Forward;

    /// <summary>
    /// A team whose paint fills the tank has nothing to add, so a full tower is no target for its
    /// owner. A team without a layer counts as 0 and may target it.
    /// </summary>
    public bool CanBeTargetForTeam(Team team) => _isTowerAlive && TowerPaint.GetAmountOfTeam(team) != 1f;

    public void TergetOfPlayer() => TowerRender.SetSelected();

    public void UndoAsPlayerTarget() => TowerRender.SetUnSelected();

    public Node GetTargetTransform() => Node;

    public bool IsPriorityTarget() => _fillAmount < 1f;

    private void Repair(float amount)
    {
        if (_isInjured)
            TowerFlasher.Flash(Position, onlyScale: true);

        _fillAmount = MathF.Min(_fillAmount + amount, 1f);
        TowerPaint.AddPaint(_team, amount);
        if (!_isInjured || _fillAmount < 1f)
            return;

        _onTowerRepaired?.Invoke(this);
        _isInjured = false;
    }

    private void Injure(Team team, Character? character, float amount)
    {
        // Reported on the first hit only; Repair re-arms it once the tower is full again.
        if (!_isInjured)
        {
            _onTowerInjured?.Invoke(this);
            _isInjured = true;
        }

        TowerFlasher.Flash(Position, onlyScale: false);
        // On the player's tower, a hit worth 0.2 of the tank takes only 0.02.
        if (_isPlayerTeam)
            amount *= PlayerTowerDamageShare;

        _fillAmount = MathF.Max(_fillAmount - amount, 0f);
        // True only for the hit that empties the owner's layer, so a burst is counted once, and
        // only for a player's hit.
        if (TowerPaint.AddPaint(team, amount) && character is { IsPlayer: true })
            Analitycs.PlayerDestroyTower();
    }
}
