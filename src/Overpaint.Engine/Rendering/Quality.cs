namespace Overpaint.Engine.Rendering;

/// <summary>
/// One trade of looks against speed. A shadow map size of 0 means no shadows. Edges are smoothed by drawing several
/// samples a pixel, or by softening the finished picture along its edges.
/// </summary>
public sealed record QualityLevel(string Name, int ShadowMapSize, int Samples, bool SmoothsEdges = false);

/// <summary>The quality levels, and the one in use.</summary>
public static class Quality
{
    // Medium is what every desktop gets. From the match camera, edges softened in the finished picture and a 1024
    // shadow map look nearly the same as several samples a pixel and 1536, and cost a fraction where the graphics are
    // drawn in software: there every sample is drawn, which doubles the cost of the arena.
    public static IReadOnlyList<QualityLevel> Levels { get; } =
    [new("Very Low", 0, 1), new("Low", 1024, 1), new("Medium", 1024, 1, SmoothsEdges: true)];

    public static IReadOnlyList<string> Names { get; } = [.. Levels.Select(level => level.Name)];

    public static QualityLevel Current => World.Get<RenderSystem>().QualityLevel;

    /// <summary>How far ahead of a camera shadows are at their best. They fade out some way beyond it.</summary>
    public static float ShadowDistance
    {
        get => World.Get<RenderSystem>().ShadowDistance;
        set => World.Get<RenderSystem>().ShadowDistance = value;
    }

    /// <summary>Applies a level. An index that names none changes nothing.</summary>
    public static void SetLevel(int index)
    {
        if (index >= 0 && index < Levels.Count)
            World.Get<RenderSystem>().QualityLevel = Levels[index];
    }
}
