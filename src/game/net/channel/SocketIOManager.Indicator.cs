/*
 * Keeps two separate records of lost connectivity, both advanced from the manager's Update with
 * unscaled time. The first checks reachability about once a second while the socket is established
 * and turns a counted loading indicator on or off through NetworkNotification. The second adds up
 * offline seconds whatever the socket's state, raises the alert at 60, and holds it until
 * tryCloseNetworkWindow finds the network back. Both ends of an alert fire networkOfflineEvent, so
 * listeners read isOffline to tell them apart.
 */
using System;
using Zenthra.Foundation;
using Zenthra.Net.Http;

namespace Zenthra.Net.Channel;

// The network-wait indicator while established, and the no-internet alert after a minute offline.
public sealed partial class SocketIOManager
{
    private int _showIndicatorCount;
    private bool _showIndicator;
    private float _currentDelayShowIndicator;
    private float _currentNetworkDelay;
    private readonly float _networkDelay = 60;
    private float _currentResetDelay;
    private readonly float _resetDelay = 10;
    private bool _networkWindow;

    public int indicatorType { get; set; } = HttpIndicatorType.Always;

    /// <summary>
    /// Shows the no-internet alert: title key, text key, and the OK action, which answers whether the alert may
    /// close. The shell wires its popup here.
    /// </summary>
    public static Action<string, string, Func<bool>>? showNetworkAlert { get; set; }

    public const string NoInternetTitle = "没有互联网";
    public const string NoInternetText = "找不到互联网连接，请连接，然后重试。";

    public event Action? networkOfflineEvent;

    public bool isOffline => _networkWindow;

    /// <summary>
    /// Does nothing while the indicator is already up, so repeated calls raise the count once, not
    /// once each.
    /// </summary>
    public void showIndicator()
    {
        if (_showIndicator || indicatorType != HttpIndicatorType.Always)
            return;
        _showIndicatorCount++;
        setShowIndicator(_showIndicatorCount > 0);
    }

    public void delayShowIndicator()
    {
        if (_showIndicator || indicatorType != HttpIndicatorType.Delay)
            return;
        _showIndicatorCount++;
        setShowIndicator(_showIndicatorCount > 0);
    }

    public void hideIndicator()
    {
        if (!_showIndicator)
            return;
        _showIndicatorCount--;
        setShowIndicator(_showIndicatorCount > 0);
    }

    /// <summary>
    /// A count set here can exceed one: after 3, hideIndicator must run three times before the
    /// indicator goes down.
    /// </summary>
    public void setIndicatorCount(int count)
    {
        if (count != _showIndicatorCount)
            _showIndicatorCount = count;
        setShowIndicator(count > 0);
    }

    public void setShowIndicator(bool show)
    {
        if (show == _showIndicator)
            return;
        _showIndicator = show;
        NetworkNotification.postLoading(show);
    }

    private void updateIndicator(float dt)
    {
        if (baseStatus != WebSocketStatus.Establish)
            return;
        _currentDelayShowIndicator += dt;
        if (_currentDelayShowIndicator < 1f)
            return;
        _currentDelayShowIndicator = 0;
        if (!NetReachability.isReachable)
            showIndicator();
        else if (_showIndicator)
            hideIndicator();
    }

    /// <summary>
    /// Short returns of the network do not clear the offline total: from a fresh start, 40 seconds
    /// off, 5 on and 20 off reach 60 and raise the alert. Ten reachable seconds in total clear it.
    /// </summary>
    private void updateOffline(float dt)
    {
        if (_networkWindow)
            return;
        if (NetReachability.isReachable)
        {
            _currentResetDelay += dt;
            if (_currentResetDelay >= _resetDelay)
            {
                _currentResetDelay = 0;
                _currentNetworkDelay = 0;
            }
            return;
        }
        _currentNetworkDelay += dt;
        if (_currentNetworkDelay >= _networkDelay)
            createNetworkWindow();
    }

    private void createNetworkWindow()
    {
        if (_networkWindow)
            return;
        // Set before the alert and the event, so that handlers see isOffline as true and
        // updateOffline stops counting.
        _networkWindow = true;
        if (showNetworkAlert != null)
            showNetworkAlert(NoInternetTitle, NoInternetText, tryCloseNetworkWindow);
        else
            LogUtils.Warning("no internet for a minute, and no alert to say so");
        networkOfflineEvent?.Invoke();
    }

    /// <summary>The alert's OK: it closes only once the internet is back.</summary>
    public bool tryCloseNetworkWindow()
    {
        if (!NetReachability.isReachable)
            return false;
        closeNetworkWindow();
        return true;
    }

    /// <summary>
    /// Both totals restart at zero, so the next alert needs a full 60 offline seconds.
    /// </summary>
    private void closeNetworkWindow()
    {
        _networkWindow = false;
        _currentNetworkDelay = 0;
        _currentResetDelay = 0;
        networkOfflineEvent?.Invoke();
    }
}
