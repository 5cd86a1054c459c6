using Overpaint.Engine.Particles;
using Overpaint.Engine.Rendering;

namespace Overpaint.Game.Modes.Poison;

/// <summary>
/// Poison for a square island: four arcs of particles creep in from the corners until they join, then skulls fill
/// the ground behind them.
/// </summary>
public sealed class PoisonTest : Component
{
    private const float Quarter = 90f;

    private static readonly PropertyId FillRadiusProp = "_FillRadius";

    public required MeshRenderer Plane { get; init; }
    public required ParticleEmitter SkullParticles { get; init; }

    /// <summary>One for each corner.</summary>
    public required Edge[] Edges { get; init; }

    /// <summary>The circle that touches the island's corners.</summary>
    public float MaxRadius { get; init; } = 71.6f;

    /// <summary>The circle that touches its sides, where the arcs join.</summary>
    public float PeakRadius { get; init; } = 51f;
    public float ParticleCountPerRadius { get; init; } = 10f;
    public float SkullParticleCountPerRadius { get; init; } = 0.1f;

    public void Init()
    {
        for (var i = 0; i < Edges.Length; i++)
        {
            SetArc(i, arc: 0f, MaxRadius);
            Edges[i].Particles.Shape.Radius = MaxRadius;
        }
    }

    public void SetRadius(float radius)
    {
        Plane.Material.Set(FillRadiusProp, radius);

        var joined = Scalar.InverseLerp(MaxRadius, PeakRadius, radius);
        for (var i = 0; i < Edges.Length; i++)
        {
            var edge = Edges[i];
            edge.Particles.Shape.Radius = radius / edge.Scale + edge.Offset;
            SetArc(i, radius < edge.ShowRadius ? Quarter * joined * joined : 0f, radius);
        }

        if (radius >= PeakRadius)
            return;

        var covered = 1f - radius / PeakRadius;
        SkullParticles.Shape.RadiusThickness = covered;
        SkullParticles.Rate = covered * MathF.Tau * PeakRadius * SkullParticleCountPerRadius;
    }

    private void SetArc(int corner, float arc, float radius)
    {
        var particles = Edges[corner].Particles;
        particles.Shape.Arc = arc;
        particles.Node.LocalEulerAngles = new Vector3(0f, corner * Quarter + (Quarter - arc) / 2f, 0f);
        particles.Rate = arc / Quarter * MathF.Tau * radius * ParticleCountPerRadius;
    }

    /// <summary>One corner's arc, which appears once the circle is smaller than <paramref name="ShowRadius"/>.</summary>
    public sealed record Edge(ParticleEmitter Particles, float ShowRadius, float Scale = 1f, float Offset = 0f);
}
