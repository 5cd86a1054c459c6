/*
 * Sets up sound and vibration under a given root node. Build adds the vibration controller, then a
 * node that carries both the flat speakers and the sound controller, which Controller fills with
 * the samples of FightSounds and MenuSounds. Sounds with a place in the world come from a pool of
 * 32 made from the Source template. Last, the waveforms are computed in the background.
 */
using Overpaint.Engine.Audio;
using Overpaint.Game.Core.Haptics;

namespace Overpaint.Content.Sounds;

/// <summary>Gives the sound controller its clips and its pool.</summary>
public static class SoundBoard
{
    /// <summary>
    /// Variations makes takes 0 to 2 from this, and Controller also passes the number itself as a
    /// take for the single sounds. Raising it to 4 therefore adds a take to each array and shifts
    /// those single sounds to take 4.
    /// </summary>
    private const int Takes = 3;
    private const int FlatSpeakers = 12;

    // The listener hangs some 28 units from the player, so that is how far "right here" is.
    private static readonly Template Source = new(
        "Sound",
        node =>
            node.Add(
                new SoundPosSource
                {
                    Source = node.Add(
                        new Speaker
                        {
                            IsPositional = true,
                            MinDistance = 22,
                            Rolloff = 2.2f,
                        }
                    ),
                }
            )
    );

    /// <summary>
    /// The sum at the end is thrown away: reading each clip's Waveform is what gets it synthesised.
    /// Nothing waits for that task, so Build returns while it may still be running. With no audible
    /// output the work is skipped.
    /// </summary>
    public static void Build(Node root)
    {
        root.Child("Haptics").Add<VibrationController>();
        // Enough flat speakers for the busiest moment of a fight, so that none has to be made during one.
        var speakers = root.Child("Sounds");
        for (var i = 0; i < FlatSpeakers; i++)
            speakers.Add<Speaker>();
        // Added to the node that already holds the twelve speakers, so they are there before the
        // controller is.
        var sounds = speakers.Add(Controller());

        // Synthesised ahead, off the main thread, so that no sound stalls the frame in which it first plays.
        if (Hearing.IsAudible)
            Task.Run(() => sounds.Clips.Sum(clip => clip.Waveform.Length));
    }

    /// <summary>
    /// Where a sound has both a single slot and an array, the single one is take 3, one past the
    /// array's 0 to 2, so it differs from them: the lone enemy hit splats at 2750, those in the
    /// array at 1700, 2050 and 2400.
    /// </summary>
    private static SoundController Controller() =>
        new()
        {
            Volume = 0.8f,
            PosSources = new() { Prefab = Source, Count = 32 },
            TowerExplosionSound = FightSounds.TowerExplosion,
            TowerHitSound = FightSounds.TowerHit,
            TurretActivationSound = FightSounds.TurretActivation,
            PlayerKillSound = FightSounds.PlayerKill,
            DiveSound = FightSounds.Dive,
            SwimSound = FightSounds.Swim,
            EmergeSound = FightSounds.Emerge,
            DestroyLootBoxSound = FightSounds.BoxBreak,
            GetTokenSound = FightSounds.Token,
            HitByPoisonSound = FightSounds.Poison,
            BazookaShootSound = FightSounds.BazookaShot,
            BazookaReadySound = FightSounds.BazookaReady,
            BazookaFlySound = FightSounds.BazookaFlight,
            ProjectileExplosionSound = FightSounds.Explosion,
            SniperShootSound = FightSounds.SniperShot,
            SniperReadySound = FightSounds.SniperReady,
            MiniGunShootSound = FightSounds.MiniGun,
            BloblobberShootSound = FightSounds.BlobShot,
            BloblobberHitSound = FightSounds.BlobBounce,
            BloblobberExplosionSound = FightSounds.BlobBurst,
            ShotGunShootSound = FightSounds.ShotGunShot,
            TurretShootSound = FightSounds.TurretShot(Takes),
            PlayerHitSound = FightSounds.PlayerHit,
            EnemyHitSound = FightSounds.Hit(Takes),
            EnemyKillSound = FightSounds.Kill(Takes),
            PistolShootSound = FightSounds.Stream(Takes),
            CardClick = MenuSounds.CardClick,
            ShootingSounds = Variations(FightSounds.Stream),
            AutomaticRifleShootSound = Variations(FightSounds.Rifle),
            HitEnemySounds = Variations(FightSounds.Hit),
            KillEnemySounds = Variations(FightSounds.Kill),
            TurretShootSounds = Variations(FightSounds.TurretShot),
            VictorySound = MenuSounds.Victory,
            LoseSound = MenuSounds.Lose,
            TabSound = MenuSounds.Tab,
            SlotSound = MenuSounds.Slot,
            PurchaseSound = MenuSounds.Purchase,
            ButtonSound = MenuSounds.Button,
            OpponentConnectSound = MenuSounds.Connect,
            LootboxSampleClip = MenuSounds.BoxOpening,
            CardOpening = MenuSounds.CardOpening,
            CardShow = MenuSounds.CardShow,
            CupShow = MenuSounds.CupShow,
            CupFly = MenuSounds.CupFly,
            CupHide = MenuSounds.CupHide,
            RouletteSpining = MenuSounds.RouletteSpin,
            RouletteArrowTrigger = MenuSounds.RouletteTick,
        };

    /// <summary>
    /// Calls the given method with 0, 1 and 2 in turn, so the array holds three new samples in
    /// order of take.
    /// </summary>
    private static Sample[] Variations(Func<int, Sample> take) => [.. Enumerable.Range(0, Takes).Select(take)];
}
