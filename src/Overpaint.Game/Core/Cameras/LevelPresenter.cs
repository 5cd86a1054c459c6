/*
 * Moves the camera leg by leg through the given points, then on a last leg from the final point to
 * the pose that CameraFollow asks for. Call SetPresentPoints before StartPresent for each flight,
 * as only the former resets the route's index. OnUpdate advances the legs, and EndPresent stops
 * the flight and invokes the callback.
 */
using Overpaint.Engine.Rendering;

namespace Overpaint.Game.Core.Cameras;

/// <summary>Flies the camera along a level's route before a match, and lands it behind the player.</summary>
public sealed class LevelPresenter : Component
{
    private const float LandingDuration = 3;

    private LevelPresentPoint[] _currentPresentPoints = [];
    private Action? _onPresentDone;
    private int _startIndex;
    private float _time;
    private bool _isPresent;

    public required Node CameraTransform { get; init; }
    public required CameraFollow CameraFollow { get; init; }

    /// <summary>How far shadows reach while the whole level is in view.</summary>
    public float ShadowDistance { get; init; }

    /// <summary>
    /// With three points, indices 0 and 1 are ordinary legs and index 2 is the landing.
    /// </summary>
    private bool IsLanding => _startIndex == _currentPresentPoints.Length - 1;

    protected override void OnUpdate()
    {
        if (!_isPresent)
            return;

        var start = _currentPresentPoints[_startIndex];
        var (position, rotation, duration) = LegEnd();
        // Holds the fraction of the leg done, not seconds; a leg without a duration finishes in
        // one frame instead of dividing by zero.
        _time = duration > 0 ? MathF.Min(_time + Time.Delta / duration, 1) : 1;

        var eased = KTween.InOutSine(_time);
        CameraTransform.SetPose(
            Vector3.LerpClamped(start.Position, position, eased),
            Quaternion.LerpClamped(start.Rotation, rotation, eased)
        );
        if (IsLanding)
            Quality.ShadowDistance = Scalar.Lerp(ShadowDistance, CameraFollow.DefaultShadowDistance, _time);

        if (_time < 1)
            return;

        _time = 0;
        if (IsLanding)
            EndPresent();
        else
            _startIndex++;
    }

    public void OnPresentDone(Action onPresentDone) => _onPresentDone = onPresentDone;

    public void SetPresentPoints(LevelPresentPoint[] points)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(points.Length, 2);
        _currentPresentPoints = points;
        _startIndex = 0;
        CameraTransform.SetPose(points[0].Position, points[0].Rotation);
    }

    public void StartPresent()
    {
        _isPresent = true;
        _time = 0;
        Quality.ShadowDistance = ShadowDistance;
    }

    public void EndPresent()
    {
        // Cleared before the callback, so that the callback can start another flight without
        // having it switched off again.
        _isPresent = false;
        _onPresentDone?.Invoke();
    }

    private (Vector3 Position, Quaternion Rotation, float Duration) LegEnd()
    {
        // Asked anew each frame, so the landing follows a player who moves meanwhile.
        if (IsLanding)
            return (CameraFollow.GetCameraFollowPosition(), CameraFollow.GetCameraFollowRotation(), LandingDuration);

        var end = _currentPresentPoints[_startIndex + 1];
        return (end.Position, end.Rotation, end.MoveDuration);
    }
}
