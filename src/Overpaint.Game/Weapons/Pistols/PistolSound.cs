/*
 * Steers the pitch of the player's pouring sound by how far the gun turned since the last frame,
 * and its volume by how recently something was hit. OnStartShoot must come first, as it starts the
 * sound and stores the base volume that OnShoot scales.
 */
namespace Overpaint.Game.Weapons.Pistols;

/// <summary>The player's pouring sound: higher while the gun swings, and silent while the stream hits nothing.</summary>
public sealed class PistolSound : Component
{
    private const float DegreesForFullPitch = 10;
    private const float SilenceAfter = 0.15f;
    private const float FadeRate = 7;

    private Quaternion _lastRotation;
    private float _lastHitTime;
    private float _defaultVolume;
    private float _currentVolume;

    public void OnStartShoot()
    {
        _lastHitTime = 0;
        _defaultVolume = SoundController.Sounds.PlayPlayerPistolSound();
        _currentVolume = 1;
        _lastRotation = Quaternion.Identity;
    }

    public void OnStopShoot() => SoundController.Sounds.StopPlayerShootingSound();

    public void OnHitSomething() => _lastHitTime = 0;

    /// <summary>Once a frame while the player pours.</summary>
    public void OnShoot()
    {
        // A turn of 10 degrees or more in one frame gives the full value of 1; 4 degrees give 0.4.
        var angularVelocity = Quaternion.Angle(_lastRotation, Node.Rotation) / DegreesForFullPitch;
        _lastRotation = Node.Rotation;
        SoundController.Sounds.SetPlayerShootPitch(Scalar.Clamp01(angularVelocity));

        _lastHitTime = MathF.Min(_lastHitTime + Time.Delta, SilenceAfter);
        var goal = _lastHitTime < SilenceAfter ? 1 : 0;
        if (_currentVolume == goal)
            return;

        // At 7 a second a full fade takes about 0.14 seconds, so silence comes some 0.29 seconds
        // after the last hit.
        _currentVolume = Scalar.MoveTowards(_currentVolume, goal, FadeRate * Time.Delta);
        SoundController.Sounds.SetPlayerShootVolume(_currentVolume * _defaultVolume);
    }
}
