/*
 * Keeps a signed balance of multi-touch votes and derives one on/off flag from it, copying the
 * flag to the UI root only when it changes.
 */
using Zenthra.Engine.UI;
using Zenthra.Foundation;

namespace Zenthra.Shell;

/// <summary>Multi-touch votes: every open window withdraws one, so several fingers work only on the bare screens.</summary>
public sealed partial class Global
{
    private int _multiTouchCount;
    private bool _multiTouchEnabled;

    public int multiTouchCount
    {
        get => _multiTouchCount;
        set
        {
            if (_multiTouchCount == value)
                return;
            _multiTouchCount = value;
            multiTouchEnabled = value > 0;
        }
    }

    public bool multiTouchEnabled
    {
        get => _multiTouchEnabled;
        set
        {
            if (_multiTouchEnabled == value)
                return;
            _multiTouchEnabled = value;
            if (UIRoot.Instance != null)
                UIRoot.Instance.MultiTouchEnabled = value;
            LogUtils.Log("multiTouchEnabled " + value);
        }
    }

    public void increaseMultiTouchCount()
    {
        _multiTouchCount++;
        multiTouchEnabled = _multiTouchCount > 0;
        LogUtils.Log("increaseMultiTouchCount");
    }

    public void decreaseMultiTouchCount()
    {
        // The balance may go below zero, and that debt counts: from 0, one decrease gives -1, so
        // two increases are then needed before the flag turns on at 1.
        _multiTouchCount--;
        multiTouchEnabled = _multiTouchCount > 0;
        LogUtils.Log("decreaseMultiTouchCount");
    }
}
