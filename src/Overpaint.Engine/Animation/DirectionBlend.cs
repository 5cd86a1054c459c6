namespace Overpaint.Engine.Animation;

/// <summary>
/// Blends five motions by two float parameters: the centre at (0, 0) and the others one unit out along each axis.
/// Give the outer four one length, and their strides stay in step.
/// </summary>
public sealed class DirectionBlend(string xParameter, string yParameter) : IMotion
{
    private readonly int _xId = RigAnimator.IdOf(xParameter);
    private readonly int _yId = RigAnimator.IdOf(yParameter);

    public required IMotion Centre { get; init; }
    public required IMotion Forward { get; init; }
    public required IMotion Back { get; init; }
    public required IMotion Left { get; init; }
    public required IMotion Right { get; init; }

    IEnumerable<Clip> IMotion.Clips => new[] { Centre, Forward, Back, Left, Right }.SelectMany(motion => motion.Clips);

    void IMotion.Sample(RigAnimator animator, float elapsed, float weight)
    {
        var (x, y) = (animator.GetFloat(_xId), animator.GetFloat(_yId));
        var reach = MathF.Min(MathF.Sqrt(x * x + y * y), 1);
        Centre.Sample(animator, elapsed, weight * (1 - reach));
        if (reach == 0)
            return;

        var share = weight * reach / (MathF.Abs(x) + MathF.Abs(y));
        (x > 0 ? Right : Left).Sample(animator, elapsed, share * MathF.Abs(x));
        (y > 0 ? Forward : Back).Sample(animator, elapsed, share * MathF.Abs(y));
    }
}
