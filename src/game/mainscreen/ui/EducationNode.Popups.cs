using System;
using Zenthra.Engine.Tweening;
using Zenthra.Modes;
using Zenthra.Rewards;
using Zenthra.Shell.Popup;
using Zenthra.Systems.Cards.Popups;
using Zenthra.Systems.DailyAct.UI;
using Zenthra.Systems.DailyLogin.UI;
using Zenthra.Systems.ForgeAct.UI;
using Zenthra.Systems.Inn.UI;

namespace Zenthra.UI.EducationUI;

// The systems tell the game state what changed; the main screen turns that into popups for the queue.
public partial class EducationNode
{
    public const float PopupDelay = 2f / 15f;

    private static Func<string, bool>? _otherSystemsOpen;

    // Subscribed before the game state's preload, so that the systems' start steps may raise these already.
    private void startPopupHooks()
    {
        answerSystemOpen();
        mainData.loginSuccAction += loginSuccAction;
        mainData.onDailyActLvlChangeEvent += popupDailyActRewardWindow;
        mainData.onDailyActExpChangeEvent += popupDailyActAnimWindow;
        if (mainData.innDataRoot is { } inn)
        {
            inn.unlockEvent += popupInnWindow;
            inn.setNextEvent += popupInnWindow;
        }
        mainData.onForgeActLvlChangeEvent += popupForgeActWindow;
        mainData.onDailyActUnlockAniStopEvent += popupDailyActWindowByDelay;
    }

    // The inn, the forge and the race announce their unlock only while their schedule is open.
    private static void answerSystemOpen()
    {
        if (_otherSystemsOpen != null)
            return;
        _otherSystemsOpen = UnlockSystemWindowPopupObject.isSystemOpen;
        UnlockSystemWindowPopupObject.isSystemOpen = system =>
            system switch
            {
                "inn" => Instance?.mainData.innDataRoot?.isOpen == true,
                "forgeAct" => Instance?.mainData.forgeActDataRoot?.isOpen == true,
                "race" => Instance?.mainData.raceDataRoot?.isOpen == true,
                _ => _otherSystemsOpen(system),
            };
    }

    private void stopPopupHooks()
    {
        mainData.loginSuccAction -= loginSuccAction;
        mainData.onDailyActLvlChangeEvent -= popupDailyActRewardWindow;
        mainData.onDailyActExpChangeEvent -= popupDailyActAnimWindow;
        if (mainData.innDataRoot is { } inn)
        {
            inn.unlockEvent -= popupInnWindow;
            inn.setNextEvent -= popupInnWindow;
        }
        mainData.onForgeActLvlChangeEvent -= popupForgeActWindow;
        if (mainData.onDailyActUnlockAniStopEvent != null)
            mainData.onDailyActUnlockAniStopEvent -= popupDailyActWindowByDelay;
        Tweens.Kill(this);
    }

    // After the server login, in this order; each popup decides at its turn whether it still shows. Most of them
    // run the queue as they arrive, so the order decides what may show first.
    private void loginSuccAction()
    {
        popupBeginnerPackWindow();
        popupRemainCardReward();
        popupInnWindow();
        popupDailyActWindow();
        popupForgeActWindow();
        popupRaceWindow();
        PopupManager.Instance.addPopupObj(new CardOptCardPackWindowPopupObject(), true);
    }

    public void popupDailyActWindow() =>
        PopupManager.Instance.addPopupObj(new DailyActWindowPopupObject(), true);

    public void popupDailyActWindowByDelay() =>
        Tweens.Delay(PopupDelay, popupDailyActWindow).SetUnscaled().SetTarget(this);

    public void popupDailyActAnimWindow(int prevExp) =>
        PopupManager.Instance.addPopupObj(new DailyActAnimWindowPopupObject(), true);

    public void popupDailyActRewardWindow(int prevExp, int prevLvl, RewardResultDataRoot reward) =>
        PopupManager.Instance.addPopupObj(new DailyActRewardWindowPopupObject(), true);

    /// <summary>Queues the login calendars' popup; nothing in the game asks for it yet.</summary>
    public void popupDailyLoginWindow() =>
        PopupManager.Instance.addPopupObj(new DailyLoginWindowPopupObject(), true);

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
