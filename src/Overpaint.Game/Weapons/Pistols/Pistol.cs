/*
 * Runs the pour from trigger to splash. OnUpdate lets the AI act, sways the model and throws
 * pooled units at a set pace; OnLateUpdate then has MoveSystem place the units in _unitsList and
 * shape the mesh. Units call back through IPourShooter when they hit something or their time is
 * up, which can cut the stream, ask for a splash or return the unit to its pool. InitParts must
 * run before SetOwner, which colours the mesh made there, and SetOwner and SetStats before the
 * first shot.
 */
using Overpaint.Game.Characters;
using Overpaint.Game.Characters.Bots;
using Overpaint.Game.Characters.Bots.Shooting;
using Overpaint.Game.Meta.Loot;
using Overpaint.Game.Paint;
using Overpaint.Game.Paint.Splashes;
using Overpaint.Game.Weapons.Handlers;
using Overpaint.Game.Weapons.Looks;
using Overpaint.Game.Weapons.Pistols.Tube;
using Overpaint.Game.Weapons.Pools;
using Overpaint.Game.Weapons.Stats;

namespace Overpaint.Game.Weapons.Pistols;

/// <summary>The starting weapon. It throws paint units in quick succession, which are drawn as one unbroken stream.</summary>
public sealed class Pistol : Weapon, IPourShooter
{
    private readonly UnitsList _unitsList = new();
    private MeshPourPaint _paintPour = null!;
    private FloorSplashPool _splashPool = null!;
    private PistolBulletsPool? _pool;
    private PistolStats _stats;
    private Vector3 _previousShootPosition;
    private float _shootTimer;
    private bool _isFirstShoot;
    private Shudder _sway;

    public required PaintMoveSystem MoveSystem { get; init; }
    public required PistolSound PistolSound { get; init; }

    /// <summary>Seconds between two units.</summary>
    public float ShootFrequency { get; init; } = 0.03f;

    /// <summary>The model, which sways back from <see cref="DefaultPosition"/> while it pours.</summary>
    public required Node PistolTransform { get; init; }

    public Vector3 DefaultPosition { get; init; }
    public float Amplitude { get; init; } = 0.1f;
    public float Speed { get; init; } = 10;

    public bool IsFirstShoot
    {
        get
        {
            var isFirst = _isFirstShoot;
            _isFirstShoot = false;
            return isFirst;
        }
    }

    protected override void InitParts()
    {
        _unitsList.Initialize(this);
        // The mesh is built on the list and MoveSystem takes both, so this order must stand.
        _paintPour = MeshPaintController.Instance.GeneratePaint(_unitsList, BarrelTransform);
        MoveSystem.Init(_unitsList, _paintPour, BarrelTransform);
    }

    public override void SetOwner(Character owner)
    {
        base.SetOwner(owner);
        _pool = PistolBulletsContainer.Container.GetBulletPool(this);
        SetColors();
    }

    public override void SetStats(IWeaponStats stats) => _stats = (PistolStats)stats;

    /// <summary>
    /// Raises the current damage, so calls compound: 20 raised by 50 percent is 30, and by 50 again
    /// is 45. DefaultDamage stays put.
    /// </summary>
    public override void IncreaseDamage(int percent) => _stats.Damage += _stats.Damage * percent / 100;

    public override void ActivateWeapon()
    {
        base.ActivateWeapon();
        _paintPour.Node.SetActive(true);
    }

    public override void DeactivateWeapon()
    {
        // Pouring stops first, so no new unit is thrown while the list and then the mesh are
        // emptied.
        StopShoot();
        _paintPour.Node.SetActive(false);
        _unitsList.ReturnAll();
        _paintPour.ClearMesh();
        base.DeactivateWeapon();
    }

    public override void DestroyBulletPool() => PistolBulletsContainer.Container.ReturnPool(ref _pool);

    protected override void OnUpdate()
    {
        if (IsActivated)
            WeaponAI?.UpdateAI();
        if (!_isShooting)
            return;

        AnimateGun();
        TryToShoot();
    }

    protected override void OnLateUpdate()
    {
        if (!IsActivated)
            return;

        // Runs while not shooting too, so units already in flight keep moving after the pour has
        // stopped.
        UpdatePour();
        if (_isShooting && Owner.IsPlayer)
            PistolSound.OnShoot();
    }

    public void StartShoot()
    {
        // _shootTimer is not reset here, so stopping and starting quickly cannot beat the firing
        // pace.
        _isShooting = true;
        _isFirstShoot = true;
        MoveSystem.ResetAming();
        _sway = default;
        if (Owner is Bot bot)
            SoundController.Sounds.PlayBotPistolShootingSound(bot, bot.Node);
        else
            PistolSound.OnStartShoot();
    }

    /// <summary>Units in flight fly on.</summary>
    public void StopShoot()
    {
        _isShooting = false;
        PistolTransform.LocalPosition = DefaultPosition;
        if (Owner is Bot bot)
            SoundController.Sounds.StopBotShootingSound(bot);
        else
            PistolSound.OnStopShoot();
    }

    /// <summary>Starts a stream unless one is running.</summary>
    public void OnShoot()
    {
        if (!_isShooting)
            StartShoot();
    }

    public Vector3 GetPreviousShootPosition() => _previousShootPosition;

    public void SetPreviousShootPosition(Vector3 position) => _previousShootPosition = position;

    public Character GetOwner() => Owner;

    public Team GetTeam() => Owner.Team;

    public Node GetTransform() => Node;

    public void PaintUnitCollided(PaintUnit unit, Vector3 collidePoint, ITargetable? collideTarget, bool removeOld)
    {
        if (Owner.IsPlayer)
            PistolSound.OnHitSomething();
        // A late hit, after pouring has stopped, still reaches the player's sound but makes no
        // splash and cuts nothing.
        if (!_isShooting)
            return;

        if (removeOld)
            _unitsList.RemoveUnitAndHighest(unit);
        _splashPool.RequestSplash(collidePoint);
    }

    public void ReturnPaintUnit(PaintUnit unit)
    {
        _unitsList.RemoveUnit(unit);
        _pool?.ReturnBullet(unit);
    }

    protected override IWeaponInputHandler CreateInputHandler() => new PistolInputHandler(this);

    protected override WeaponAI CreateAI(Bot bot) => new PistolAI(bot, this);

    private void SetColors()
    {
        _splashPool = SplashCotroller.Instance.GetFloorSplashPool(Owner.Team);
        _paintPour.SetColors(ColorContainer.Instance.GetPourColor(Owner.Team));
    }

    private void UpdatePour()
    {
        if (_unitsList.Count > 0)
            MoveSystem.UpdatePositions();
        else
            _paintPour.MeshRenderer.Enabled = false;
    }

    /// <summary>
    /// The kick runs from 0 to 1, so the model moves just backward, by up to Amplitude. At a Speed
    /// of 10 a full turn takes about 0.63 seconds and holds two kicks.
    /// </summary>
    private void AnimateGun() =>
        PistolTransform.LocalPosition = DefaultPosition - Vector3.Forward * Amplitude * _sway.Advance(Speed);

    private void TryToShoot()
    {
        // At most one unit leaves in a frame, and time past zero is dropped. With 0.03 seconds at
        // 60 frames a second the timer goes 0.03, 0.013, 0, so a unit leaves every second frame.
        _shootTimer = MathF.Max(_shootTimer - Time.Delta, 0);
        if (_shootTimer > 0)
            return;

        _shootTimer = ShootFrequency;
        Shoot();
    }

    private void Shoot()
    {
        var unit = _pool!.RequestBullet(BarrelTransform.Position);
        unit.SetDamage(_stats.Damage, _stats.DefaultDamage);
        unit.PaintUnitMover.ThrowPaint();
        // Joins the list last, with its clock and size already set by ThrowPaint, because
        // MoveSystem reads both from each listed unit.
        _unitsList.AddUnit(unit);
    }
}
