/*
 * Builds the sound board and checks its clips by name, peak level and sampled waveform.
 */
using Overpaint.Content.Sounds;
using Overpaint.Game.Core.Sound;

namespace Overpaint.Game.Tests.Core.Sound;

public sealed class SoundBoardTests : WorldTest
{
    [Fact]
    public void EveryClipIsHeardAndNoTwoSoundAlike()
    {
        var root = new Node("Main");
        SoundBoard.Build(root);
        var clips = root.GetAllBelow<SoundController>().Single().Clips.ToArray();

        Assert.Equal(clips.Length, clips.Select(clip => clip.Name).Distinct().Count());
        var loudest = clips.Select(clip => clip.Waveform.Max(MathF.Abs)).ToArray();
        Assert.All(loudest, peak => Assert.True(peak > 0.05f));
        // A print is every 97th sample, at most 400 of them, so clips that differ only between
        // those samples count as alike.
        var prints = clips.Select(clip => string.Join(',', clip.Waveform.Where((_, i) => i % 97 == 0).Take(400)));
        Assert.Equal(clips.Length, prints.Distinct().Count());
    }
}
