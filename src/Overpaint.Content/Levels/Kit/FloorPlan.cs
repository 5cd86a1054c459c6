namespace Overpaint.Content.Levels.Kit;

/// <summary>What lies beyond a stretch of a platform's edge.</summary>
internal enum RimKind
{
    /// <summary>More floor, level or higher.</summary>
    Joined,

    /// <summary>A lower floor, which may be dropped onto.</summary>
    Ledge,

    /// <summary>Water, which is fenced off.</summary>
    Shore,
}

/// <summary>A stretch of a platform's edge, with the floor to its left. A whole loop ends on its first point.</summary>
/// <param name="Foot">The lowest floor below a ledge.</param>
internal sealed record Rim(Platform Platform, RimKind Kind, List<Vector3> Points, float Foot)
{
    public bool IsLoop => Points[0] == Points[^1];
}

/// <summary>A level's floors. It works out for itself where they end, so that no gap can be left unfenced.</summary>
internal sealed class FloorPlan
{
    private const float SampleSpacing = 0.25f;
    private const float ProbeDistance = 0.1f;
    private const float SameHeight = 0.08f;

    public List<Platform> Platforms { get; } = [];

    /// <summary>Floors that something else provides: they keep their neighbours' edges open.</summary>
    public List<Platform> Openings { get; } = [];

    /// <summary>The height of the highest floor over a point, or null over water.</summary>
    public float? HeightAt(Vector2 point) =>
        Platforms.Concat(Openings).Where(floor => floor.Contains(point)).Max(floor => (float?)floor.TopAt(point).Y);

    public List<Rim> FindRims() =>
        [
            .. Platforms
                .SelectMany(platform => platform.Loops.SelectMany(loop => Trace(platform, loop)))
                .Where(rim => rim.Kind != RimKind.Joined),
        ];

    private List<Rim> Trace(Platform platform, Vector2[] loop)
    {
        List<Rim> rims = [];
        for (var i = 0; i < loop.Length; i++)
        {
            var (from, to) = (loop[i], loop[(i + 1) % loop.Length]);
            var outward = new Vector2(to.Y - from.Y, from.X - to.X).Normalized;
            var samples = Math.Max(Scalar.RoundToInt(Vector2.Distance(from, to) / SampleSpacing), 1);
            for (var sample = 0; sample < samples; sample++)
            {
                var (kind, foot) = Classify(platform, Vector2.Lerp(from, to, (sample + 0.5f) / samples), outward);
                if (rims.Count > 0 && rims[^1].Kind == kind)
                {
                    rims[^1] = rims[^1] with { Foot = MathF.Min(rims[^1].Foot, foot) };
                    continue;
                }

                var change = platform.TopAt(Vector2.Lerp(from, to, (float)sample / samples));
                if (rims.Count > 0 && sample > 0)
                    rims[^1].Points.Add(change);
                rims.Add(new Rim(platform, kind, [change], foot));
            }
            rims[^1].Points.Add(platform.TopAt(to));
        }

        // The walk began in the middle of a stretch, unless the kind happens to change just there.
        if (rims.Count > 1 && rims[0].Kind == rims[^1].Kind)
        {
            rims[0].Points.InsertRange(0, rims[^1].Points.SkipLast(1));
            rims.RemoveAt(rims.Count - 1);
        }
        return rims;
    }

    private (RimKind Kind, float Foot) Classify(Platform platform, Vector2 point, Vector2 outward)
    {
        var height = platform.TopAt(point).Y;
        if (HeightAt(point - outward * ProbeDistance) > height + SameHeight)
            return (RimKind.Joined, height);
        if (HeightAt(point + outward * ProbeDistance) is not { } beyond)
            return (RimKind.Shore, height);
        return (beyond < height - SameHeight ? RimKind.Ledge : RimKind.Joined, beyond);
    }
}
