/*
 * Ties arena events to clips and volumes. Methods without a position go through PlaySound, which
 * also scales by Volume; those with one go through PlaySoundAtPosition, which does not. One-shots
 * need no follow-up, but the swim loop runs until StopSwimSound, so its speaker is kept in
 * _playerSwimSource.
 */
using Overpaint.Engine.Audio;

namespace Overpaint.Game.Core.Sound;

// The sounds of characters and arena objects: flat when they are the player's own, otherwise in the world.
public sealed partial class SoundController
{
    private Speaker? _playerSwimSource;

    public float PlayerSwimVolue { get; init; } = 0.6f;
    public float PlayerDiveVolue { get; init; } = 0.6f;
    public float PlayerEmergeVolue { get; init; } = 0.6f;

    public void PlayDestroyLootBoxSound() => PlaySound(DestroyLootBoxSound, 0.7f);

    public void PlayGetTokenSound() => PlaySound(GetTokenSound, 0.7f);

    public void PlayHitByPoisonSound() => PlaySound(HitByPoisonSound, 0.7f, pitch: Rng.Decor.Range(1, 1.15f));

    /// <summary>
    /// Draws from the same set at the same 0.5 as PlayEnemyHitSound, but flat.
    /// </summary>
    public void PlayPlayerHitSound() => PlaySound(HitEnemySounds, 0.5f);

    public void PlayPlayerKillSound() => PlaySound(PlayerKillSound, 1);

    public void PlayDiveSound() => PlaySound(DiveSound, PlayerDiveVolue);

    public void PlayEmergeSound() => PlaySound(EmergeSound, PlayerEmergeVolue);

    public void PlaySwimSound()
    {
        // A loop does not end by itself, so replacing the field alone would leave the earlier one
        // playing out of reach.
        StopSwimSound();
        _playerSwimSource = PlaySound(SwimSound, PlayerSwimVolue, loop: true);
    }

    public void StopSwimSound()
    {
        _playerSwimSource?.Stop();
        // Once stopped, the speaker can be handed to another sound, which a kept reference would
        // then cut off.
        _playerSwimSource = null;
    }

    public void PlayTowerExplosionSound(Vector3 position) => PlaySoundAtPosition(position, TowerExplosionSound);

    public void PlayTowerHitSound(Vector3 position) => PlaySoundAtPosition(position, TowerHitSound);

    public void PlayTurretActivationSound(Vector3 position) => PlaySoundAtPosition(position, TurretActivationSound);

    public void PlayTurretShootSound(Vector3 position) => PlaySoundAtPosition(position, TurretShootSounds);

    public void PlayEnemyHitSound(Vector3 position) => PlaySoundAtPosition(position, HitEnemySounds, 0.5f);

    public void PlayEnemyKillSound(Vector3 position) => PlaySoundAtPosition(position, KillEnemySounds);
}
