/*
 * Checks how an OpenData window follows the clock and server replies, and how OpenWatch listens to
 * one. Windows start from saved text through reloadData; a reply then goes through
 * reloadDataBySocketMsgResp, which queues the change event in reply.actions instead of raising it.
 * Ticks come from updateByNtpTime, which returns true when an edge has passed and the window
 * should be asked for again.
 */
using Xunit;
using Zenthra.Data;
using Zenthra.Data.Open;
using Zenthra.Foundation.Convert;
using Zenthra.Net;
using Zenthra.Net.Channel;

namespace Zenthra.Game.Tests.Data.Open;

public sealed class OpenDataTests
{
    private static OpenData Window(string saved)
    {
        var window = new OpenData();
        window.reloadData(Rows.Tree(saved), new OpenConfig { Id = 1 });
        return window;
    }

    /// <summary>
    /// Only a reply makes the window watch its edges; one loaded from saved text alone keeps status
    /// None. The queued actions are not run, as the status does not depend on them.
    /// </summary>
    private static OpenData Fresh(string values)
    {
        OpenData window = Window("{\"id\":1}");
        window.reloadDataBySocketMsgResp(new SocketMsgRespObject(), Rows.Tree(values));
        return window;
    }

    /// <summary>
    /// An edge passes only when now is greater than it: with et 200, 200 does not pass and 201
    /// does.
    /// </summary>
    [Theory]
    // window values from the server, now, passes an edge
    [InlineData("{\"isOpen\":true,\"bt\":100,\"et\":200}", 201, true)]
    [InlineData("{\"isOpen\":true,\"bt\":100,\"et\":200}", 200, false)]
    [InlineData("{\"bt\":100,\"et\":200}", 150, true)] // closed, but its begin has passed
    [InlineData("{\"bt\":100,\"et\":200,\"nextBt\":300}", 250, false)] // between two windows
    [InlineData("{\"bt\":100,\"et\":200,\"nextBt\":300}", 301, true)]
    public void AFreshWindowIsAskedForAgainOnceAnEdgePassed(string values, int now, bool passes)
    {
        OpenData window = Fresh(values);
        int updates = 0;
        window.updateEvent += _ => updates++;
        Assert.Equal(passes, window.updateByNtpTime(now));
        Assert.Equal(passes ? OpenDataStatus.Stay : OpenDataStatus.Prepare, window.status);
        Assert.Equal(passes ? 0 : 1, updates);
        // The tick that passes an edge returns without raising updateEvent, but the next one
        // raises it again, hence 1 against 2.
        window.updateByNtpTime(now);
        Assert.Equal(passes ? 1 : 2, updates);
    }

    [Fact]
    public void ASavedWindowIsNotWatchedAndAnAllZeroWindowSavesOnlyItsId()
    {
        OpenData window = Window("{\"id\":1,\"p\":0}");
        Assert.Equal(OpenDataStatus.None, window.status);
        Assert.False(window.updateByNtpTime(int.MaxValue));
        Assert.Equal("{\"id\":1}", JsonParse.SerializeObject(window.toCacheData()));
    }

    [Fact]
    public void AReplyMarksAPeriodChangeAndQueuesTheChangeEvent()
    {
        OpenData window = Window("{\"id\":1,\"p\":4}");
        var reply = new SocketMsgRespObject();
        int changes = 0;
        window.changeOpenAction += _ => changes++;
        window.reloadDataBySocketMsgResp(reply, Rows.Tree("{\"p\":5}"));
        Assert.True(window.periodChange);
        // The period flag is set at once, while listeners hear nothing until the queued actions
        // run.
        Assert.Equal(0, changes);
        foreach (var action in reply.actions)
            action();
        Assert.Equal(1, changes);
    }

    /// <summary>Hands the window a server reply of this text and runs what the reply queued.</summary>
    internal static void Reply(
        OpenData window,
        string json = "{\"isOpen\":true,\"bt\":100,\"et\":200}"
    )
    {
        var reply = new SocketMsgRespObject();
        window.reloadDataBySocketMsgResp(reply, Rows.Tree(json));
        foreach (var action in reply.actions)
            action();
    }

    [Fact]
    public void AViewWatchesOneWindowAtATimeAndLetsGoOfTheOneItWatched()
    {
        OpenData first = Window("{\"id\":1}");
        OpenData second = Window("{\"id\":1}");
        int changes = 0,
            ticks = 0;
        var watch = new OpenWatch(_ => changes++, _ => ticks++);

        watch.watch(first);
        // Watching second must also drop both subscriptions on first, or the reply and tick sent
        // to first below would be counted.
        watch.watch(second); // the view moved on to another window
        Reply(first);
        first.updateByNtpTime(150);
        Assert.Equal((0, 0), (changes, ticks));

        Reply(second);
        second.updateByNtpTime(150);
        Assert.Equal((1, 1), (changes, ticks));
        Assert.Same(second, watch.watched);

        watch.release();
        Reply(second);
        second.updateByNtpTime(150);
        Assert.Equal((1, 1), (changes, ticks));
        Assert.Null(watch.watched);
    }

    // A countdown hears the first tick of each second, and again after new values or a new listener; the plain
    // listeners hear every tick.
    [Fact]
    public void ACountdownHearsAMovedSecondNewValuesAndANewListener()
    {
        OpenData window = Window("{\"id\":1,\"isOpen\":true,\"bt\":100,\"et\":200}");
        int ticks = 0,
            seconds = 0,
            joined = 0;
        window.updateEvent += _ => ticks++;
        var watch = new OpenWatch(_ => { }, _ => seconds++, bySecond: true);
        watch.watch(window);
        foreach (int now in new[] { 150, 150, 150, 151, 151 })
            window.updateByNtpTime(now);
        // Five ticks cover two different seconds, 150 and 151, so the countdown hears two.
        Assert.Equal((5, 2), (ticks, seconds));
        window.reloadData(
            Rows.Tree("{\"id\":1,\"isOpen\":true,\"bt\":100,\"et\":300}"),
            new OpenConfig { Id = 1 }
        );
        // The second is still 151, yet the new values make the first tick count again; the repeat
        // after it does not.
        window.updateByNtpTime(151);
        window.updateByNtpTime(151);
        Assert.Equal(3, seconds);
        // A new listener clears the remembered second for everyone, so the next tick at 151
        // reaches both the newcomer and the existing countdown.
        window.secondEvent += _ => joined++;
        window.updateByNtpTime(151);
        window.updateByNtpTime(151);
        Assert.Equal((4, 1), (seconds, joined));
        watch.release();
        window.updateByNtpTime(152);
        // After release only joined and the plain listener hear 152. Ticks add up to 5 + 2 + 2 + 1
        // = 10.
        Assert.Equal((4, 2, 10), (seconds, joined, ticks));
    }
}
