using Zenthra.Engine.Tweening;
using Zenthra.Shell.Popup;
using Zenthra.Systems.ForgeAct.UI;
using Zenthra.Systems.Inn.UI;

namespace Zenthra.UI.EducationUI;

// The systems tell the game state what changed; the main screen turns that into popups for the queue.
public partial class EducationNode
{
    public const float PopupDelay = 2f / 15f;

    // Subscribed before the game state's preload, so that the systems' start steps may raise these already.
    private void startPopupHooks()
    {
        mainData.loginSuccAction += loginSuccAction;
        if (mainData.innDataRoot is { } inn)
        {
            inn.unlockEvent += popupInnWindow;
            inn.setNextEvent += popupInnWindow;
        }
        mainData.onForgeActLvlChangeEvent += popupForgeActWindow;
    }

    private void stopPopupHooks()
    {
        mainData.loginSuccAction -= loginSuccAction;
        if (mainData.innDataRoot is { } inn)
        {
            inn.unlockEvent -= popupInnWindow;
            inn.setNextEvent -= popupInnWindow;
        }
        mainData.onForgeActLvlChangeEvent -= popupForgeActWindow;
        Tweens.Kill(this);
    }

    // After the server login, in this order; each popup decides at its turn whether it still shows.
    private void loginSuccAction()
    {
        popupInnWindow();
        popupForgeActWindow();
        popupRaceWindow();
    }

    public void popupInnWindow() =>
        Tweens
            .Delay(PopupDelay, () =>
                PopupManager.Instance.addPopupObj(new InnWindowPopupObject(), true)
            )
            .SetUnscaled()
            .SetTarget(this);

    public void popupForgeActWindow()
    {
        if (mainData.forgeActDataRoot?.currData is not { hasPopupObj: false } period)
            return;
        period.hasPopupObj = true;
        PopupManager.Instance.addPopupObj(new ForgeActWindowPopupObject(), false);
    }
}
