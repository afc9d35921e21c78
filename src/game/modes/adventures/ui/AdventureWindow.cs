/*
 * Shows one encounter as a small state machine whose state is the page selected on
 * viewNode.status. OnInit fills the texts and the first choices; btn1 and btn2 go through
 * selectDialogueAtIndex, which opens further choices, the reward page or the way out. showReward
 * stores the resolved items in rewards under the choice, and btn4Event looks them up there to
 * grant them, so a choice must come first. Automatic play picks a button in autoSelectByIndex and
 * acts on it in autoSelectOver. Dispose drops the ad registration and the battle subscription.
 */
using System;
using System.Collections.Generic;
using Zenthra.Account.Ads;
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.Books;
using Zenthra.Battle.Rules.Catalogue;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.Modes;
using Zenthra.Rewards;
using Zenthra.Shell.Popup;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.Systems.Books;
using Zenthra.UI.BookUI;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.AdventureUI;

/// <summary>
/// An encounter over the paused battle: its tale and up to two choices; a choice leads on to more, ends in a
/// reward to claim, or ends with nothing but the way out. Closing runs the opener's callback once.
/// </summary>
public sealed class AdventureWindow : BattleWindow<AdventureMainNode>, IAutoSelect
{
    public const string Package = "AdventureUI";

    private readonly BaseUISource _uiSource = new(Package, "CommonUI", "ButtonUI");
    private readonly AdventureConfig _adventureConfig;
    private Action? _callback;
    private List<AdventureDialogueConfig> _dialogueList = new();
    /// <summary>
    /// The last choice made, null until there is one. It is the key under which btn4Event finds the
    /// items, and it decides whether btn5Event closes or goes to the ad.
    /// </summary>
    private AdventureDialogueConfig? _dialogueConfig;
    /// <summary>
    /// Number of the button the automatic choice will press, 1 to 4. It is a field because
    /// autoSelectByIndex sets it and autoSelectOver reads it in a later callback.
    /// </summary>
    private int _autoSelectIndex = 1;
    /// <summary>
    /// Null until showReward registers an ad; after a choice that registered none, btn5Event has
    /// nothing to call.
    /// </summary>
    private AdsUtils? _utils;

    public AdventureWindow(
        AdventureConfig adventure,
        Action? callback,
        SimpleRewardListConfig? reward
    )
    {
        _adventureConfig = adventure;
        _callback = callback;
        this.reward = reward;
        AdventureUIBinder.BindAll();
        AddUISource(_uiSource);
        PackageName = Package;
        ResourceName = "AdventureMainNode";
    }

    /// <summary>A reward set by the opener in place of every choice's own.</summary>
    public SimpleRewardListConfig? reward { get; }

    /// <summary>The items each rewarded choice resolved to.</summary>
    public Dictionary<AdventureDialogueConfig, SimpleRewardListConfig> rewards { get; } = new();
    public AdventureNode viewNode { get; private set; } = null!;
    public AdventureDialogueConfig? dialogueConfig => _dialogueConfig;

    /// <summary>
    /// Both lookups run afresh on each read and may give null, so callers test them at each use
    /// instead of relying on an earlier check.
    /// </summary>
    private static EducationNode? main => EducationNode.Instance;
    private static BattleObject? battle => main?.battleObject;

    protected override void OnInit()
    {
        base.OnInit();
        rewards.Clear();
        viewNode = mainNode!.adapterNode.mainNode;
        viewNode.titleLabel.Text = LocalizedUtils.StringForKey("奇遇");
        viewNode.getNode.mainNode = main;
        viewNode.getNode.rewardTitleLabel.Text = LocalizedUtils.StringForKey("获得");
        viewNode.btn3.Title = LocalizedUtils.StringForKey("离开");
        viewNode.btn5.status.SelectedIndex = 1;
        reloadDesc(_adventureConfig.Desc);
        reloadDialogue(_adventureConfig.DialogueList);
        // This direct call attaches the button handlers for the first time; without it they would
        // wait for the battle's next event.
        changeAutoSelectEvent(false);
        // Paired with the removal in Dispose; a subscription left behind would keep the closed
        // window referenced and called by the battle.
        if (battle != null)
            battle.changeAutoSelectEvent += changeAutoSelectEvent;
    }

    protected override void DoShowAnimation() => viewNode.appearAni.Play(OnShown);

    protected override void OnShown()
    {
        base.OnShown();
        battle?.changeAutoSelectPrepare();
    }

    /// <summary>
    /// Chooses the page by the number of choices: none gives "noReward", one gives "normalOne", two
    /// or more give "normal". Only the first two get a button, so a third entry in the table would
    /// not be shown.
    /// </summary>
    private void reloadDialogue(IList<AdventureDialogueConfig> list)
    {
        _dialogueList = new List<AdventureDialogueConfig>(list);
        if (_dialogueList.Count == 0)
        {
            viewNode.status.SelectedPage = "noReward";
            return;
        }
        viewNode.btn1.Title = LocalizedUtils.StringForKey(_dialogueList[0].Title);
        bool two = _dialogueList.Count >= 2;
        viewNode.status.SelectedPage = two ? "normal" : "normalOne";
        viewNode.btn2.Touchable = two;
        if (two)
            viewNode.btn2.Title = LocalizedUtils.StringForKey(_dialogueList[1].Title);
    }

    // The table writes line breaks as a backslash and an n.
    private void reloadDesc(string key) =>
        viewNode.descNode.descLabel.Text = LocalizedUtils.StringForKey(key).Replace("\\n", "\n");

    public void selectDialogueAtIndex(int index)
    {
        // With a single choice on offer, index 1 stops here and neither the page nor the chosen
        // dialogue changes.
        if (index >= _dialogueList.Count)
            return;
        AdventureDialogueConfig chosen = _dialogueList[index];
        _dialogueConfig = chosen;
        // The reward is tested first, so a choice that has both a reward and further dialogue
        // shows the reward and its dialogue is not opened.
        if (chosen.hasReward)
            showReward(chosen);
        else if (chosen.DialogueList.Count == 0)
            viewNode.status.SelectedPage = "noReward";
        else
            reloadDialogue(chosen.DialogueList);
        reloadDesc(chosen.Desc);
    }

    private void showReward(AdventureDialogueConfig chosen)
    {
        viewNode.status.SelectedPage = "reward";
        // The opener's reward wins, and the battle is then not asked for a list at all. If neither
        // gives one, the page still opens with an empty list.
        SimpleRewardListConfig? list = reward ?? battle?.getAdventureReward(chosen.RewardId);
        var actual = new SimpleRewardListConfig();
        if (list != null && main != null)
            actual = main
                .mainData.addSimpleRewardList(list, RewardChannel.ChannelBattle, true)
                .reward.rewardActual;
        // The list is kept with its real scroll kinds, because btn4Event grants from it; the panel
        // only gets the altered list from shownOf.
        rewards[chosen] = actual;
        viewNode.getNode.reload(chosen, shownOf(actual));
        viewNode.btn4.Title = LocalizedUtils.StringForKey("领取奖励");
        // The earlier registration goes first, since _utils holds only one and overwriting it
        // would leave the old one out of reach of Dispose.
        AdsManager.Instance.removeUtils(_utils);
        _utils = AdsManager.Instance.addUtils(
            "战中负面奇遇",
            "点击战中负面奇遇",
            playRewardedVideoRet
        );
    }

    /// <summary>Equipment scrolls show as random scrolls of the same count; the grant keeps their kinds.</summary>
    public static SimpleRewardListConfig shownOf(SimpleRewardListConfig actual)
    {
        var shown = new SimpleRewardListConfig();
        foreach (SimpleRewardConfig item in actual)
        {
            // Two different scrolls with counts 2 and 3 become two RandomScroll entries with
            // counts 2 and 3, which the merge below then receives. New entries are built so that
            // the scroll items in the actual list keep their ids.
            if (item.rewardType == SimpleRewardType.Resource && isScroll(item.rewardId))
                shown.add(
                    new SimpleRewardConfig
                    {
                        rewardType = SimpleRewardType.Resource,
                        rewardId = Resource.RandomScroll,
                        count = item.count,
                    }
                );
            else
                shown.add(item);
        }
        if (shown.count > 0)
            shown.merge(true);
        return shown;
    }

    private static bool isScroll(int resourceId)
    {
        foreach (int scroll in Resource.ScrollResourceIds)
            if (scroll == resourceId)
                return true;
        return false;
    }

    public void btn1Event()
    {
        selectDialogueAtIndex(0);
        // The window stays open after a choice, so the battle is notified again, as in OnShown,
        // once the new page is in place.
        battle?.changeAutoSelectPrepare();
    }

    public void btn2Event()
    {
        selectDialogueAtIndex(1);
        battle?.changeAutoSelectPrepare();
    }

    public void btn3Event() => CloseBtnEvent();

    /// <summary>Grants the chosen reward into the run's extra reward, then closes.</summary>
    public void btn4Event()
    {
        // Without a stored reward the grant is skipped, but the window still closes.
        if (
            _dialogueConfig != null
            && rewards.TryGetValue(_dialogueConfig, out SimpleRewardListConfig? list)
            && main != null
        )
        {
            var granted = main.mainData.addSimpleRewardList(list, RewardChannel.ChannelBattle);
            // The battle receives what the grant reports as actually given, which is not assumed
            // to equal the stored list.
            battle?.addExtraReward(granted.reward.rewardActual);
            // The hero already holds the books the grant gave; the window only shows them.
            List<BookConfig> books = booksOf(granted.reward.rewardActual, id =>
                battle?.services?.books?.getBookConfig(id)
            );
            // Without a battle the lookup finds no book, so the list is empty and no book window
            // opens.
            if (books.Count > 0)
            {
                var shown = books.ConvertAll(book => new GetBookData(
                    new BookObject { bookConfig = book, battleObject = battle },
                    true,
                    false
                ));
                PopupManager.Instance.showWindow(new GetBookWindow(shown, false));
            }
        }
        CloseBtnEvent();
    }

    /// <summary>The books among granted items: battle skills of the book kind whose book is known.</summary>
    public static List<BookConfig> booksOf(
        SimpleRewardListConfig granted,
        Func<int, BookConfig?> findBook
    )
    {
        var books = new List<BookConfig>();
        foreach (SimpleRewardConfig item in granted)
        {
            // The lookup comes last, so it runs only for items already known to be book skills. A
            // book granted twice is listed twice.
            if (
                item.rewardType == SimpleRewardType.BattleSkill
                && item.rewardId == Zenthra.Battle.Heroes.Hero.BookSkillId
                && findBook(item.rewardSkillId) is { } book
            )
                books.Add(book);
        }
        return books;
    }

    /// <summary>With a choice made, plays the ad registered for its reward; before any choice it closes.</summary>
    public void btn5Event()
    {
        if (_dialogueConfig == null)
            CloseBtnEvent();
        else
            _utils?.btnEvent();
    }

    // A watched ad only closes the window; it grants nothing of its own.
    public void playRewardedVideoRet(bool result)
    {
        // A failed ad leaves the window open, so the reward can still be claimed through
        // btn4Event.
        if (result)
            CloseBtnEvent();
    }

    public override void CloseBtnEvent()
    {
        // The field is cleared before the call, so a callback that closes the window again finds
        // null and cannot run twice.
        Action? closed = _callback;
        _callback = null;
        closed?.Invoke();
        base.CloseBtnEvent();
    }

    // The buttons answer the player only while the battle is not choosing by itself.
    public void changeAutoSelectEvent(bool auto)
    {
        // The state is read from the battle and the argument is not used, which is why OnInit can
        // pass false. With no battle the window counts as manual.
        bool manual = battle is not { autoSelecting: true };
        Touchable = manual;
        UIButton[] buttons =
        [
            viewNode.btn1,
            viewNode.btn2,
            viewNode.btn3,
            viewNode.btn4,
            viewNode.btn5,
        ];
        Action[] handlers = [btn1Event, btn2Event, btn3Event, btn4Event, btn5Event];
        for (int i = 0; i < buttons.Length; i++)
        {
            // Removing before adding keeps repeated calls from stacking handlers, which would run
            // one tap several times. Delegates to the same method of the same window compare
            // equal, so the fresh array still matches those added earlier. Both arrays must stay
            // in the same order.
            buttons[i].OnClick.Remove(handlers[i]);
            if (manual)
                buttons[i].OnClick.Add(handlers[i]);
        }
    }

    public bool autoSelect()
    {
        // Index 0 means that automatic play takes the first of two choices.
        autoSelectByIndex(0);
        return true;
    }

    /// <summary>The automatic choice: the first (or, from index 1, the second) choice, the claim, or the way out.</summary>
    public void autoSelectByIndex(int index)
    {
        // Touch stays off until autoSelectOver, so a tap cannot change the page between picking
        // the button and running its event.
        Touchable = false;
        // On "normal", index 1 gives 2 and so btn2; on "reward" the index is ignored and 4 gives
        // btn4. An unlisted page keeps the previous number, which starts at 1.
        _autoSelectIndex = viewNode.status.SelectedPage switch
        {
            "normal" => index >= 1 ? 2 : 1,
            "normalOne" => 1,
            "reward" or "adsReward" => 4,
            "noReward" or "leave" => 3,
            _ => _autoSelectIndex,
        };
        UIButton button = _autoSelectIndex switch
        {
            2 => viewNode.btn2,
            3 => viewNode.btn3,
            4 => viewNode.btn4,
            _ => viewNode.btn1,
        };
        EducationNode.createAutoSelectEffect(
            button,
            new SkiaSharp.SKPoint(button.Width / 2, button.Height / 2),
            autoSelectOver
        );
    }

    public void autoSelectOver()
    {
        // Lifts the lock before the event runs, since that event may leave the window open on a
        // new page.
        Touchable = true;
        switch (_autoSelectIndex)
        {
            case 2:
                btn2Event();
                break;
            case 3:
                CloseBtnEvent();
                break;
            case 4:
                btn4Event();
                break;
            default:
                btn1Event();
                break;
        }
    }

    public override void Dispose()
    {
        // A repeated call returns here, so the clean-up below is not run again on a disposed
        // window.
        if (IsDisposed)
            return;
        AdsManager.Instance.removeUtils(_utils);
        _utils = null;
        if (battle != null)
            battle.changeAutoSelectEvent -= changeAutoSelectEvent;
        base.Dispose();
    }
}
