using Overpaint.Game.Paint.Splashes;

namespace Overpaint.Game.Weapons.Snipers;

/// <summary>The jet of a sniper shot. Of five lengths the nearest is taken and stretched, so its drops keep their shape.</summary>
public sealed class SniperRiffleSplash : Component
{
    public required SplashPool[] SplashPools { get; init; }

    /// <summary>The length of each pool's jet, in percent of <see cref="MaxSplashDistance"/>.</summary>
    public required float[] SplashDistance { get; init; }

    /// <summary>The percentages, ascending, at which the next pool takes over.</summary>
    public required float[] SplashHalfDistance { get; init; }

    public required float MaxSplashDistance { get; init; }

    public void Init()
    {
        foreach (var pool in SplashPools)
            pool.GenerateSplashes(Node);
    }

    public void PlayShootSplash(Team team, Vector3 position, Vector3 direction, float distance)
    {
        var percent = distance * 100 / MaxSplashDistance;
        var index = 0;
        while (index < SplashHalfDistance.Length && percent >= SplashHalfDistance[index])
            index++;

        SplashPools[index]
            .RequestSplash(position, team)
            .SetRotation(Quaternion.LookRotation(direction))
            .SetScale(new Vector3(percent / SplashDistance[index], 1, 1));
    }
}
