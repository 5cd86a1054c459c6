/*
 * Plays short sounds through a pool with a single source, and checks that an old PlayingSound has
 * no hold over a source that is in use again. Each source is given the pool's ReturnItem, so it
 * can go back when its sound ends.
 */
using Overpaint.Engine.Audio;
using Overpaint.Game.Core;
using Overpaint.Game.Core.Sound;

namespace Overpaint.Game.Tests.Core.Sound;

public sealed class PositionalSoundTests : WorldTest
{
    private static readonly Sample Blip = new("Blip", 0.1f, _ => { });

    [Fact]
    public void StoppingASoundThatHasEndedNeitherPoolsItTwiceNorCutsTheNextOne()
    {
        var pool = new KorvanPool<SoundPosSource>
        {
            Prefab = new Template("Source", node => node.Add(new SoundPosSource { Source = node.Add<Speaker>() })),
            Count = 1,
        };
        var root = new Node("Sounds");
        pool.GenerateItems(source => source.Init(pool.ReturnItem, root), root);
        Step();

        var ended = Play(pool);
        // Blip lasts 0.1 seconds, so by now it has ended.
        StepSeconds(0.3f);
        Assert.Equal(1, pool.IdleCount);

        // Takes the source that ended used, so stopping ended must leave it playing.
        var next = Play(pool);
        ended.StopSound();
        ended.StopSound();
        Assert.Equal(0, pool.IdleCount);
        Assert.True(root.GetAllBelow<Speaker>().Single().IsPlaying);

        next.StopSound();
        next.StopSound();
        // Stopped twice, yet returned only once.
        Assert.Equal(1, pool.IdleCount);
    }

    private static PlayingSound Play(KorvanPool<SoundPosSource> pool)
    {
        var source = pool.RequestItem();
        source.PlaySound(Vector3.Zero, Blip, 1, 1, loop: false, parent: null);
        return new PlayingSound(source);
    }
}
