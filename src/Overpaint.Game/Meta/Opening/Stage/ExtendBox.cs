using Overpaint.Engine.Rendering;

namespace Overpaint.Game.Meta.Opening.Stage;

/// <summary>A wall piece of a box: it swells toward its blend shape, and flies off along its direction when the box bursts.</summary>
public sealed class ExtendBox : Component
{
    public const string ExtendedLerp = "_ExtendedLerp";

    private Material? _material;
    private float _terraform;

    /// <summary>Where the piece flies when the box breaks open, in world space.</summary>
    public Vector3 DirectionMove { get; init; }
    public required MeshRenderer MeshRenderer { get; init; }

    public float Terraform => _terraform;

    protected override void OnCreate() => _material = MeshRenderer.Material;

    protected override void OnPhysicsStep() => _material?.Set(ExtendedLerp, _terraform);

    public void ChangeShapeOnValue(float value) => _terraform = value;
}
