using Overpaint.Engine.Net;
using Overpaint.Game.Core.Settings;
using Overpaint.Game.Meta.Money;

namespace Overpaint.Game.Tests.Meta.LootBoxes;

/// <summary>The slots in a world whose files and settings outlive a restart, on a clock the test moves.</summary>
public abstract class SlotTest : MetaTest
{
    protected SlotTest() => Rig = Boot();

    protected SlotRig Rig { get; private set; }

    /// <summary>The time server of the next start; none makes the game answer from the machine's clock.</summary>
    protected string TimeUrl { get; set; } = "";

    private SlotRig Boot()
    {
        if (TimeUrl.Length > 0)
            AppSettings.Current = AppSettings.Current with { Services = new() { TimeUrl = TimeUrl } };
        var wallet = new Node("Wallet").Add(new Wallet());
        var rig = SlotRig.Build(
            [GunBox(Table(GunTable())), ClothBox(Table([Hat(1, 0), Hat(2, 1), Body(3, 0)]))],
            wallet
        );
        Settle();
        return rig;
    }

    protected void RestartAfter(TimeSpan away)
    {
        RestartWithTheSameFiles();
        WallClock.Advance(away + Elapsed);
        Rig = Boot();
    }

    /// <summary>The wall-clock time already moved in this process, carried over into a new world.</summary>
    protected TimeSpan Elapsed { get; private set; }

    protected void MoveClock(TimeSpan span)
    {
        Elapsed += span;
        WallClock.Advance(span);
    }

    /// <summary>Steps until the first second has passed and every request has been answered.</summary>
    protected void Settle(float seconds = 1.5f)
    {
        var steps = (int)(seconds * Time.StepsPerSecond);
        for (var i = 0; i < steps || Network.IsBusy; i++)
        {
            Network.AwaitReplies();
            Step();
        }
    }
}
