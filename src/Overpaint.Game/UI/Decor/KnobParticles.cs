/*
 * Wraps each child node in a ParticleItem, gives it a random upward launch and waits for
 * IsAnimation. While that is set, each update ages, styles and moves the stars. Once one reaches
 * LifeTime, ResetData puts them all back at the centre with new launches and stops the burst, so
 * StartAnimation is needed for the next one.
 */
namespace Overpaint.Game.UI.Decor;

/// <summary>A one-shot spray of sprites from the centre, which fall back under gravity.</summary>
public sealed class KnobParticles : Component
{
    private ParticleItem[] _stars = [];

    public bool IsAnimation { get; set; }
    public bool IsResetAnimation { get; set; }
    public float Speed { get; init; } = 1;
    public float LifeTime { get; init; } = 1;
    public float MinSpeedMove { get; init; } = 4;
    public float MaxSpeedMove { get; init; } = 8;
    public float Gravity { get; init; } = 0.02f;
    public float SizeValue { get; init; } = 1;
    public float RotateSpeed { get; init; } = 90;
    public Func<float, Color> ColorByLifeTime { get; init; } = _ => Color.White;
    public Func<float, float> SizeByLifeTime { get; init; } = u => 1 - u;

    public IReadOnlyList<ParticleItem> Stars => _stars;

    protected override void OnCreate()
    {
        _stars = [.. Node.Children.Select(child => new ParticleItem(child))];
        foreach (var star in _stars)
            star.SetRandomDirectionMove(MinSpeedMove, MaxSpeedMove);
    }

    public void StartAnimation() => IsAnimation = true;

    public void ResetData()
    {
        foreach (var star in _stars)
        {
            star.AnimationTime = 0;
            star.SetRandomDirectionMove(MinSpeedMove, MaxSpeedMove);
            star.Item.LocalPosition = Vector3.Zero;
        }
        IsAnimation = false;
    }

    protected override void OnUpdate()
    {
        // Handled before the animation check, and ResetData clears IsAnimation, so a start
        // requested before this update is dropped.
        if (IsResetAnimation)
        {
            IsResetAnimation = false;
            ResetData();
        }
        if (!IsAnimation)
            return;
        var ended = false;
        foreach (var star in _stars)
        {
            star.AnimationTime += Time.Delta * Speed;
            // The last step can carry u past 1, so the size and colour curves must accept slightly
            // larger values.
            var u = star.AnimationTime / LifeTime;
            star.SetSize(SizeByLifeTime(u) * SizeValue);
            star.SetColor(ColorByLifeTime(u));
            star.SetRotate(RotateSpeed);
            star.Move(Gravity);
            if (star.AnimationTime < LifeTime)
                continue;
            star.Item.LocalPosition = Vector3.Zero;
            star.Item.LocalRotation = Quaternion.Identity;
            ended = true;
        }
        // Resetting waits for the loop to end, or the stars still to come would be aged and moved
        // after their reset.
        if (ended)
            ResetData();
    }
}
