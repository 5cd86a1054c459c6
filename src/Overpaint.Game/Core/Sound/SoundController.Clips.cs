/*
 * Holds the samples that the other operations of SoundController play; each must be set when the
 * controller is built. Clips finds them by reflection: it walks the public properties, keeps those
 * with a setter, and yields a Sample as one item and a Sample[] item by item. A new public clip
 * property with an init accessor therefore joins the list with no further work, while a private
 * one would be missed. Settable properties of other types, such as the volumes, add nothing, and a
 * sample held by two properties appears twice. The query is lazy, so each enumeration reflects
 * afresh.
 */
using Overpaint.Engine.Audio;

namespace Overpaint.Game.Core.Sound;

public sealed partial class SoundController
{
    public required Sample TowerExplosionSound { get; init; }
    public required Sample TowerHitSound { get; init; }
    public required Sample TurretActivationSound { get; init; }
    public required Sample PlayerKillSound { get; init; }
    public required Sample DiveSound { get; init; }
    /// <summary>
    /// Looped by PlaySwimSound until it is stopped, unlike the dive and emerge clips, which play
    /// once.
    /// </summary>
    public required Sample SwimSound { get; init; }
    public required Sample EmergeSound { get; init; }
    public required Sample VictorySound { get; init; }
    public required Sample LoseSound { get; init; }
    public required Sample TabSound { get; init; }
    public required Sample SlotSound { get; init; }
    public required Sample PurchaseSound { get; init; }
    public required Sample ButtonSound { get; init; }
    public required Sample DestroyLootBoxSound { get; init; }
    public required Sample GetTokenSound { get; init; }
    public required Sample HitByPoisonSound { get; init; }
    public required Sample OpponentConnectSound { get; init; }
    public required Sample BazookaShootSound { get; init; }
    public required Sample BazookaReadySound { get; init; }
    public required Sample BazookaFlySound { get; init; }
    public required Sample ProjectileExplosionSound { get; init; }
    public required Sample SniperShootSound { get; init; }
    public required Sample SniperReadySound { get; init; }
    public required Sample MiniGunShootSound { get; init; }
    public required Sample BloblobberShootSound { get; init; }
    public required Sample BloblobberHitSound { get; init; }
    public required Sample BloblobberExplosionSound { get; init; }
    public required Sample ShotGunShootSound { get; init; }
    public required Sample LootboxSampleClip { get; init; }
    /// <summary>
    /// Shared by PlayLootBoxStart at 0.4 and by PlayCardOpenSound, PlayCardSelected and
    /// PlaySoundController at 0.2, so a new clip here changes all four.
    /// </summary>
    public required Sample CardOpening { get; init; }
    public required Sample CupShow { get; init; }
    public required Sample CupFly { get; init; }
    public required Sample CupHide { get; init; }
    public required Sample CardShow { get; init; }
    public required Sample RouletteSpining { get; init; }
    public required Sample RouletteArrowTrigger { get; init; }

    // Held for the sounds that the sets below play instead, and for trying out with the key O.
    public required Sample TurretShootSound { get; init; }
    public required Sample PlayerHitSound { get; init; }
    public required Sample EnemyHitSound { get; init; }
    public required Sample EnemyKillSound { get; init; }
    public required Sample PistolShootSound { get; init; }
    public required Sample CardClick { get; init; }

    // One of each set is picked at random for every play.
    public required Sample[] ShootingSounds { get; init; }
    /// <summary>
    /// A set, despite its singular name. The pick is made when a loop starts, and that one clip
    /// then repeats until the loop ends.
    /// </summary>
    public required Sample[] AutomaticRifleShootSound { get; init; }
    public required Sample[] HitEnemySounds { get; init; }
    public required Sample[] KillEnemySounds { get; init; }
    public required Sample[] TurretShootSounds { get; init; }

    /// <summary>Every clip above.</summary>
    public IEnumerable<Sample> Clips =>
        GetType()
            .GetProperties()
            .Where(property => property.CanWrite)
            .SelectMany(property =>
                property.GetValue(this) switch
                {
                    Sample one => [one],
                    Sample[] set => set,
                    _ => Array.Empty<Sample>(),
                }
            );
}
