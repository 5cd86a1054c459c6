/*
 * Plays gunfire in two ways. Single shots go through PlayShot, which chooses between a flat and a
 * positional sound. Continuous fire is a loop: the player has at most one, in
 * _playerShootingSource, and each bot at most one, in _botShootingSources under its component. A
 * loop runs until its stop method is called, so whoever starts one must also end it.
 */
using Overpaint.Engine.Audio;

namespace Overpaint.Game.Core.Sound;

// The sounds of the guns: flat for the player's, in the world for a bot's.
public sealed partial class SoundController
{
    private const float ShotVolume = 0.4f;

    private readonly Dictionary<Component, PlayingSound> _botShootingSources = [];
    private Speaker? _playerShootingSource;

    public float PlayerShootVolume { get; init; } = 0.4f;

    public void PlayPlayerSniperShootSound() => PlayShot(SniperShootSound);

    public void PlayPlayerBazookaShootSound() => PlayShot(BazookaShootSound);

    public void PlayBazookaProjectileExplosionSound(Vector3 position) => PlayShot(ProjectileExplosionSound);

    public void PlayPlayerBazookaReadySound() => PlayShot(BazookaReadySound);

    public void PlayPlayerSniperReadySound() => PlayShot(SniperReadySound);

    public void PlayBloblobberShootSound(bool isPlayer, Vector3 position) =>
        PlayShot(BloblobberShootSound, isPlayer, position);

    public void PlayBloblobberHitSound(bool isPlayer, Vector3 position) =>
        PlayShot(BloblobberHitSound, isPlayer, position);

    public void PlayBloblobberExplosionSound(bool isPlayer, Vector3 position) =>
        PlayShot(BloblobberExplosionSound, isPlayer, position);

    public void PlayShotGunShootSound(bool isPlayer, Vector3 position) =>
        PlayShot(ShotGunShootSound, isPlayer, position);

    /// <summary>
    /// Plays once and ends by itself; the handle lets the caller cut it short.
    /// </summary>
    public PlayingSound PlayBazookaProjectileFlySound(Vector3 position) =>
        PlaySoundAtPosition(position, BazookaFlySound);

    /// <summary>
    /// Only these two guns have a ready sound; other types pass in silence.
    /// </summary>
    public void PlayRechargedSound(WeaponType type)
    {
        if (type == WeaponType.SniperRifle)
            PlayPlayerSniperReadySound();
        else if (type == WeaponType.Bazooka)
            PlayPlayerBazookaReadySound();
    }

    /// <summary>Starts at pitch 0, silent until the stream raises it. Returns the loop's full volume.</summary>
    public float PlayPlayerPistolSound()
    {
        // While a loop is held, ??= leaves it alone, so calling this again during fire neither
        // restarts the clip nor draws another.
        _playerShootingSource ??= PlaySound(GetRandomPistolShootingSound(), PlayerShootVolume, loop: true, pitch: 0);
        return PlayerShootVolume;
    }

    public float PlayPlayerMiniGunSound()
    {
        // A loop still held from another gun also blocks this one; StopPlayerShootingSound has to
        // come between them.
        _playerShootingSource ??= PlaySound(MiniGunShootSound, PlayerShootVolume, loop: true);
        return PlayerShootVolume;
    }

    public void PlayPlayerAutomaticRifleShootSound() =>
        _playerShootingSource ??= PlaySound(GetRandomAutomaticRifleShootingSound(), 0.5f, loop: true);

    /// <summary>
    /// The argument is an offset from normal pitch: 0 gives 1, and -1 gives 0, where the pistol
    /// loop starts.
    /// </summary>
    public void SetPlayerShootPitch(float pitch) => _playerShootingSource?.Pitch = pitch + 1;

    public void SetPlayerShootVolume(float volume) => _playerShootingSource?.Volume = volume;

    public void StopPlayerShootingSound()
    {
        _playerShootingSource?.Stop();
        // Clearing the field is what lets the next ??= start a loop.
        _playerShootingSource = null;
    }

    public void PlayBotPistolShootingSound(Component bot, Node parent) =>
        StartBotLoop(bot, GetRandomPistolShootingSound(), 0.3f, parent);

    public void PlayBotAutomaticRifleShootSound(Component bot, Node parent) =>
        StartBotLoop(bot, GetRandomAutomaticRifleShootingSound(), 0.4f, parent);

    public void StopBotShootingSound(Component bot)
    {
        // Looks up and forgets in one step, so a second stop, or a bot without a loop, does
        // nothing.
        if (_botShootingSources.Remove(bot, out var sound))
            sound.StopSound();
    }

    public Sample GetRandomPistolShootingSound() => Rng.Decor.Pick(ShootingSounds);

    public Sample GetRandomAutomaticRifleShootingSound() => Rng.Decor.Pick(AutomaticRifleShootSound);

    private void StartBotLoop(Component bot, Sample clip, float volume, Node parent)
    {
        // Has to come first: Add throws on a key already present, and the old loop would lose its
        // handle.
        StopBotShootingSound(bot);
        // With a parent given, the source sits at that node's origin and follows it, so the
        // position passed here has no effect.
        _botShootingSources.Add(bot, PlaySoundAtPosition(parent.Position, clip, volume, loop: true, parent: parent));
    }

    private void PlayShot(Sample clip) => PlaySound(clip, ShotVolume, pitch: Rng.Decor.Range(1, 1.1f));

    private void PlayShot(Sample clip, bool isPlayer, Vector3 position)
    {
        // A flat shot gets ShotVolume and a varied pitch; a positional one keeps the defaults of 1
        // for both.
        if (isPlayer)
            PlayShot(clip);
        else
            PlaySoundAtPosition(position, clip);
    }
}
