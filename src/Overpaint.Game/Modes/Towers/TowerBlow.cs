using Overpaint.Engine.Rendering;

namespace Overpaint.Game.Modes.Towers;

/// <summary>Swells a tower's glass: a breath that deepens as it drains, then the swell that bursts it.</summary>
public sealed class TowerBlow : Component
{
    private const float FullSwell = 100f;
    private const float DeepestBreath = 50f;

    private Tower _tower = null!;
    private float _blowAmount;
    private float _startBlowAmount;
    private float _time;
    private bool _enablePingPong;
    private bool _enableBlowToMax;

    public required MeshRenderer GlassRenderer { get; init; }
    public required MeshRenderer PaintRenderer { get; init; }

    /// <summary>The share of its paint that a tower loses before it starts to breathe.</summary>
    public float MaxPingPongAmount { get; init; }
    public float PingPongDuration { get; init; }
    public float BlowToMaxDuration { get; init; }

    protected override void OnUpdate()
    {
        if (_enablePingPong)
            Breathe();
        if (_enableBlowToMax)
            Swell();
    }

    public void Init(Tower tower)
    {
        _tower = tower;
        StartPingPong();
    }

    public void StartPingPong()
    {
        _enablePingPong = true;
        // A match can end in mid-swell; the tower must not burst as the next one starts.
        _enableBlowToMax = false;
        _time = 0f;
    }

    public void BlowToMax()
    {
        _enablePingPong = false;
        _enableBlowToMax = true;
        _startBlowAmount = _blowAmount;
        _time = 0f;
    }

    public static float PingPong(float time) => KTween.JumpSine(time);

    private void Breathe()
    {
        var depth = MathF.Max(1f - _tower.TowerPaint.FillAmount - MaxPingPongAmount, 0f) * DeepestBreath;
        _time = MathF.Min(_time + Time.Delta / PingPongDuration, 1f);
        SetBlowAmount(depth * PingPong(_time));
        if (_time == 1f)
            _time = 0f;
    }

    private void Swell()
    {
        _time = MathF.Min(_time + Time.Delta / BlowToMaxDuration, 1f);
        SetBlowAmount(Scalar.Lerp(_startBlowAmount, FullSwell, _time));
        if (_time < 1f)
            return;

        _enableBlowToMax = false;
        _tower.TowerBlowed();
    }

    private void SetBlowAmount(float amount)
    {
        _blowAmount = amount;
        GlassRenderer.BlendShapeWeight = PaintRenderer.BlendShapeWeight = amount;
    }
}
