using Overpaint.Engine.Jobs;

namespace Overpaint.Game.Weapons.Pistols;

/// <summary>Places and sizes each unit of a stream. Units leave along the muzzle's up axis and bend toward its forward.</summary>
public struct PositionUpdateJob : IParallelJob
{
    private const float EndSlopeFactor = 3;

    public float[] Times;
    public float[] MaxScales;
    public float[] Scales;

    /// <summary>Where each unit is; overwritten with where it goes.</summary>
    public Vector3[] Positions;

    public Vector3 GunPosition;
    public Quaternion GunRotation;
    public float FlyDistance;
    public float SpringAmount;
    public float DeltaTime;
    public float StartScale;

    public readonly void Execute(int index)
    {
        var time = Times[index];
        var along = GunRotation * Vector3.Up;
        var under = GunRotation * Vector3.Forward;
        var reach = FlyDistance * time;
        var looseness = KTween.OutSine(time);

        // Near the muzzle a unit follows the barrel. Farther out it keeps its bearing, and is only pulled after.
        var straight = (along * reach).IgnoreY();
        var lagging = (Positions[index] - GunPosition).IgnoreY().Normalized * straight.Length();
        var sprung = lagging + (straight - lagging) * (DeltaTime * SpringAmount);
        var offset = straight + (sprung - straight) * looseness;

        var endSlope = EndSlopeFactor * (along.Y + under.Y) * 0.5f;
        offset.Y = reach * (along.Y + (endSlope - along.Y) * KTween.InCirc(time));

        Positions[index] = GunPosition + offset;
        Scales[index] = (StartScale + MaxScales[index] * looseness) * 0.5f;
    }
}
