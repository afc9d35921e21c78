/*
 * Shows a maintenance notice whose text and button follow the server clock. OnInit hands a stored
 * delegate to UITimers, and each call rebuilds both from the remaining time until Dispose removes
 * that delegate. The sign of the remaining time selects the countdown, the button title and what a
 * click does.
 */
using System;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.Net.Clock;
using Zenthra.Net.Format;
using Zenthra.Shell.Popup;
using Zenthra.Shell.Windows;

namespace Zenthra.Shell.Notice;

/// <summary>
/// The maintenance notice with a live countdown; its one button quits while the maintenance lasts and restarts the
/// game through the loading scene once it is over.
/// </summary>
public sealed class MaintainWindow : SimpleAlertWindow
{
    private const int CountdownUnits = 3;

    private readonly DateTimeFormatter _dateTimeFormatter = DateTimeFormatter.CreateFormatter(
        DateTimeFormatMaxUnit.Auto,
        DateTimeFormatType.Normal,
        CountdownUnits
    );
    private readonly int _endTime;
    private readonly Action<object?> _updateTime;

    public MaintainWindow(string? title, string? content, int endTime)
        : base(title, content)
    {
        _endTime = endTime;
        _updateTime = updateTime;
    }

    /// <summary>The server clock; a test may stand in for it.</summary>
    internal static Func<int> serverTime { get; set; } = () => NTPManager.currentTime;

    /// <summary>
    /// Negative only after the end has passed: with an end of 1000, a clock at 1000 gives 0 and
    /// still counts as maintenance, while 1001 gives -1 and counts as over.
    /// </summary>
    public int remaining => _endTime - serverTime();

    public override bool CanAppQuit => false;

    protected override void OnInit()
    {
        base.OnInit();
        UITimers.AddUpdate(_updateTime);
        // Fills in the text and title at once instead of waiting for the first timer call.
        updateTime(null);
    }

    public void updateTime(object? param)
    {
        displayContent();
        displayButtonTitle();
    }

    public override void displayContent()
    {
        // Starts from the unchanged content each time, so countdown lines never pile up.
        string text = content ?? "";
        int left = remaining;
        if (left >= 0)
            text +=
                "\n"
                + LocalizedUtils.Format(
                    "（维护倒计时：{0}）",
                    _dateTimeFormatter.GetFormatString(left)
                );
        showContentText(text);
    }

    public void displayButtonTitle()
    {
        if (ConfirmButton is { } button)
            button.Text = LocalizedUtils.Format(remaining < 0 ? "重新登录" : "退出游戏");
    }

    public override void OkEvent()
    {
        // Read before the base handler runs, so the clock passing the end meanwhile cannot change
        // the choice.
        bool over = remaining < 0;
        base.OkEvent();
        if (over)
            PopupManager.Instance.reloadLoadingScene();
        else
            Global.Instance.quitApplication();
    }

    public override void Dispose()
    {
        UITimers.Remove(_updateTime);
        base.Dispose();
    }
}
