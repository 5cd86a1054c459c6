using Overpaint.Game.Paint.Splashes;

namespace Overpaint.Game.Weapons.Looks;

/// <summary>A set of splashes at a muzzle, so that no two shots in a row look alike.</summary>
public abstract class MuzzleSplashes : Component
{
    public required MeshAnimator[] Splashes { get; init; }

    public void Init()
    {
        foreach (var splash in Splashes)
            splash.Init();
    }

    public void SetTeam(Team team)
    {
        foreach (var splash in Splashes)
            splash.SetColor(team);
    }
}

/// <summary>Plays one splash of the set, at random, for each shot.</summary>
public sealed class ShotGunSplashes : MuzzleSplashes
{
    public void Play() => Splashes[Rng.Decor.Range(0, Splashes.Length)].Play();
}

/// <summary>Plays the splashes in turn for as long as the gun fires.</summary>
public sealed class MachineGunSplashes : MuzzleSplashes
{
    private int _index;
    private float _time;
    private bool _isShoot;

    /// <summary>Seconds between two splashes.</summary>
    public required float Frequency { get; init; }

    protected override void OnUpdate()
    {
        if (!_isShoot)
            return;

        _time += Time.Delta;
        if (_time < Frequency)
            return;

        _time = 0;
        Splashes[_index].Play();
        _index = (_index + 1) % Splashes.Length;
    }

    public void Play()
    {
        _isShoot = true;
        _time = 0;
    }

    public void Stop() => _isShoot = false;
}
