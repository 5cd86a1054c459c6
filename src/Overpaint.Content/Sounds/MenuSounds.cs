/*
 * Describes the interface's sounds in the same way as FightSounds, as shared Samples that
 * SoundBoard passes to the sound controller. Tunes, chimes and chords take note numbers in
 * semitones, where 0 is a C and 12 the C above it, while tones and noise take frequencies.
 */
using Overpaint.Engine.Audio;

namespace Overpaint.Content.Sounds;

/// <summary>The sounds of the interface: soft pops, and chimes in C major for rewards.</summary>
public static class MenuSounds
{
    public static readonly Sample Button = new(
        "Button",
        0.14f,
        s => s.Tone(0, 0.12f, 360, 720).Noise(0, 0.02f, 2000, 2000, 0.1f)
    );
    public static readonly Sample Tab = new("Tab", 0.09f, s => s.Tone(0, 0.08f, 820, 620));
    public static readonly Sample Slot = new(
        "Slot",
        0.18f,
        s => s.Tone(0, 0.07f, 480, 520).Tone(0.06f, 0.11f, 640, 780)
    );
    public static readonly Sample Purchase = new(
        "Purchase",
        0.7f,
        s => s.Clatter(4, 0, 0.12f, 2600).Tune(0.06f, 0.07f, 16, 19, 24)
    );
    public static readonly Sample Connect = new(
        "Connect",
        0.3f,
        s => s.Tone(0, 0.08f, 300, 600).Chime(0.04f, 12, 0.25f, 0.6f)
    );
    /// <summary>
    /// The tune climbs the major chord, 0, 4, 7, 12, and drops back to 7. Five notes 0.12 apart
    /// take up 0.6, so the chord at 0.66 follows almost in step.
    /// </summary>
    public static readonly Sample Victory = new(
        "Victory",
        1.9f,
        s => s.Tune(0, 0.12f, 0, 4, 7, 12, 7).Chord(0.66f, 1.2f, 0, 12, 16, 19, 24)
    );
    /// <summary>
    /// The tune steps down 7, 6, 5, and three steps of 0.24 end at 0.72, just where the tone takes
    /// over from 4 and slides to 0. A new step length means moving the tone and the chord too. Tone
    /// wants a frequency, so Synth.Note turns the note numbers into one.
    /// </summary>
    public static readonly Sample Lose = new(
        "Lose",
        1.7f,
        s => s.Tune(0, 0.24f, 7, 6, 5).Tone(0.72f, 0.95f, Synth.Note(4), Synth.Note(0), buzz: 1).Chord(0.72f, 0.9f, -8)
    );
    public static readonly Sample BoxOpening = new(
        "BoxOpening",
        1.3f,
        s =>
            s.Thump(0, 0.3f).Noise(0, 0.6f, 400, 4000, 0.3f, attack: 0.3f).Tune(0.2f, 0.06f, 12, 14, 16, 19, 21, 24, 28)
    );
    public static readonly Sample CardOpening = new(
        "CardOpening",
        0.5f,
        s => s.Noise(0, 0.12f, 900, 3600, 0.5f, attack: 0.05f).Chord(0.08f, 0.4f, 19, 24)
    );
    public static readonly Sample CardClick = new(
        "CardClick",
        0.07f,
        s => s.Noise(0, 0.02f, 2800, 2800, 0.35f).Tone(0, 0.05f, 1020, 760, 0.5f)
    );
    /// <summary>
    /// Two notes 0.08 apart put the chord at 0.16, on the tune's next beat.
    /// </summary>
    public static readonly Sample CardShow = new(
        "CardShow",
        0.9f,
        s => s.Tune(0, 0.08f, 7, 12).Chord(0.16f, 0.7f, 16, 19, 24)
    );
    public static readonly Sample CupShow = new(
        "CupShow",
        0.4f,
        s => s.Tone(0, 0.12f, 500, 1100, 0.6f).Chime(0.06f, 21, 0.3f)
    );
    public static readonly Sample CupFly = new(
        "CupFly",
        0.45f,
        s => s.Noise(0, 0.45f, 600, 3000, resonance: 5, attack: 0.2f)
    );
    public static readonly Sample CupHide = new("CupHide", 0.25f, s => s.Chime(0, 24, 0.24f));
    public static readonly Sample RouletteSpin = new("RouletteSpin", 1, s => s.Flow(520, 1, 5, 0.35f, 6), loops: true);
    public static readonly Sample RouletteTick = new(
        "RouletteTick",
        0.06f,
        s => s.Tone(0, 0.05f, 1250, 900).Noise(0, 0.012f, 3500, 3500, 0.3f)
    );
}
