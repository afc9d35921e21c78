/*
 * Turns a server notice into a banner or a queued maintenance window. A reload stores the notice's
 * fields and picks a status by comparing its times with the clock; the status setter then does the
 * visible work. While a start is still ahead, each countdown update rewrites the banner text and,
 * once the time is reached, moves the status on through the same setter. The formatter has to be
 * made first, or the countdown shows no time left.
 */
using Zenthra.Engine.UI;
using Zenthra.Foundation;
using Zenthra.Foundation.Locale;
using Zenthra.Net.Clock;
using Zenthra.Net.Format;
using Zenthra.Shell.Popup;
using Zenthra.Shell.Popup.Kinds;
using Zenthra.UI.CommonUI;

namespace Zenthra.Shell;

/// <summary>
/// The server's notice, as the heartbeat reports it: a banner counts down to an announced maintenance, and once it
/// begins the maintenance window is queued; a plain notice keeps its banner.
/// </summary>
public sealed partial class Global
{
    private const int CountdownUnits = 3;
    /// <summary>
    /// Fractions of the root's size: on a 1000 by 600 root the banner is put at (500, 180).
    /// </summary>
    private static readonly System.Numerics.Vector2 BannerPos = new(0.5f, 0.3f);

    /// <summary>
    /// Change it through the property; writing the field alone leaves the banner as it was.
    /// </summary>
    private ServerStatus _serverStatus;
    private DateTimeFormatter? _dateTimeFormatter;

    public string noticeStatus { get; private set; } = "";
    public string noticeVersion { get; private set; } = "";
    public string noticeTitle { get; private set; } = "";
    public string noticeContent { get; private set; } = "";
    public int beginTime { get; private set; }
    public int endTime { get; private set; }

    public MaintainNode? maintainNode { get; private set; }

    /// <summary>The server clock; a test may stand in for it.</summary>
    internal System.Func<int> noticeNow { get; set; } = () => NTPManager.currentTime;

    partial void startNotice()
    {
        _dateTimeFormatter = DateTimeFormatter.CreateFormatter(
            DateTimeFormatMaxUnit.Auto,
            DateTimeFormatType.Normal,
            CountdownUnits
        );
        serverStatus = ServerStatus.None;
    }

    partial void stopServerStatus() => serverStatus = ServerStatus.None;

    public void stopNotice() => serverStatus = ServerStatus.None;

    public void reloadNotice(
        string status,
        string version,
        string title,
        string content,
        int begin,
        int end
    )
    {
        // All fields are stored before the status is set, because the setter reads them at once to
        // choose the banner page, the text and the time left.
        noticeStatus = status;
        noticeVersion = version;
        noticeTitle = title;
        noticeContent = content;
        beginTime = begin;
        endTime = end;
        int now = noticeNow();
        // The order decides: an end already reached wins over any start. With the clock at 1000,
        // begin 900 and end 1000 gives None, begin 1060 and end 2000 gives WillNotice, and begin
        // 900 and end 0 gives Notice, since an end below 1 means no end.
        if (status == ServerNoticeType.notice && content.Length == 0)
            serverStatus = ServerStatus.None;
        else if (endTime >= 1 && endTime <= now)
            serverStatus = ServerStatus.None;
        else if (beginTime > now && beginTime > 0)
            serverStatus = ServerStatus.WillNotice;
        else
            serverStatus = ServerStatus.Notice;
    }

    public void removeNotice()
    {
        noticeStatus = "";
        serverStatus = ServerStatus.None;
    }

    public ServerStatus serverStatus
    {
        get => _serverStatus;
        set
        {
            // Stored before the switch because the countdown update called below branches on this
            // field. Equal values aren't filtered out, so setting the same status again repeats
            // its work.
            _serverStatus = value;
            switch (value)
            {
                case ServerStatus.None:
                    removeBanner();
                    break;
                case ServerStatus.WillNotice:
                    showBanner();
                    updateMaintainCountdown();
                    break;
                case ServerStatus.Notice when noticeStatus == ServerNoticeType.maintain:
                    PopupManager.Instance.addPopupObj(new MaintainWindowPopupObject(), true);
                    // Sets the status again from inside the setter: the banner goes, and later
                    // countdown updates find None and don't queue the window again.
                    serverStatus = ServerStatus.None;
                    break;
                case ServerStatus.Notice when noticeStatus == ServerNoticeType.notice:
                    showBanner();
                    updateMaintainCountdown();
                    break;
            }
        }
    }

    /// <summary>False without a version; else whether this app is older than the notice's version.</summary>
    public bool updateVersion =>
        noticeVersion.Length > 0 && VersionUtils.CompareAppVersion(noticeVersion);

    public string displayTitle =>
        LocalizedUtils.Format(noticeTitle.Length > 0 ? noticeTitle : "提示");

    public string displayContent
    {
        get
        {
            if (noticeContent.Length > 0)
                return LocalizedUtils.Format(noticeContent);
            return updateVersion
                ? LocalizedUtils.Format("Zenthra2正在准备发布最新版本，请各位大侠稍作等待")
                : LocalizedUtils.Format("Zenthra2正在维护中，请各位大侠稍作等待");
        }
    }

    private void showBanner()
    {
        // An existing banner is reused. Without a root none is made, and the next call tries
        // again.
        if (maintainNode == null && UIRoot.Instance is { } root)
        {
            maintainNode = UIPackage.CreateObject("CommonUI", "MaintainNode") as MaintainNode;
            if (maintainNode != null)
            {
                maintainNode.SetPivot(0.5f, 0.5f, true);
                maintainNode.SetPosition(BannerPos.X * root.Width, BannerPos.Y * root.Height);
                maintainNode.SortingOrder = maintenanceOrder;
                maintainNode.Touchable = false;
                root.AddChild(maintainNode);
            }
        }
        // Outside the creation block, so a reused banner also follows a changed notice status.
        if (maintainNode != null)
            maintainNode.page.SelectedPage = noticeStatus;
    }

    private void removeBanner()
    {
        maintainNode?.RemoveFromParent();
        maintainNode?.Dispose();
        // Cleared so that the next showBanner builds a new banner instead of touching the disposed
        // one.
        maintainNode = null;
    }

    partial void updateMaintainCountdown()
    {
        switch (_serverStatus)
        {
            case ServerStatus.Notice:
                if (maintainNode != null)
                    maintainNode.Text =
                        noticeContent.Length > 0 ? LocalizedUtils.Format(noticeContent) : "";
                return;
            case ServerStatus.WillNotice:
                int remaining = beginTime - noticeNow();
                if (maintainNode != null)
                    maintainNode.Text = willNoticeText(remaining);
                // With a start at 1060, a clock of 1000 leaves 60 and the banner stays; at 1060 it
                // leaves 0 and the notice begins. A maintenance then swaps the banner for its
                // window, while a plain notice keeps the banner and gets its text rewritten.
                if (remaining < 1)
                    serverStatus = ServerStatus.Notice;
                return;
        }
    }

    private string willNoticeText(int remaining)
    {
        // The server's own text wins and is shown without the time left; only the built-in texts
        // take the countdown.
        if (noticeContent.Length > 0)
            return LocalizedUtils.Format(noticeContent);
        // Held at 0, so a late update never formats a negative time.
        string left = _dateTimeFormatter?.GetFormatString(remaining < 1 ? 0 : remaining) ?? "";
        return LocalizedUtils.Format(
            updateVersion
                ? "Zenthra2即将更新，{0}后将开始更新停机维护，请各位大侠稍后再来"
                : "Zenthra2即将维护，{0}后将关闭服务，请各位大侠稍后再来",
            left
        );
    }
}
