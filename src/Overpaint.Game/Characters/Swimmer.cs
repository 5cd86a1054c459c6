/*
 * Holds the swim state and its effects, while subclasses decide when to dive and surface. They
 * must call Bind before CanSwim or DrawWaves, and SetTeam before PlaySplash. During a swim,
 * CountSwimTime adds each frame's time, and DrawWaves paints from the last position to the present
 * one.
 */
using Overpaint.Game.Paint.Splashes;

namespace Overpaint.Game.Characters;

/// <summary>What swimming is for the player and the bots alike: own paint below, a wake and splashes.</summary>
public abstract class Swimmer : Component
{
    private const float _splashRate = 0.2f;
    private const float SplashLead = 2;

    private Character _character = null!;
    private FloorSplashPool _splashPool = null!;
    private Vector3 _previousPosition;
    private float _splashTime;
    private float _swimTime;
    private bool _isSwim;

    public bool IsSwim => _isSwim;

    /// <summary>Seconds since the dive.</summary>
    public float SwimTime => _swimTime;

    public void SetTeam(Team team) => _splashPool = SplashCotroller.Instance.GetFloorSplashPool(team);

    /// <summary>
    /// Poison rules swimming out before the ground is probed, and with no platform below the answer
    /// is no.
    /// </summary>
    public virtual bool CanSwim() =>
        !_character.CharacterPoisonHandler.IsCharacterInPoison
        && _character.GroundDetector.DetectPlatform() is { } platform
        && platform.CanSwimOnPoint(_character.Team, Node.Position);

    public virtual void StartSwim()
    {
        _isSwim = true;
        // Starting from here keeps the first wave from stretching back to where the last swim
        // ended.
        _previousPosition = Node.Position;
        _swimTime = 0;
    }

    public virtual void StopSwim() => _isSwim = false;

    public void DrawWaves()
    {
        var position = Node.Position;
        _character.GroundDetector.DetectPlatform()?.PlayerSwimOnPlatform(_character.Team, position, _previousPosition);
        _previousPosition = position;
    }

    /// <summary>
    /// _splashTime holds the earliest moment for the next splash, so calling this each frame yields
    /// at most one per 0.2 seconds.
    /// </summary>
    public void PlaySplash()
    {
        if (Time.Now < _splashTime)
            return;

        _splashTime = Time.Now + _splashRate;
        _splashPool.RequestSplash(Node.Position + Node.Forward * SplashLead);
    }

    protected void Bind(Character character) => _character = character;

    protected void CountSwimTime() => _swimTime += Time.Delta;
}
