/*
 * Builds the sound board and looks at the speakers on the SoundController's node to see how sounds
 * are spread over them. No step is made between the calls, so the sounds of a test overlap.
 */
using Overpaint.Content.Sounds;
using Overpaint.Engine.Audio;
using Overpaint.Game.Core.Sound;

namespace Overpaint.Game.Tests.Core.Sound;

public sealed class FlatSoundTests : WorldTest
{
    private readonly SoundController _sounds;

    public FlatSoundTests()
    {
        var root = new Node("Main");
        SoundBoard.Build(root);
        _sounds = root.GetAllBelow<SoundController>().Single();
    }

    private int Playing => _sounds.Node.Components.OfType<Speaker>().Count(speaker => speaker.IsPlaying);

    [Fact]
    public void SoundsThatOverlapEachGetASourceAndTheSetGrowsForThem()
    {
        var first = _sounds.PlaySound(_sounds.ButtonSound, 1);
        var second = _sounds.PlaySound(_sounds.TabSound, 1);
        var third = _sounds.PlaySound(_sounds.SlotSound, 1);

        Assert.Equal(3, new[] { first, second, third }.Distinct().Count());
        Assert.Equal(0.8f * 0.4f, PlayedVolume(() => _sounds.PlayButtonSound()), 4);
    }

    [Fact]
    public void ThePlayersGunLoopStartsOnceUntilStoppedAndOnlyTwoGunsChimeWhenReloaded()
    {
        // The second call returns the same 0.4 but starts no second loop.
        Assert.Equal((0.4f, 0.4f), (_sounds.PlayPlayerPistolSound(), _sounds.PlayPlayerPistolSound()));
        Assert.Equal(1, Playing);
        _sounds.StopPlayerShootingSound();
        Assert.Equal(0, Playing);

        // Playing is back at 0 here, so the 2 below counts only reload sounds.
        foreach (var type in Enum.GetValues<WeaponType>())
            _sounds.PlayRechargedSound(type);
        Assert.Equal(2, Playing);
    }

    /// <summary>
    /// Takes the last speaker that plays as the one just started, which holds while earlier sounds
    /// still occupy theirs.
    /// </summary>
    private float PlayedVolume(Action play)
    {
        play();
        return _sounds.Node.Components.OfType<Speaker>().Last(speaker => speaker.IsPlaying).Volume;
    }
}
