/*
 * Supplies the speakers behind the sound operations. PlaySound takes a flat speaker from
 * _audioSources, while PlaySoundAtPosition borrows a SoundPosSource from PosSources, which returns
 * through OnPosSoundComplete when its sound ends or is stopped. OnCreate has to run first, as it
 * publishes Sounds, gathers the node's speakers and fills the pool.
 */
using Overpaint.Engine.Audio;
using Overpaint.Engine.Input;

namespace Overpaint.Game.Core.Sound;

/// <summary>The one place that plays sounds. Each has an operation that fixes its clip, volume and pitch.</summary>
public sealed partial class SoundController : Component
{
    private readonly List<Speaker> _audioSources = [];

    public static SoundController Sounds { get; private set; } = null!;

    /// <summary>Scales every flat sound.</summary>
    public float Volume { get; init; } = 1;
    public required KorvanPool<SoundPosSource> PosSources { get; init; }

    /// <summary>Played by the key O, for trying out a clip.</summary>
    public Speaker? TestAudioSource { get; init; }

    protected override void OnCreate()
    {
        Sounds = this;
        _audioSources.AddRange(Node.Components.OfType<Speaker>());
        PosSources.GenerateItems(OnSourceInstantiated, Node);
    }

    protected override void OnUpdate()
    {
        if (Keyboard.WasPressed(Key.O) && !Keyboard.IsTyping)
            TestAudioSource?.Play();
    }

    /// <summary>
    /// The returned speaker belongs to the caller only while it plays; afterwards GetFreeSource may
    /// give it to another sound.
    /// </summary>
    public Speaker PlaySound(Sample clip, float volume, bool loop = false, float pitch = 1)
    {
        // A reused speaker still carries its last sound's settings, so all four are overwritten
        // before it plays.
        var source = GetFreeSource();
        (source.Clip, source.Volume, source.Loop, source.Pitch) = (clip, Volume * volume, loop, pitch);
        source.Play();
        return source;
    }

    public Speaker PlaySound(Sample[] clips, float volume, bool loop = false, float pitch = 1) =>
        PlaySound(Rng.Decor.Pick(clips), volume, loop, pitch);

    public PlayingSound PlaySoundAtPosition(
        Vector3 position,
        Sample clip,
        float volume = 1,
        float pitch = 1,
        bool loop = false,
        Node? parent = null
    )
    {
        var source = PosSources.RequestItem();
        source.PlaySound(position, clip, volume, pitch, loop, parent);
        // Made only after PlaySound has raised Turn; a handle made earlier would be out of date at
        // once and could stop nothing.
        return new(source);
    }

    public PlayingSound PlaySoundAtPosition(
        Vector3 position,
        Sample[] clips,
        float volume = 1,
        float pitch = 1,
        bool loop = false,
        Node? parent = null
    ) => PlaySoundAtPosition(position, Rng.Decor.Pick(clips), volume, pitch, loop, parent);

    private Speaker GetFreeSource()
    {
        if (_audioSources.Find(static source => !source.IsPlaying) is { } free)
            return free;
        // The list grows to the largest number of flat sounds heard at once and does not shrink.
        _audioSources.Add(Node.Add<Speaker>());
        return _audioSources[^1];
    }

    private void OnSourceInstantiated(SoundPosSource source) => source.Init(OnPosSoundComplete, Node);

    private void OnPosSoundComplete(SoundPosSource source) => PosSources.ReturnItem(source);
}
