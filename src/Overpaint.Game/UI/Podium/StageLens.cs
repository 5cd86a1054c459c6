using Overpaint.Engine.Rendering;

namespace Overpaint.Game.UI.Podium;

/// <summary>
/// Frames a stage camera on a window narrower than the stage's layout. Kept at the layout's width, the stage would
/// stand small in the middle of the height that such a window gains; it closes in a little instead, as far as the
/// width allows, about a point across the screen that stays where it was laid out, so that what stands at the
/// screen's left stays clear of what the canvases put at its right.
/// </summary>
public sealed class StageLens : Component
{
    private Vector3 _place;

    public required Camera Camera { get; init; }

    /// <summary>The vertical angle at the widest shape that the stage is laid out for.</summary>
    public required float FieldOfView { get; init; }
    public float LaidOutAspect { get; init; } = 1300f / 600;

    /// <summary>The narrowest shape that a window takes, at which the stage is framed nearest.</summary>
    public float NarrowestAspect { get; init; } = 4f / 3;

    /// <summary>How much larger the stage stands at the narrowest shape than at the layout's width; 1 keeps the width.</summary>
    public float NarrowZoom { get; init; } = 1;

    /// <summary>Where across the screen, from -1 at its left edge to 1 at its right, the framing closes in on.</summary>
    public float ZoomAnchor { get; init; }

    /// <summary>How far ahead of the lens the stage stands: there the anchor holds exactly.</summary>
    public float StageDepth { get; init; } = 30;

    /// <summary>From 0 at the layout's shape or wider to 1 at the narrowest.</summary>
    public float Narrowness => NarrownessAt(Camera.Aspect);

    protected override void OnCreate() => _place = Node.LocalPosition;

    protected override void OnLateUpdate()
    {
        var aspect = Camera.Aspect;
        Camera.FieldOfView = FieldOfViewFor(aspect);
        Node.LocalPosition = _place + Vector3.Transform(Vector3.UnitX, Node.LocalRotation) * ShiftFor(aspect);
    }

    public float FieldOfViewFor(float aspect)
    {
        if (aspect >= LaidOutAspect)
            return FieldOfView;

        var halfWidth = HalfTangent * LaidOutAspect / ZoomFor(aspect);
        return 2 * float.RadiansToDegrees(MathF.Atan(halfWidth / aspect));
    }

    /// <summary>How much larger than at the layout's width the stage stands; never so large that it loses height.</summary>
    public float ZoomFor(float aspect)
    {
        if (aspect >= LaidOutAspect)
            return 1;
        return MathF.Min(1 + (NarrowZoom - 1) * NarrownessAt(aspect), LaidOutAspect / aspect);
    }

    /// <summary>
    /// How far sideways the lens moves so that the anchor stays put: a point at the stage's depth and at the anchor's
    /// share of the half width is then seen at the same share after closing in.
    /// </summary>
    public float ShiftFor(float aspect)
    {
        var zoom = ZoomFor(aspect);
        return StageDepth * HalfTangent * LaidOutAspect * ZoomAnchor * (zoom - 1) / zoom;
    }

    private float NarrownessAt(float aspect) => Scalar.InverseLerp(LaidOutAspect, NarrowestAspect, aspect);

    private float HalfTangent => MathF.Tan(float.DegreesToRadians(FieldOfView) / 2);
}
