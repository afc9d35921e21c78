using System;

namespace Zenthra.UI.GuideUI;

/// <summary>
/// The speaker's box: it plays its way in or out only when that changes whether it stands shown. Coming in cuts a
/// leaving short and the other way round, so a leaving that belonged to a line before cannot put away the box of the
/// line now up.
/// </summary>
public partial class NpcDialogNode
{
    private bool _isShowIn;

    public bool isShowIn => _isShowIn;

    public void playShowInAni(Action? onComplete)
    {
        if (_isShowIn)
        {
            onComplete?.Invoke();
            return;
        }
        _isShowIn = true;
        showOutAni.Stop();
        showInAni.Play(onComplete);
    }

    public void playShowOutAni(Action? onComplete)
    {
        if (!_isShowIn)
        {
            onComplete?.Invoke();
            return;
        }
        _isShowIn = false;
        showInAni.Stop();
        showOutAni.Play(onComplete);
    }

    public void resetView()
    {
        showInAni.Stop();
        showOutAni.Stop();
    }

    /// <summary>Puts the box away at once, so that the next guide opens it afresh.</summary>
    public void hideAtOnce()
    {
        resetView();
        _isShowIn = false;
        Visible = false;
    }
}
