/*
 * Drives the hero's speech bubble as a small state machine. OnConstruct hooks onFrame to the UI
 * timer, but update does nothing until reload has stored the page and data and placed the figure.
 * Every status change goes through the dialogueStatus setter, where enterStatus plays the matching
 * animation and sets the countdown that update advances. Show and Hidden hand over to each other
 * when the countdown ends, while Close waits for a call from outside, such as a mute change.
 * Bubble text and animations belong to equipNode, so without a page only the timing runs.
 */
using System.Collections.Generic;
using Zenthra.Data;
using Zenthra.Engine;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Locale;
using Zenthra.Systems.Heroes;

namespace Zenthra.UI.EducationUI;

/// <summary>
/// The hero standing on the hero page, and the timing of its speech bubble: a random line for a few seconds, then
/// a pause, over and over, unless the player has muted the hero.
/// </summary>
public partial class HeroSaNode
{
    /// <summary>
    /// With lines to say and no mute, one full cycle is 5.2 s hidden plus 3.4 s shown, 8.6 s of
    /// frame time.
    /// </summary>
    public const float ShowDelay = 3.4f;
    public const float HiddenDelay = 5.2f;
    public const float HeroScale = 2.3f;
    public const float HeroFootY = 530f;

    private HeroEduDialogueStatus _dialogueStatus = HeroEduDialogueStatus.None;

    public List<string> commonTipsList { get; private set; } = new();
    /// <summary>
    /// Kept in step with commonTipsList by reloadWeaponTips; update uses it as the bound of the
    /// random index, so a list changed without it could be read past its end.
    /// </summary>
    public int commonTipsCount { get; private set; }
    public HeroEquipNode? equipNode { get; private set; }
    public EducationData? mainData { get; private set; }
    public HeroAnimeNode? heroNode { get; private set; }
    public float delay { get; private set; }
    public float currentDelay { get; private set; }
    public bool isReload { get; private set; }
    public bool closeSpeak { get; private set; }

    public HeroEduDialogueStatus dialogueStatus
    {
        get => _dialogueStatus;
        set
        {
            // Setting the current status again neither replays the animation nor restarts the
            // countdown; muting an already closed bubble therefore does nothing.
            if (_dialogueStatus == value)
                return;
            _dialogueStatus = value;
            enterStatus(value);
        }
    }

    protected override void OnConstruct()
    {
        base.OnConstruct();
        isReload = false;
        UITimers.AddUpdate(onFrame);
    }

    /// <summary>Puts the hero on the stage and starts the bubble; <paramref name="page"/> is null outside the hero page.</summary>
    public void reload(HeroEquipNode? page, EducationData data)
    {
        // Stored before the status is set below, because enterStatus plays the animations through
        // equipNode.
        equipNode = page;
        mainData = data;
        isReload = true;
        // Removing first keeps a single subscription when reload runs again with the same data.
        data.changeMuteAction -= changeHeroMuteEvent;
        data.changeMuteAction += changeHeroMuteEvent;
        // The played hero; a screen can come up before the hero module has loaded.
        HeroData? hero = HeroDataHandler.Instance.dataRoot?.getData(1);
        // A missing hero counts as not muted, so the bubble starts in Hidden.
        closeSpeak = hero?.mute ?? false;

        var figure = HeroAnimeNode.CreateInstance();
        AddChild(figure);
        figure.SetScale(HeroScale, HeroScale);
        // The pivot is the middle of the bottom edge, matching resetHeroNode, which centres the
        // figure and gives the height of its feet.
        figure.SetPivot(0.5f, 1f, true);
        figure.reload(data, hero);
        heroNode = figure;
        figure.changeSaEvent -= changeAnimationEvent;
        figure.changeSaEvent += changeAnimationEvent;
        resetHeroNode();

        reloadWeaponTips();
        dialogueStatus = closeSpeak ? HeroEduDialogueStatus.Close : HeroEduDialogueStatus.Hidden;
    }

    public void reloadWeaponTips()
    {
        // Copied into a new list, so the configuration's own is left alone; with no dialogue
        // configured the list is empty and update keeps waiting.
        commonTipsList = HeroDataHandler.Instance.configRoot?.Dialogue is { } dialogue
            ? new List<string>(dialogue.BattleBeginDescs)
            : new List<string>();
        commonTipsCount = commonTipsList.Count;
    }

    public void closeHeroSpeak()
    {
        closeSpeak = true;
        dialogueStatus = HeroEduDialogueStatus.Close;
    }

    public void openHeroSpeak()
    {
        closeSpeak = false;
        dialogueStatus = HeroEduDialogueStatus.Hidden;
    }

    public void changeHeroMuteEvent(bool muted)
    {
        closeSpeak = muted;
        dialogueStatus = muted ? HeroEduDialogueStatus.Close : HeroEduDialogueStatus.Hidden;
    }

    private void changeAnimationEvent() => resetHeroNode();

    private void resetHeroNode() => heroNode?.SetPosition(Width / 2f, HeroFootY);

    private void onFrame(object? param) => update(Time.DeltaTime);

    /// <summary>Advances the bubble by one frame of game time.</summary>
    public void update(float dt)
    {
        if (!isReload)
            return;
        switch (_dialogueStatus)
        {
            case HeroEduDialogueStatus.Show:
                currentDelay += dt;
                if (currentDelay >= delay)
                    dialogueStatus = closeSpeak
                        ? HeroEduDialogueStatus.Close
                        : HeroEduDialogueStatus.Hidden;
                break;
            case HeroEduDialogueStatus.Hidden:
                currentDelay += dt;
                if (currentDelay < delay)
                    break;
                // A hero with nothing to say keeps waiting instead of drawing from an empty list.
                if (commonTipsCount < 1)
                {
                    currentDelay = 0;
                    break;
                }
                string line = commonTipsList[IntConvert.toCCRandomIndex(commonTipsCount)];
                // The text is put in before the status turns to Show, so the opening animation
                // already carries the new line.
                if (equipNode != null)
                    equipNode.heroSpeakNode.titleLabel.Text = LocalizedUtils.StringForKey(line);
                dialogueStatus = HeroEduDialogueStatus.Show;
                break;
        }
    }

    private void enterStatus(HeroEduDialogueStatus status)
    {
        switch (status)
        {
            case HeroEduDialogueStatus.None:
                equipNode?.showAni.Stop();
                equipNode?.hiddenAni.Stop();
                break;
            case HeroEduDialogueStatus.Show:
                restart(ShowDelay);
                equipNode?.showAni.Play();
                break;
            case HeroEduDialogueStatus.Hidden:
                if (equipNode != null)
                    equipNode.heroSpeakNode.Touchable = false;
                equipNode?.hiddenAni.Play();
                restart(HiddenDelay);
                break;
            case HeroEduDialogueStatus.Close:
                // The countdown is set here too, but update has no case for Close and leaves it
                // standing.
                restart(HiddenDelay);
                equipNode?.hiddenAni.Play();
                break;
        }
    }

    /// <summary>
    /// Time past the limit is dropped: at 5.1 s hidden, a 0.2 s frame gives 5.3, and Show then
    /// starts from 0, not 0.1.
    /// </summary>
    private void restart(float seconds)
    {
        delay = seconds;
        currentDelay = 0;
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        UITimers.Remove(onFrame);
        equipNode = null;
        // Must come before mainData is cleared, or the mute handler would stay attached to data
        // that outlives this node.
        if (mainData != null)
            mainData.changeMuteAction -= changeHeroMuteEvent;
        mainData = null;
        if (heroNode != null)
            heroNode.changeSaEvent -= changeAnimationEvent;
        base.Dispose();
    }
}
