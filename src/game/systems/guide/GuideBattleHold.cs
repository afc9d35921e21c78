using Zenthra.Engine.UI;
using Zenthra.UI.EducationUI;

namespace Zenthra.Systems.Guide;

/// <summary>
/// The pause vote and the locked pause button that the first battle's lesson holds across its steps. Whatever way the
/// guide ends, both are given back, and only once.
/// </summary>
public sealed class GuideBattleHold
{
    private EducationNode? _pausedScreen;
    private UIObject? _lockedButton;

    public bool holdsPause => _pausedScreen != null;

    public void takePause(EducationNode screen)
    {
        if (_pausedScreen != null)
            return;
        _pausedScreen = screen;
        screen.increasePauseCount();
    }

    public void givePause()
    {
        if (_pausedScreen is not { } screen)
            return;
        _pausedScreen = null;
        if (!screen.destroying)
            screen.decreasePauseCount();
    }

    public void lockButton(UIObject button)
    {
        button.Touchable = false;
        _lockedButton = button;
    }

    public void unlockButton()
    {
        if (_lockedButton is not { } button)
            return;
        _lockedButton = null;
        button.Touchable = true;
    }

    public void release()
    {
        givePause();
        unlockButton();
    }
}
