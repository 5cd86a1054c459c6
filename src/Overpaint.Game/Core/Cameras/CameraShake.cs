/*
 * Moves its node's local position toward random points while a shake runs, then eases it back to
 * local zero. The shake methods choose a motion and call StartShake, which picks the first point;
 * OnLateUpdate does the moving, and StopShake hands over to the return. Rest is always the
 * parent's origin, so any other local offset given to this node is lost.
 */
using Overpaint.Game.Meta.Loot;

namespace Overpaint.Game.Core.Cameras;

/// <summary>Shakes its node about its parent, and eases it back to rest.</summary>
public sealed class CameraShake : Component
{
    private const float RestSpeed = 15;
    private const float RestDistance = 0.01f;

    /// <summary>
    /// A new point is due after 1 / 27.2, about 0.037 seconds, which at 60 frames a second falls on
    /// the third frame.
    /// </summary>
    private static readonly Motion Small = new(Amplitude: 0.15f, Frequency: 27.2f, Speed: 30.2f);
    private static readonly Motion Large = new(Amplitude: 1, Frequency: 15, Speed: 12);

    private Motion _default = new(Amplitude: 0.16f, Frequency: 0.01f, Speed: 60);
    private Motion _current;
    private Vector3 _destinationPoint;
    private float _time;
    private float _shakeTime;
    private bool _isShaking;
    private bool _isGoToDefault;
    private bool _loop;

    public static CameraShake Shake { get; private set; } = null!;

    public bool XAxis { get; set; } = true;
    public bool YAxis { get; set; } = true;
    public bool ZAxis { get; set; } = true;

    /// <summary>Set by hand while tuning: starts a default shake of <see cref="DebugTime"/> seconds.</summary>
    public bool Debug { get; set; }
    public float DebugTime { get; set; }

    protected override void OnCreate() => Shake = this;

    protected override void OnLateUpdate()
    {
        // This runs before the return step, so a shake that ends in this frame already starts
        // easing back in it.
        if (_isShaking)
            MoveToDestination();
        if (_isGoToDefault)
            MoveToRest();
        if (!Debug)
            return;
        Debug = false;
        ShakeDefault(DebugTime);
    }

    public void ShakeSmall() => ShakeUnlessShaking(Small, 0.1f);

    public void ShakeMedium() => ShakeUnlessShaking(Large, 0.2f);

    public void ShakeHard() => ShakeUnlessShaking(Large, 0.4f);

    /// <summary>A duration of 0 shakes until <see cref="StopShake"/>.</summary>
    public void ShakeDefault(float duration)
    {
        // Replaces whatever shake is running, while the small, medium and hard ones give way to
        // it.
        _current = _default;
        StartShake(duration);
    }

    /// <summary>Shakes again as it last did.</summary>
    public void StartShake(float duration)
    {
        // Only exactly 0 loops; a negative duration stops after its first frame of movement.
        _loop = duration == 0;
        _shakeTime = duration;
        UpdateDestinationPoint();
        _isShaking = true;
        // Cancels a return still under way, which would otherwise pull against the new shake in
        // the same frame.
        _isGoToDefault = false;
    }

    public void StopShake()
    {
        _isShaking = false;
        _isGoToDefault = true;
    }

    public void SetAxis(Vector3 axes) => (XAxis, YAxis, ZAxis) = (axes.X != 0, axes.Y != 0, axes.Z != 0);

    public void SetProperties(float amplitude, float frequency, float speed) =>
        _default = new(amplitude, frequency, speed);

    public void UpdateDestinationPoint()
    {
        // Axes are drawn in the order X, Y, Z, and one that is off draws nothing, so switching
        // axes shifts the later results of Rng.Game.
        _destinationPoint = new(GetRandomOffset(XAxis), GetRandomOffset(YAxis), GetRandomOffset(ZAxis));
        _time = 0;
    }

    // What is on screen decides some rules, so the shake is part of the match's chance.
    public float GetRandomOffset(bool useAxis) => useAxis ? Rng.Game.Range(-_current.Amplitude, _current.Amplitude) : 0;

    private void ShakeUnlessShaking(Motion motion, float duration)
    {
        if (_isShaking)
            return;

        // Must be set before StartShake, which draws its first point from the current amplitude.
        _current = motion;
        StartShake(duration);
    }

    private void MoveToDestination()
    {
        _time += Time.Delta;
        Node.LocalPosition = Vector3.LerpClamped(Node.LocalPosition, _destinationPoint, Time.Delta * _current.Speed);
        if (_time > 1 / _current.Frequency)
            UpdateDestinationPoint();
        if (_loop)
            return;

        _shakeTime -= Time.Delta;
        if (_shakeTime <= 0)
            StopShake();
    }

    private void MoveToRest()
    {
        var position = Vector3.LerpClamped(Node.LocalPosition, Vector3.Zero, Time.Delta * RestSpeed);
        // Easing alone would never quite arrive, so below 0.01 the node is put at zero and the
        // return ends. At 60 frames a second a quarter of the distance goes each frame, and 0.15
        // takes ten frames.
        _isGoToDefault = position.Length() >= RestDistance;
        Node.LocalPosition = _isGoToDefault ? position : Vector3.Zero;
    }

    private readonly record struct Motion(float Amplitude, float Frequency, float Speed);
}
