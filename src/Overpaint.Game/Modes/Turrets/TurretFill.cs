/*
 * Keeps a turret's paint level, shows it on the fill material and switches the turret as the level
 * changes. AddPaint and RemovePaint clamp the level and then test a threshold. SetZero and SetFull
 * skip the test, so the turret can call them while it changes state without being called back.
 */
using Overpaint.Engine.Rendering;

namespace Overpaint.Game.Modes.Turrets;

/// <summary>The paint in a turret, from 0 to 100, which switches it on and off.</summary>
public sealed class TurretFill : Component
{
    public const float Full = 100f;

    private const float ActivationAmount = 10f;
    private static readonly PropertyId FillProp = "_Fill";

    private Turret _turret = null!;
    private float _fillAmount;

    public required MeshRenderer MeshRenderer { get; init; }

    public float Amount => _fillAmount;
    public bool IsFull => _fillAmount == Full;

    public void Init(Turret turret) => _turret = turret;

    public void AddPaint(float amount)
    {
        SetAmount(MathF.Min(_fillAmount + amount, Full));
        TryActivateTurret();
    }

    public void RemovePaint(float amount)
    {
        SetAmount(MathF.Max(_fillAmount - amount, 0f));
        TryDeactivateTurret();
    }

    public void EmptyPaint() => RemovePaint(Full);

    public void SetZero() => SetAmount(0f);

    public void SetFull() => SetAmount(Full);

    public void TryActivateTurret()
    {
        // Starting takes 10 but stopping takes 0: at 4, a turret that was on stays on, and one
        // that was off stays off.
        if (!_turret.IsActive && _fillAmount >= ActivationAmount)
            _turret.ActivateTurret();
    }

    public void TryDeactivateTurret()
    {
        if (_fillAmount == 0f)
            _turret.DeactivateTurret();
    }

    private void SetAmount(float amount)
    {
        _fillAmount = amount;
        MeshRenderer.Material.Set(FillProp, amount / Full);
    }
}
