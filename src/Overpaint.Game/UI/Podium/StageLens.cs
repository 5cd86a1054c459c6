using Overpaint.Engine.Rendering;

namespace Overpaint.Game.UI.Podium;

/// <summary>
/// Widens a stage camera on a narrow window, so that the stage keeps its width across the screen, as the canvases
/// over it do, and what stands at the screen's left stays clear of what the canvases put at its right.
/// </summary>
public sealed class StageLens : Component
{
    public required Camera Camera { get; init; }

    /// <summary>The vertical angle at the widest shape that the stage is laid out for.</summary>
    public required float FieldOfView { get; init; }
    public float LaidOutAspect { get; init; } = 1300f / 600;

    protected override void OnLateUpdate() => Camera.FieldOfView = FieldOfViewFor(Camera.Aspect);

    public float FieldOfViewFor(float aspect)
    {
        if (aspect >= LaidOutAspect)
            return FieldOfView;

        var halfWidth = MathF.Tan(float.DegreesToRadians(FieldOfView) / 2) * LaidOutAspect;
        return 2 * float.RadiansToDegrees(MathF.Atan(halfWidth / aspect));
    }
}
