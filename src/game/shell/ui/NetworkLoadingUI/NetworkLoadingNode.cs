/*
 * Switches a touch-blocking overlay on and off through its show property. Turning it on makes the
 * node visible on its hidden page and starts a timer whose callback selects the animation page.
 * Turning it off, or disposing of the node, cancels that timer.
 */
using System;
using Zenthra.Engine.UI;

namespace Zenthra.UI.NetworkLoadingUI;

/// <summary>
/// The network-wait overlay: while up it blocks every touch, silently for the first half second, then with its
/// waiting animation.
/// </summary>
public partial class NetworkLoadingNode
{
    public const string HidePage = "hideAnimation";
    public const string ShowPage = "showAnimation";

    private readonly float _delay = 0.5f;
    private bool _show;
    private readonly Action<object?> _showAnimation;

    public NetworkLoadingNode() => _showAnimation = ShowAnimation;

    public bool show
    {
        get => _show;
        set
        {
            // Repeats are ignored, not counted: two trues need only one false, and the second does
            // not restart the delay.
            if (_show == value)
                return;
            if (value)
            {
                UITimers.Once(_delay, _showAnimation);
                // An earlier showing may have left the animation page selected.
                HideAnimation();
            }
            else
                UITimers.Remove(_showAnimation);
            _show = value;
            Visible = value;
        }
    }

    public void ShowAnimation(object? param) => status.SelectedPage = ShowPage;

    public void HideAnimation() => status.SelectedPage = HidePage;

    protected override void DisposeContent()
    {
        UITimers.Remove(_showAnimation);
        base.DisposeContent();
    }
}
