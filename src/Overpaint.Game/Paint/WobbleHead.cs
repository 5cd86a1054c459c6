namespace Overpaint.Game.Paint;

/// <summary>Keeps its node level, but rocks it for a while after it moves or turns, like liquid in a jar.</summary>
public sealed class WobbleHead : Component
{
    private const float TurnWeight = 0.2f;

    private Vector3 lastPos;
    private Vector3 lastRot;
    private float wobbleAmountToAddX;
    private float wobbleAmountToAddZ;
    private float time = 0.5f;

    /// <summary>The most, in degrees, that one frame's motion adds to the rocking.</summary>
    public float MaxWobble { get; set; } = 0.03f;

    public float WobbleSpeed { get; set; } = 1;
    public float Recovery { get; set; } = 1;

    protected override void OnStart() => (lastPos, lastRot) = (Node.Position, Node.EulerAngles);

    protected override void OnUpdate()
    {
        var delta = Time.Delta;
        time += delta;
        var (position, rotation) = (Node.Position, Node.EulerAngles);

        wobbleAmountToAddX = Scalar.Lerp(wobbleAmountToAddX, 0, Scalar.Clamp01(delta * Recovery));
        wobbleAmountToAddZ = Scalar.Lerp(wobbleAmountToAddZ, 0, Scalar.Clamp01(delta * Recovery));
        var pulse = MathF.Sin(MathF.Tau * WobbleSpeed * time);
        Node.Rotation = Quaternion.Euler(-wobbleAmountToAddZ * pulse, 0, wobbleAmountToAddX * pulse);

        // While time stands still there is no speed to measure.
        var velocity = delta > 0 ? (lastPos - position) / delta : Vector3.Zero;
        var angularVelocity = rotation - lastRot;
        wobbleAmountToAddX += Push(velocity.X, angularVelocity.Z);
        wobbleAmountToAddZ += Push(velocity.Z, angularVelocity.X);
        (lastPos, lastRot) = (position, rotation);
    }

    private float Push(float speed, float turn) =>
        Math.Clamp((speed + turn * TurnWeight) * MaxWobble, -MaxWobble, MaxWobble);
}
