/*
 * Mixes short synthesised sounds by laying notes and noise onto a Synth at given start times, in
 * seconds. The methods add to the synth they are called on and hand a Synth back, so calls can be
 * chained into one track. Pitches and times that should sound irregular are drawn from the synth's
 * own Chance.
 */
using Overpaint.Engine.Audio;

namespace Overpaint.Content.Sounds;

/// <summary>The ingredients that the game's sounds are mixed from.</summary>
internal static class Voices
{
    extension(Synth synth)
    {
        public Synth Splat(float at, float pitch, float gain = 1) =>
            synth.Noise(at, 0.18f, pitch, pitch / 4, gain, resonance: 3);

        public Synth Thump(float at, float length) => synth.Tone(at, length, 130, 38, gain: 1.4f, buzz: 0.4f);

        /// <summary>Small rising bloops, scattered between two times.</summary>
        public Synth Bubbles(int count, float from, float to, float pitch = 480)
        {
            for (var i = 0; i < count; i++)
            {
                // With the default pitch of 480 a bloop starts between 336 and 720, and it always
                // rises to 1.8 times its own start.
                var own = pitch * synth.Chance.Range(0.7f, 1.5f);
                synth.Tone(synth.Chance.Range(from, to), 0.07f, own, own * 1.8f, 0.25f);
            }
            return synth;
        }

        /// <summary>Hard bits falling: planks at a low pitch, glass or coins at a high one.</summary>
        public Synth Clatter(int count, float from, float to, float pitch)
        {
            for (var i = 0; i < count; i++)
            {
                var own = pitch * synth.Chance.Range(0.7f, 1.4f);
                synth.Tone(synth.Chance.Range(from, to), 0.07f, own, own * 0.95f, 0.25f, attack: 0.001f, buzz: 0.7f);
            }
            return synth;
        }

        /// <summary>Shots at a steady rate for the whole track.</summary>
        public Synth Rattle(float perSecond, float body, float spit)
        {
            // At 4 per second on a track of length 1, shots start at 0, 0.25, 0.5 and 0.75. The
            // rate must be above zero, since a negative one would step backwards and never reach
            // the end.
            for (var at = 0f; at < synth.Length; at += 1 / perSecond)
                synth
                    .Tone(at, 0.06f, body * synth.Chance.Range(0.94f, 1.06f), body / 3)
                    .Noise(at, 0.05f, spit, spit / 2, 0.6f);
            return synth;
        }

        public Synth Tune(float at, float beat, params int[] semitones)
        {
            for (var i = 0; i < semitones.Length; i++)
                synth.Chime(at + i * beat, semitones[i], gain: 0.7f);
            return synth;
        }

        public Synth Chord(float at, float length, params int[] semitones)
        {
            // The notes share one start and overlap, so each is quieter than a note in Tune.
            foreach (var note in semitones)
                synth.Chime(at, note, length, gain: 0.4f);
            return synth;
        }
    }
}
