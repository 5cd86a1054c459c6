/*
 * Plays small clips on a ClipPlayer and checks the poses, floats and events that come out. Each
 * test builds its nodes, steps the test world at 60 frames a second and compares the result with
 * sums that can be done by hand. Together they cover rest poses, looping, stopping from inside an
 * event and starting part way.
 */
using Overpaint.Engine.Animation;

namespace Overpaint.Engine.Tests.Animation;

public class ClipPlayerTests : WorldTest
{
    [Fact]
    public void A_clip_moves_nodes_from_their_rest_pose_drives_floats_and_holds_its_last_frame()
    {
        var root = new Node("Root");
        var box = root.Child("Arm").Child("Box");
        box.LocalPosition = new(1, 2, 3);
        var alpha = -1f;
        var clip = new Clip("Drop")
            .MoveY("Box", (0, 10), (1, 0, Pace.Linear))
            .Float(value => alpha = value, (0, 0), (1, 1));
        var player = root.Add(new ClipPlayer(clip));

        player.Play("Drop");
        // Play shows the first frame without a step. Keys add to the rest pose, so Y is 2 + 10 =
        // 12, and the float has already gone from -1 to 0.
        Assert.Equal((new Vector3(1, 12, 3), 0f), (box.LocalPosition, alpha));

        // The clip has no scale track, so a scale set during play must survive to the end.
        box.LocalScale = new(5);
        Step(30);
        Assert.Equal(7, box.LocalPosition.Y, 0.01f);

        // 61 steps in all, just past the one-second end.
        Step(31);
        Assert.False(player.IsPlaying);
        Assert.Equal((new Vector3(1, 2, 3), new Vector3(5), 1f), (box.LocalPosition, box.LocalScale, alpha));
    }

    [Fact]
    public void Events_fire_in_order_once_each_time_round()
    {
        var heard = "";
        // Added out of order on purpose. The last event sets the length, so a round takes 30
        // frames: "a" at the start, then "ba" at frames 30 and 60.
        var clip = new Clip("Beat", loop: true).Event(0.5f, () => heard += "b").Event(0, () => heard += "a");
        new Node("Root").Add(new ClipPlayer(clip) { PlayOnEnable = true });

        Step(70);

        Assert.Equal("ababa", heard);
    }

    [Fact]
    public void An_event_that_switches_the_player_off_ends_the_clip_until_it_is_played_again()
    {
        var clip = new Clip("Open");
        var player = new Node("Root").Add(new ClipPlayer(clip));
        var (opened, late) = (0, 0);
        // Both events fall due in the same frame, so the first must stop the second as well as the
        // clip.
        clip.Event(0.1f, () => (opened, player.Enabled) = (opened + 1, false)).Event(0.1f, () => late++);

        for (var round = 0; round < 2; round++)
        {
            player.Enabled = true;
            player.Play();
            Step(20);
        }

        Assert.Equal((2, 0), (opened, late));
    }

    [Fact]
    public void Played_from_part_way_it_shows_that_frame_and_raises_only_the_events_still_ahead()
    {
        var root = new Node("Root");
        var box = root.Child("Box");
        var heard = "";
        var clip = new Clip("Rise")
            .MoveY("Box", (0, 0), (1, 10, Pace.Linear))
            .Event(0.2f, () => heard += "a")
            .Event(0.6f, () => heard += "b");
        var player = root.Add(new ClipPlayer(clip));

        // Half way from 0 to 10 is 5. The event at 0.2 is already behind and stays silent, while
        // 40 steps carry the clip past the one at 0.6.
        player.Play("Rise", from: 0.5f);
        Assert.Equal(5, box.LocalPosition.Y, 0.01f);

        Step(40);
        Assert.Equal("b", heard);
    }
}
