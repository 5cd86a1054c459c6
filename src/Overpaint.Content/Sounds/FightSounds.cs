/*
 * Describes each match sound as a Sample: a name, a length in seconds and a recipe that layers
 * tones, noise, splats and the like on a synth. The fields are built once and shared by whoever
 * reads them, while each call of a method builds a new Sample, so the caller keeps what it gets.
 * SoundBoard passes them to the sound controller and has their waveforms made ahead. Times in a
 * recipe count from the sample's start, so moving or lengthening a layer means checking the
 * sample's length too.
 */
using Overpaint.Engine.Audio;

namespace Overpaint.Content.Sounds;

/// <summary>The sounds of a match: wet, round and soft-edged. Those that take a number come in variations.</summary>
public static class FightSounds
{
    /// <summary>
    /// The pitch falls from 620 to 130, against Emerge's climb from 170 to 720, so the ear can tell
    /// going under from coming up.
    /// </summary>
    public static readonly Sample Dive = new(
        "Dive",
        0.4f,
        s => s.Tone(0, 0.3f, 620, 130).Splat(0, 1300, 0.5f).Bubbles(4, 0.1f, 0.3f)
    );
    public static readonly Sample Emerge = new(
        "Emerge",
        0.35f,
        s => s.Tone(0, 0.2f, 170, 720).Splat(0.05f, 2100, 0.5f)
    );
    /// <summary>
    /// It loops, so the bubbles are spread from 0 to 2, the sample's whole length. Change one
    /// without the other and each round has a stretch with no bubbles, or bubbles timed past its
    /// end.
    /// </summary>
    public static readonly Sample Swim = new(
        "Swim",
        2,
        s => s.Flow(330, 0.5f, 3, 0.5f, 1.5f).Bubbles(22, 0, 2, 260),
        loops: true
    );
    public static readonly Sample PlayerKill = new(
        "PlayerKill",
        0.9f,
        s => s.Thump(0, 0.5f).Splat(0, 1100).Tone(0.1f, 0.75f, 520, 90, 0.7f, buzz: 1.2f)
    );
    public static readonly Sample PlayerHit = new(
        "PlayerHit",
        0.25f,
        s => s.Splat(0, 1200, 0.8f).Tone(0, 0.14f, 300, 170, 0.6f, buzz: 0.6f)
    );
    public static readonly Sample Poison = new(
        "Poison",
        0.4f,
        s => s.Noise(0, 0.38f, 4200, 2400, 0.35f, attack: 0.05f).Tone(0, 0.3f, 210, 150, buzz: 2).Bubbles(3, 0, 0.25f)
    );
    public static readonly Sample Token = new(
        "Token",
        0.5f,
        s => s.Tone(0, 0.1f, 400, 900, 0.5f).Chime(0.04f, 19).Chime(0.12f, 26)
    );
    public static readonly Sample BoxBreak = new(
        "BoxBreak",
        0.55f,
        s => s.Thump(0, 0.25f).Noise(0, 0.2f, 1500, 700).Clatter(7, 0.03f, 0.4f, 420)
    );
    public static readonly Sample TowerHit = new(
        "TowerHit",
        0.3f,
        s => s.Tone(0, 0.28f, 880, 860, 0.35f).Tone(0, 0.15f, 1390, 1370, 0.2f).Splat(0, 900, 0.7f)
    );
    public static readonly Sample TowerExplosion = new(
        "TowerExplosion",
        1.8f,
        s => s.Thump(0, 1.3f).Noise(0, 1.5f, 1500, 110).Clatter(22, 0.02f, 1.2f, 2900).Bubbles(10, 0.3f, 1.4f)
    );
    public static readonly Sample TurretActivation = new(
        "TurretActivation",
        0.75f,
        s =>
            s.Tone(0, 0.4f, 110, 440, attack: 0.15f, buzz: 1.5f).Chime(0.3f, 12, gain: 0.6f).Chime(0.4f, 19, gain: 0.6f)
    );

    public static readonly Sample BazookaShot = new(
        "BazookaShot",
        0.6f,
        s => s.Thump(0, 0.35f).Tone(0, 0.18f, 330, 110).Noise(0.02f, 0.55f, 500, 1700, 0.5f, attack: 0.06f)
    );
    public static readonly Sample BazookaFlight = new(
        "BazookaFlight",
        1.1f,
        s => s.Noise(0, 1.1f, 1500, 600, resonance: 6, attack: 0.15f).Tone(0, 1.1f, 980, 560, 0.15f, attack: 0.2f)
    );
    public static readonly Sample BazookaReady = new(
        "BazookaReady",
        0.3f,
        s => s.Tone(0, 0.08f, 190, 140).Tone(0.1f, 0.18f, 260, 390).Noise(0.1f, 0.03f, 1800, 1800, 0.4f)
    );
    public static readonly Sample Explosion = new(
        "Explosion",
        0.9f,
        s => s.Thump(0, 0.6f).Noise(0, 0.75f, 1700, 160, resonance: 2).Bubbles(7, 0.15f, 0.7f)
    );
    public static readonly Sample SniperShot = new(
        "SniperShot",
        0.55f,
        s => s.Tone(0, 0.35f, 2600, 240, buzz: 0.8f).Noise(0, 0.5f, 5000, 900, 0.4f, 4).Thump(0, 0.15f)
    );
    public static readonly Sample SniperReady = new(
        "SniperReady",
        0.3f,
        s => s.Noise(0, 0.03f, 3200, 3200, 0.5f).Tone(0.04f, 0.25f, 900, 1570)
    );
    /// <summary>
    /// The clatter comes between 0.3 and 0.42, after the noise has ended at 0.28, so it is heard by
    /// itself behind the shot.
    /// </summary>
    public static readonly Sample ShotGunShot = new(
        "ShotGunShot",
        0.5f,
        s => s.Thump(0, 0.22f).Noise(0, 0.28f, 3000, 450, 1.3f, 1).Clatter(2, 0.3f, 0.42f, 600)
    );
    public static readonly Sample MiniGun = new("MiniGun", 0.84f, s => s.Rattle(14, 300, 1500), loops: true);
    public static readonly Sample BlobShot = new(
        "BlobShot",
        0.3f,
        s => s.Tone(0, 0.26f, 150, 480, attack: 0.02f).Splat(0, 700, 0.3f)
    );
    /// <summary>
    /// The second tone starts at 0.05, before the first ends at 0.07, and at 190, the pitch the
    /// first one falls to, so the two join into one dip and rise.
    /// </summary>
    public static readonly Sample BlobBounce = new(
        "BlobBounce",
        0.22f,
        s => s.Tone(0, 0.07f, 330, 190).Tone(0.05f, 0.16f, 190, 400)
    );
    public static readonly Sample BlobBurst = new(
        "BlobBurst",
        0.4f,
        s => s.Tone(0, 0.09f, 900, 250).Splat(0.01f, 1700).Bubbles(3, 0.1f, 0.3f)
    );

    /// <summary>
    /// The take shifts the first flow by 140 a step: 0, 1 and 2 give 1150, 1290 and 1430, and 3,
    /// which SoundBoard uses for the pistol, gives 1570. The bubbles' end, 1.5, has to follow the
    /// length, as the sample loops.
    /// </summary>
    public static Sample Stream(int take) =>
        new(
            $"Stream{take}",
            1.5f,
            s => s.Flow(1150 + 140 * take, 0.6f, 3.5f, 0.25f, 8).Flow(420, 0.4f, 2, 0.3f, 4).Bubbles(26, 0, 1.5f, 620),
            loops: true
        );

    public static Sample Rifle(int take) =>
        new($"Rifle{take}", 1, s => s.Rattle(8, 520 + 50 * take, 2500), loops: true);

    public static Sample Hit(int take) =>
        new($"Hit{take}", 0.2f, s => s.Splat(0, 1700 + 350 * take).Tone(0, 0.09f, 520 + 70 * take, 240));

    /// <summary>
    /// The take moves just the pitch the tone climbs to: 950, 1070 and 1190 for 0 to 2. The thump,
    /// splat and bubbles stay as they are, so the takes still sound like one event.
    /// </summary>
    public static Sample Kill(int take) =>
        new(
            $"Kill{take}",
            0.6f,
            s => s.Thump(0, 0.25f).Splat(0, 1400).Tone(0, 0.14f, 300, 950 + 120 * take, 0.7f).Bubbles(6, 0.1f, 0.45f)
        );

    public static Sample TurretShot(int take) =>
        new($"TurretShot{take}", 0.25f, s => s.Tone(0, 0.2f, 420 + 45 * take, 120, buzz: 1.6f).Splat(0, 1000, 0.4f));
}
