using Overpaint.Engine.Input;
using Overpaint.Engine.UI;

namespace Overpaint.Game.Core.DeveloperTools.Rigs;

/// <summary>
/// A two-layer health bar to tune by hand: A refills, Space hits. The front bar follows a hit at once, and the one
/// behind it drains slowly after a pause, so that the size of the hit stays readable for a moment.
/// </summary>
public sealed class HealthController : Component
{
    public const float HitDamage = 15;
    private const float SlowWait = 0.5f;
    private const float SlowRate = 0.6f;
    private const int RoundedDigits = 4;

    private float _health;
    private Routine? _routine;

    public float MaxHealth { get; init; } = 100;
    public required Picture FastFrame { get; init; }
    public required Picture SlowFrame { get; init; }
    public required Gradient Gradient { get; init; }

    public float Health => _health;

    /// <summary>The slow fill and the share before the last hit, as the bar routine last rounded them.</summary>
    public float FrameRounded { get; private set; }
    public float HealthRounded { get; private set; }

    private float Share => _health / MaxHealth;

    protected override void OnCreate() => Refill();

    protected override void OnUpdate()
    {
        if (Keyboard.WasPressed(Key.A))
            Refill();
        if (Keyboard.WasPressed(Key.Space))
            Hit(HitDamage);
    }

    public void Hit(float damage)
    {
        if (_health <= 0)
            return;
        var before = _health;
        _health = MathF.Max(_health - damage, 0);
        StopRoutine(_routine);
        _routine = StartRoutine(Drain(before));
    }

    private void Refill()
    {
        StopRoutine(_routine);
        _health = MaxHealth;
        (FastFrame.Fill, SlowFrame.Fill) = (1, 1);
        ShowColors();
    }

    private IEnumerator<Wait> Drain(float healthBefore)
    {
        // Rounded in double: scaling by ten thousand in float can land on a false tie, and 0.12345f would become
        // 0.1234 although it lies above the midpoint.
        FrameRounded = (float)Math.Round(SlowFrame.Fill, RoundedDigits, MidpointRounding.ToEven);
        HealthRounded = (float)Math.Round(healthBefore / MaxHealth, RoundedDigits, MidpointRounding.ToEven);

        // A bar still draining from the hit before goes on at once.
        var wait = FrameRounded > HealthRounded ? 0 : SlowWait;
        while (SlowFrame.Fill > Share)
        {
            FastFrame.Fill = Scalar.MoveTowards(FastFrame.Fill, Share, Time.Delta);
            ShowColors();
            if (wait > 0)
                wait -= Time.Delta;
            else
                SlowFrame.Fill = Scalar.MoveTowards(SlowFrame.Fill, Share, Time.Delta * SlowRate);
            yield return Wait.Frame;
        }
        Log.Error("ENDED. _slowFrame.fillAmount = " + SlowFrame.Fill.ToString("F50"));
    }

    private void ShowColors()
    {
        var color = Gradient.Evaluate(FastFrame.Fill);
        FastFrame.Color = color;
        SlowFrame.Color = color.WithAlpha(0.5f);
    }
}
