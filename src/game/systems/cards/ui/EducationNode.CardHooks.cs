/*
 * Turns card and beginner-pack events of the game state into popups and holds the art package of
 * the current season's theme. The work is split into two pairs: startCardHooks with stopCardHooks
 * for the popups, and startCardTheme with stopCardTheme for the art. The handlers do not open
 * windows themselves but queue popup objects with the PopupManager, two of them after PopupDelay.
 * Both pairs listen to the root's resetAction, one to announce a season and the other to swap its
 * art.
 */
using System.Collections.Generic;
using Zenthra.Engine.UI;
using Zenthra.Rewards;
using Zenthra.Scene.Cache;
using Zenthra.Shell.Popup;
using Zenthra.Systems.Cards;
using Zenthra.Systems.Cards.Popups;

namespace Zenthra.UI.EducationUI;

// The card and beginner-pack windows that come up by themselves: the game state's events become queued popups,
// and the current season's art package is held while its season lasts.
public partial class EducationNode
{
    /// <summary>
    /// The root and the choose-one data as they were at the start, so that stopCardHooks
    /// unsubscribes from the same objects even if mainData returns others by then.
    /// </summary>
    private CardSeasonDataRoot? _cardHookRoot;
    private ChooseOneCardPackData? _chooseOneHook;
    private CardThemeConfig? _cardThemeCon;

    /// <summary>The theme whose art package is held now.</summary>
    public CardThemeConfig? cardThemeCon
    {
        get => _cardThemeCon;
        set
        {
            // Setting the theme already held must not remove its package and add it again.
            if (ReferenceEquals(_cardThemeCon, value))
                return;
            // One removal answers one earlier addition, so this node holds at most one theme
            // package through this property.
            if (_cardThemeCon != null)
                CacheManager.RemovePackage(themePackage(_cardThemeCon));
            _cardThemeCon = value;
            if (value != null)
                CacheManager.AddPackage(themePackage(value));
        }
    }

    /// <summary>
    /// The theme with id 3 gives CardTheme3UI. Adding and removing both take the name from here, so
    /// the two cannot drift apart.
    /// </summary>
    public static string themePackage(CardThemeConfig theme) =>
        "CardTheme" + theme.id.ToString(System.Globalization.CultureInfo.InvariantCulture) + "UI";

    // Subscribed before the game state starts, so that the systems' own start-up can already raise them.
    private void startCardHooks()
    {
        // Unlocking and triggering both lead to the same popup.
        mainData.onBeginnerPackUnlockEvent += popupBeginnerPackWindow;
        mainData.onBeginnerPackTriggerEvent += popupBeginnerPackWindow;
        mainData.completeCardGroupAction += completeCardGroupAction;
        mainData.cardSeasonEndRewardAction += popupCardSeasonEndReward;
        _cardHookRoot = mainData.cardSeasonDataRoot;
        if (_cardHookRoot != null)
        {
            _cardHookRoot.resetAction += popupCardSeasonOpenWindow;
            _chooseOneHook = _cardHookRoot.chooseOneCardPackData;
            _chooseOneHook.showAction += popupChooseOneCardPackWindow;
        }
    }

    private void stopCardHooks()
    {
        mainData.onBeginnerPackUnlockEvent -= popupBeginnerPackWindow;
        mainData.onBeginnerPackTriggerEvent -= popupBeginnerPackWindow;
        mainData.completeCardGroupAction -= completeCardGroupAction;
        mainData.cardSeasonEndRewardAction -= popupCardSeasonEndReward;
        if (_cardHookRoot != null)
            _cardHookRoot.resetAction -= popupCardSeasonOpenWindow;
        if (_chooseOneHook != null)
            _chooseOneHook.showAction -= popupChooseOneCardPackWindow;
        _cardHookRoot = null;
        _chooseOneHook = null;
    }

    public void popupBeginnerPackWindow() =>
        PopupManager.Instance.addPopupObj(new BeginnerPackWindowPopupObject(), true);

    /// <summary>Rewards the player earned but has not seen: the season's prize once every group is paid, else the groups.</summary>
    public void popupRemainCardReward()
    {
        // While the card system is locked, or has no root, nothing is queued.
        if (mainData.cardSeasonDataRoot is not { isUnlock: true } root)
            return;
        // Comparing with true sends a missing season to the group popup as well, along with a
        // season that still has unclaimed group rewards.
        if (root.currData?.isAllGroupRewardClaimed() == true)
            PopupManager.Instance.addPopupObj<CardSeasonCompletePopupObject>(true, true);
        else
            PopupManager.Instance.addPopupObj<CardGroupCompleteWindowPopupObject>(true, true);
    }

    public void popupCardSeasonOpenWindow(CardSeasonData? current, CardSeasonData? previous)
    {
        // Stops when there is no root or when the opening page has been shown already. The test is
        // made now, not again when the delay ends.
        if (mainData.cardSeasonDataRoot is not { isOpenPagePopuped: false })
            return;
        UITimers.Once(PopupDelay, _ =>
            PopupManager.Instance.addPopupObj<CardSeasonOpenWindowPopupObject>(true, true)
        );
    }

    public void completeCardGroupAction()
    {
        if (mainData.cardSeasonDataRoot is not { isUnlock: true })
            return;
        // Queued after the delay without naming the groups; the event brings no arguments to pass
        // on.
        UITimers.Once(PopupDelay, _ =>
            PopupManager.Instance.addPopupObj<CardGroupCompleteWindowPopupObject>(true, true)
        );
    }

    /// <summary>
    /// Queued without a delay. The popup carries the ended season and its results with it, since
    /// the current season may be another one by the time it shows; either reward may be null.
    /// </summary>
    public void popupCardSeasonEndReward(
        CardSeasonData endedSeason,
        List<CardGroupConfig> groups,
        RewardResultDataRoot? groupReward,
        RewardResultDataRoot? finalReward
    ) =>
        PopupManager.Instance.addPopupObj(
            new CardSeasonEndRewardPopupObject(endedSeason, groups, groupReward, finalReward),
            true
        );

    public void popupChooseOneCardPackWindow() =>
        PopupManager.Instance.addPopupObj(new CardChooseOneCardPackWindowPopupObject(), true);

    private void startCardTheme()
    {
        // Takes the season already running, for which no reset need come; later seasons arrive
        // through resetAction.
        cardThemeCon = mainData.cardSeasonDataRoot?.currData?.themeCon;
        if (mainData.cardSeasonDataRoot is { } root)
            root.resetAction += cardSeasonResetAction;
    }

    /// <summary>The old season's art goes before the new season's is taken.</summary>
    public void cardSeasonResetAction(CardSeasonData? current, CardSeasonData? previous)
    {
        // Goes through null first, so the old package is released even when no season follows, and
        // is released and taken anew if the theme object is the same.
        cardThemeCon = null;
        if (current != null)
            cardThemeCon = current.themeCon;
    }

    private void stopCardTheme()
    {
        if (mainData.cardSeasonDataRoot is { } root)
            root.resetAction -= cardSeasonResetAction;
        // The setter removes the package still held; with none held this does nothing.
        cardThemeCon = null;
    }
}
