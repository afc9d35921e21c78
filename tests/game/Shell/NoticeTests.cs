/*
 * Covers the ways the game speaks to the player over its normal screens, and what their buttons
 * and links do. Toasts go through Global, either queued by the show methods or displayed at once
 * by the play methods. Server notices enter through reloadNotice, which sets serverStatus and the
 * banner, and may put a maintenance window into the popup queue. Windows are opened through
 * PopupManager, a shared instance, so tests close what they opened. Clocks and the link opener are
 * replaceable delegates or objects, which lets a test decide the time and observe links.
 */
using System.Linq;
using System.Numerics;
using SkiaSharp;
using Xunit;
using Zenthra.Engine.Hosting;
using Zenthra.Engine.UI;
using Zenthra.Foundation;
using Zenthra.Shell;
using Zenthra.Shell.Notice;
using Zenthra.Shell.Popup;
using Zenthra.Shell.Popup.Kinds;
using Zenthra.Shell.Windows;

namespace Zenthra.Game.Tests.Shell;

/// <summary>Toasts, the server's notice banner and the maintenance and notice windows.</summary>
[Collection(ShellCollection.Name)]
public class NoticeTests
{
    private static ShellFixture fixture()
    {
        ShellFixture f = PopupQueueTests.home();
        ShellFixture.useGamePackages();
        return f;
    }

    /// <summary>
    /// Queued toasts wait for a short collecting period, then share one node, with their texts
    /// joined by a line break.
    /// </summary>
    [Fact]
    public void ToastsQueuedWithinATenthOfASecondShowAsOneOnTwoLines()
    {
        using ShellFixture f = fixture();
        f.global.showNoticeInformationNodeByString("金币不足", Vector2.Zero, true);
        f.global.showNoticeInformationNodeByString("体力不足", Vector2.Zero, true);
        // Nothing is created at the call itself; the node appears only once frames have run.
        Assert.Null(f.global.noticeInfoNode);
        // Seven frames are about 117 ms, just past the tenth of a second.
        f.frames(7);
        Assert.Equal(0, f.global.queuedNoticeCount);
        Assert.Equal(
            "金币不足" + System.Environment.NewLine + "体力不足",
            f.global.noticeInfoNode!.infoNode.titleLabel.Text
        );
        Assert.True(f.global.noticeInfoNode.Visible);
        // The toast sits at half of the 1500 width and at 41.7% of the 2668 height, about 1112.6.
        Assert.Equal(
            new Vector2(750f, 0.417f * 2668f),
            new Vector2(f.global.noticeInfoNode.X, f.global.noticeInfoNode.Y)
        );
        // Code 0 puts nothing in the queue.
        f.global.showNoticeInformationNodeByErrorCode(0, false);
        Assert.Equal(0, f.global.queuedNoticeCount);
    }

    [Fact]
    public void AToastsBoxFitsItsTextAndShrinksBackAfterALongerOne()
    {
        using ShellFixture f = fixture();
        // The play method skips the queue, so the node can be measured without running a frame.
        f.global.playNoticeInformationNode("金币不足", Vector2.Zero);
        float oneLine = f.global.noticeInfoNode!.infoNode.Height;
        // About 3.3 s, to let this toast run its course before the next one uses the node.
        f.frames(200);
        string lines = string.Join(System.Environment.NewLine, "金币不足", "体力不足", "钻石不足");
        f.global.playNoticeInformationNode(lines, Vector2.Zero);
        Assert.True(f.global.noticeInfoNode.infoNode.Height > oneLine);
        f.frames(200);
        f.global.playNoticeInformationNode("体力不足", Vector2.Zero);
        // The height must be worked out anew for each text; keeping the largest one so far would
        // leave an empty box around a single line.
        Assert.Equal(oneLine, f.global.noticeInfoNode.infoNode.Height);
        Assert.Equal(oneLine, f.global.noticeInfoNode.Height);
    }

    [Fact]
    public void AToastDrawsOverAScreenFullOfWindowAndOverTheGuide()
    {
        using ShellFixture f = fixture();
        // Installed so that engine.Draw also paints the UI; this test judges by pixels, not by
        // node state.
        UIStageRenderer.Install(f.engine, f.root);
        var window = new UIGraph();
        // A plain blue rectangle over the whole stage: any other colour found later has been drawn
        // on top of it.
        window.DrawRect(1500, 2668, 0, SKColors.Transparent, SKColors.Blue);
        f.root.AddChild(window);
        window.SortingOrder = 100;
        f.global.playNoticeInformationNode("符文未解鎖", Vector2.Zero);
        // A battle sets up its own layers after the toast came: the toast stays in front.
        f.engine.SortingLayers.Set("Ground", "Hero", "Default");
        f.frames(30);
        // Half the stage size, so a stage point lies at half its coordinates in the bitmap.
        using var bitmap = new SKBitmap(750, 1334);
        using (var canvas = new SKCanvas(bitmap))
            f.engine.Draw(canvas, 750, 1334);
        int covered = 0;
        // Samples x from 120 to 620 in steps of 10, which is 51 points, at y 556, half of the
        // toast's 1112.6.
        for (int x = 120; x < 630; x += 10)
            if (bitmap.GetPixel(x, 556) != SKColors.Blue)
                covered++;
        Assert.True(
            covered > 40,
            $"only {covered} of 51 points of the toast's band were drawn over"
        );
        // Setting the battle's layers must keep these two at the end of the list, the guide before
        // the notice.
        Assert.Equal(
            new[] { Global.GuideGraphicsLayer, Global.NoticeGraphicsLayer },
            f.engine.SortingLayers.Names.Skip(f.engine.SortingLayers.Names.Count - 2)
        );
    }

    [Fact]
    public void AToastAfterItsStageWentShowsOnTheNewOne()
    {
        using ShellFixture f = fixture();
        f.global.playNoticeInformationNode("金币不足", Vector2.Zero);
        f.global.playEquipInformationNode("攻击+1", Vector2.Zero);
        var first = f.global.noticeInfoNode!;
        // Disposing the root takes the stage away while Global still refers to the two toast nodes
        // on it.
        f.root.Dispose();
        var next = new UIRoot(1500, 2668);
        f.global.playNoticeInformationNode("体力不足", Vector2.Zero);
        f.global.playEquipInformationNode("攻击+2", Vector2.Zero);
        // A cached node is no use once its stage is gone, so both kinds of toast have to be built
        // again on the current root.
        Assert.NotSame(first, f.global.noticeInfoNode);
        Assert.Same(next, f.global.noticeInfoNode!.Root);
        Assert.Same(next, f.global.equipInformationNode!.Root);
        Assert.Equal("体力不足", f.global.noticeInfoNode.infoNode.titleLabel.Text);
        Assert.Equal("攻击+2", f.global.equipInformationNode.infoNode.titleLabel.Text);
        // This root was made by the test, so the test disposes it.
        next.Dispose();
    }

    [Fact]
    public void AnAnnouncedMaintenanceCountsDownThenQueuesItsWindowAndDropsTheBanner()
    {
        using ShellFixture f = fixture();
        int now = 1000;
        // The lambda reads the local variable on each call, so assigning now later moves the
        // clock.
        f.global.noticeNow = () => now;
        f.global.reloadNotice(ServerNoticeType.maintain, "", "", "", 1090, 5000);
        Assert.Equal(ServerStatus.WillNotice, f.global.serverStatus);
        // From 1000 to the start at 1090 are 90 s, shown as 1 minute 30 seconds.
        Assert.Contains("1分钟30秒", f.global.maintainNode!.Text);
        now = 1090;
        // The countdown is checked as frames run, so one frame is needed after the clock has
        // moved.
        f.frames(1);
        Assert.Equal(ServerStatus.None, f.global.serverStatus);
        Assert.Null(f.global.maintainNode);
        // The queue runs at once: on the idle main screen the maintenance window opens.
        Assert.IsType<MaintainWindow>(PopupManager.Instance.getTopWindow());
        // Opening the window uses up its queue entry; a leftover entry would open it a second
        // time.
        Assert.False(PopupManager.Instance.checkPopupObj<MaintainWindowPopupObject>());
        PopupManager.Instance.hideAllWindow(null);
    }

    [Theory]
    [InlineData(ServerNoticeType.notice, "", 0, 0, ServerStatus.None)] // a notice with nothing to say
    [InlineData(ServerNoticeType.notice, "今晚有活动", 0, 0, ServerStatus.Notice)]
    [InlineData(ServerNoticeType.maintain, "", 0, 999, ServerStatus.None)] // already over
    [InlineData(ServerNoticeType.maintain, "", 0, 0, ServerStatus.None)] // in force at once: queued, banner gone
    public void TheNoticeStatusFollowsItsKindAndTimes(
        string kind,
        string content,
        int begin,
        int end,
        ServerStatus status
    )
    {
        using ShellFixture f = fixture();
        f.global.noticeNow = () => 1000;
        f.global.reloadNotice(kind, "", "", content, begin, end);
        Assert.Equal(status, f.global.serverStatus);
        // This equality suits the rows above only: an upcoming maintenance has a banner too, under
        // WillNotice, as the countdown test shows.
        Assert.Equal(status == ServerStatus.Notice, f.global.maintainNode != null);
    }

    [Fact]
    public void TheMaintenanceButtonQuitsWhileItLastsAndRestartsOnceItIsOver()
    {
        using ShellFixture f = fixture();
        int now = 500;
        MaintainWindow.serverTime = () => now;
        try
        {
            // The end time equals the current time, and that second still counts as maintenance.
            var window = new MaintainWindow("提示", "维护中", 500);
            PopupManager.Instance.showWindow(window);
            Assert.Contains("（维护倒计时：", window.contentNode!.contentLabel.Text);
            Assert.Equal("退出游戏", window.ConfirmButton!.Text);
            Assert.False(window.CanQuit());
            now = 501;
            // The window notices the end during an update of the root, not when the clock changes.
            f.root.Update(1f / 60f, 1f / 60f);
            // The countdown is dropped from the text and only the message itself remains.
            Assert.Equal("维护中", window.contentNode.contentLabel.Text);
            Assert.Equal("重新登录", window.ConfirmButton.Text);
        }
        finally
        {
            // serverTime is static, so the real clock has to be put back for later tests.
            MaintainWindow.serverTime = () => Zenthra.Net.Clock.NTPManager.currentTime;
            PopupManager.Instance.hideAllWindow(null);
        }
    }

    /// <summary>
    /// Closing through the manager runs the action, and hiding the window once more must not repeat
    /// it.
    /// </summary>
    [Fact]
    public void ANoticeWindowRunsItsActionOnceHoweverItGoes()
    {
        using ShellFixture f = fixture();
        int runs = 0;
        var window = new NoticeWindow("公告", "欢迎", () => runs++);
        PopupManager.Instance.showWindow(window);
        PopupManager.Instance.hideAllWindow(null);
        window.HideImmediately();
        Assert.Equal(1, runs);
    }

    /// <summary>
    /// The scheme decides: http and https pass, while other schemes and a text without one never
    /// get to the opener.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/news", true)]
    [InlineData("http://example.com", true)]
    [InlineData("file:///etc/passwd", false)] // a server text must not reach files or programs
    [InlineData("javascript:alert(1)", false)]
    [InlineData("calc.exe", false)]
    public void OnlyWebLinksReachTheBrowser(string link, bool opened)
    {
        // An opener that takes anything: the game itself must refuse what is not a web link.
        var links = new AnyLinkOpener();
        Global.linkOpener = links;
        try
        {
            DescLinks.open(link);
            Assert.Equal(opened ? 1 : 0, links.Opened.Count);
        }
        finally
        {
            // The opener is static as well; it is cleared even when the assertion fails.
            Global.linkOpener = null;
        }
    }

    /// <summary>
    /// Records each address and reports success, so the count shows what the game let through.
    /// </summary>
    private sealed class AnyLinkOpener : ILinkOpener
    {
        public System.Collections.Generic.List<string> Opened { get; } = new();

        public bool Open(string url)
        {
            Opened.Add(url);
            return true;
        }
    }

    /// <summary>
    /// Such a link goes to the clipboard with each "copy:" taken out, so "copy:QQ copy:123" becomes
    /// "QQ 123". No fixture is made, so this has to work without a loaded game.
    /// </summary>
    [Theory]
    [InlineData("copy:QQ123", "QQ123")]
    [InlineData("copy:QQ copy:123", "QQ 123")] // every prefix goes, not only the first
    public void ACopyLinkCopiesItsTextWithNoPlayerLoaded(string link, string copied)
    {
        DescLinks.open(link);
        Assert.Equal(copied, UniClipUtils.clipboard.Text);
    }

    [Fact]
    public void AnOkOnlyAlertStaysOpenWhenAskedToCloseAndRunsTheActionAtOnce()
    {
        using ShellFixture f = fixture();
        // Created without an action, which makes it an alert that can only be confirmed.
        var alert = new SimpleAlertWindow("提示", "内容");
        PopupManager.Instance.showWindow(alert);
        int ran = 0;
        alert.CloseWindowDoEvent(() => ran++);
        // The action does not wait for the window to close; since this alert stays open, waiting
        // would mean it never ran.
        Assert.Equal(1, ran);
        Assert.True(alert.IsShowing);
        alert.HideImmediately();
    }

    [Fact]
    public void AnAlertThatStaysAfterConfirmRunsItsActionOnEveryPress()
    {
        using ShellFixture f = fixture();
        int ran = 0;
        var alert = new SimpleAlertWindow("提示", "内容", () => ran++)
        {
            stayAfterConfirmEvent = true,
        };
        PopupManager.Instance.showWindow(alert);
        alert.OkEvent();
        alert.OkEvent();
        // Unlike the notice window, there is no run-once guard here: two presses mean two runs.
        Assert.Equal(2, ran);
        Assert.True(alert.IsShowing);
        alert.HideImmediately();
    }
}
