using System;
using System.Collections.Generic;
using Zenthra.Battle.Core.Encounters;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Core.World;
using Zenthra.Battle.Rules.Catalogue;
using Zenthra.Data.Modes;

namespace Zenthra.Battle.Core;

// The start-of-battle check chain and the NPC events between stages.
public partial class BattleObject
{
    private const float ClaimedCheckDelay = 0.3f;
    private const string AdventureRewardType = "adventure";

    private int _battleStartCheckStatus;

    public Dictionary<int, Action> battleStartCheckActions { get; private set; } = new();

    /// <summary>The battle status and start-check step a continued run was saved in; 0 otherwise.</summary>
    public int recordBattleStatus { get; set; }

    public int recordBattleStartCheckStatus { get; set; }

    public float currentCheckDelay { get; set; }

    public float checkDelay { get; set; }

    public List<IBattleEventObject> eventObjects { get; set; } = new();

    /// <summary><see cref="checkStage"/> is due at the next event tick.</summary>
    public bool needChangeStageDirty { get; set; }

    public Action? jumpStageAction;

    public event Action<UnitParameters>? checkBattleStartTriggerBookEvent;

    public Action<int>? triggerEventByOption;

    /// <summary>Entering a step runs its action at once; chains of steps run inside one another.</summary>
    public int battleStartCheckStatus
    {
        get => _battleStartCheckStatus;
        set
        {
            _battleStartCheckStatus = value;
            if (battleStartCheckActions.TryGetValue(value, out Action? action))
                action();
            recordParameters();
        }
    }

    public void initCheck()
    {
        battleStartCheckActions = new Dictionary<int, Action>
        {
            [BattleStartCheckStatus.SelectBookSect] = runBattleStartSelectBookSect,
            [BattleStartCheckStatus.SelectAutoBook] = runBattleStartSelectAutoBook,
            [BattleStartCheckStatus.CheckAdventure] = runBattleStartCheckAdventure,
            [BattleStartCheckStatus.TriggerAdventure] = runBattleStartTriggerAdventure,
            [BattleStartCheckStatus.TriggerBuff] = runBattleStartTriggerBuff,
            [BattleStartCheckStatus.CheckBook] = runBattleStartCheckBook,
            [BattleStartCheckStatus.TriggerBook] = runBattleStartTriggerBook,
            [BattleStartCheckStatus.Over] = runBattleStartCheckOver,
        };
        checkOption = BattleCheckOption.None;
        needChangeStageDirty = false;
        recordBattleStatus = 0;
        recordBattleStartCheckStatus = 0;
    }

    public void startCheck()
    {
        battleStartCheckStatus = BattleStartCheckStatus.None;
        jumpStageAction += battleCheckJumpStage;
    }

    public void stopCheck()
    {
        battleStartCheckStatus = BattleStartCheckStatus.None;
        jumpStageAction -= battleCheckJumpStage;
    }

    private void battleCheckJumpStage() => needChangeStageDirty = true;

    /// <summary>Runs the start checks when the battle enters Start; pvp goes straight to its first round.</summary>
    public void checkBattleStart()
    {
        if (battleMode == BattleMode.Pvp)
        {
            battleStatus = BattleStatus.RoundStartAnime;
            return;
        }
        battleStartCheckStatus =
            recordBattleStartCheckStatus > 0
                ? recordBattleStartCheckStatus
                : BattleStartCheckStatus.SelectAutoBook;
    }

    /// <summary>Counts down a claimed step before its window opens.</summary>
    public void updateCheck(float dt)
    {
        int step = _battleStartCheckStatus;
        if (
            step != BattleStartCheckStatus.CheckAdventure
            && step != BattleStartCheckStatus.CheckBook
        )
            return;
        currentCheckDelay += dt;
        if (currentCheckDelay < checkDelay)
            return;
        battleStartCheckStatus =
            step == BattleStartCheckStatus.CheckAdventure
                ? BattleStartCheckStatus.TriggerAdventure
                : BattleStartCheckStatus.TriggerBook;
    }

    private void runBattleStartSelectBookSect()
    {
        var parameters = new BattleObjectCheckSelectSectParameters
        {
            callback = () => battleStartCheckStatus = BattleStartCheckStatus.SelectAutoBook,
        };
        checkSelectSectAction?.Invoke(parameters);
        if (!parameters.succ)
            battleStartCheckStatus = BattleStartCheckStatus.SelectAutoBook;
    }

    private void runBattleStartSelectAutoBook()
    {
        if (mainNode != null && services?.autoModeOpen == true)
        {
            currentCheckDelay = 0f;
            checkDelay = ClaimedCheckDelay;
            mainNode.showSelectAutoBookWindow(() =>
                battleStartCheckStatus = BattleStartCheckStatus.CheckAdventure
            );
            return;
        }
        battleStartCheckStatus = BattleStartCheckStatus.CheckAdventure;
    }

    private void runBattleStartCheckAdventure()
    {
        if (chapterConfig?.adventureRule != null && claimStartStep())
            return;
        battleStartCheckStatus = BattleStartCheckStatus.TriggerBuff;
    }

    private void runBattleStartCheckBook()
    {
        if (chapterConfig?.expRule != null && claimStartStep())
            return;
        battleStartCheckStatus = BattleStartCheckStatus.Over;
    }

    // A talent skill may claim the step: its window then opens after a short wait.
    private bool claimStartStep()
    {
        var parameters = new UnitParameters();
        checkBattleStartTriggerBookEvent?.Invoke(parameters);
        if (!parameters.result)
            return false;
        currentCheckDelay = 0f;
        checkDelay = ClaimedCheckDelay;
        return true;
    }

    private void runBattleStartTriggerAdventure() => prepareSelectAdventure();

    private void runBattleStartTriggerBuff() =>
        battleStartCheckStatus = BattleStartCheckStatus.CheckBook;

    private void runBattleStartTriggerBook() => prepareSelectBook();

    public void prepareSelectAdventure()
    {
        var source =
            skillManager?.getSkillByTag("BattleObjectAdventureSkill") as IAdventurePoolSource;
        object? pool = source?.getPoolData(currentStageIndex);
        object? adventure = pool != null ? source!.offerAdventure(pool) : null;
        var reward = rewardObject?.getReward(AdventureRewardType, 1);
        if (mainNode == null)
        {
            checkBattleStartTriggerAdventureOver();
            return;
        }
        mainNode.showAdventureWindow(adventure, reward, checkBattleStartTriggerAdventureOver);
    }

    public void checkBattleStartTriggerAdventureOver()
    {
        (
            skillManager?.getSkillByTag("BattleObjectAdventureSkill") as IAdventurePoolSource
        )?.adventureAnswered();
        rewardObject?.claimReward(AdventureRewardType, 1);
        battleStartCheckStatus = BattleStartCheckStatus.TriggerBuff;
    }

    public void prepareSelectBook()
    {
        if (mainNode == null)
        {
            checkBattleStartTriggerBookOver();
            return;
        }
        mainNode.showBookWindow(checkBattleStartTriggerBookOver);
    }

    public void checkBattleStartTriggerBookOver() =>
        battleStartCheckStatus = BattleStartCheckStatus.Over;

    // The start checks are done: the first stage, or where a continued run left off.
    private void runBattleStartCheckOver()
    {
        if (battleStatus != BattleStatus.Start)
            return;
        if (!needContinueByRecord)
            battleStatus = BattleStatus.StartAnime;
        else if (resumesIntoBook)
        {
            showClearedStageLabels(currentStageIndex);
            battleStatus = BattleStatus.Book;
        }
        else if (resumesIntoFinalCheck)
        {
            showClearedStageLabels(currentStageIndex);
            battleStatus = BattleStatus.Check;
        }
        else if (isOver)
            battleStatus = BattleStatus.ChangeStage;
        else if (resumesIntoStage)
            battleStatus = BattleStatus.ChangeStage;
        else
        {
            // The check had already loaded the next stage: the bar still shows the one just cleared.
            showClearedStageLabels(
                hasCheckOption(BattleCheckOption.ChangeStage)
                    ? currentStageIndex - 1
                    : currentStageIndex
            );
            battleStatus = BattleStatus.Check;
        }
    }

    // A run taken up between stages sees no stage change before its check: the stage bar shows the stage it had
    // cleared, as it did when the run was left, and the foe counter shows none of that stage's foes left, where the
    // start screen had put the stage's name.
    private void showClearedStageLabels(int cleared)
    {
        overlay?.setStageLabels(
            cleared.ToString(System.Globalization.CultureInfo.InvariantCulture),
            (cleared + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)
        );
        overlay?.reloadWave(0);
    }

    // Nothing left of a check: the saved stage starts again. A plain stage change keeps its option until the next
    // check, so a run saved while that stage was played still holds it, and a check would greet it as cleared.
    private bool resumesIntoStage =>
        hasNoneOption || (canQuickStart && recordBattleStatus != BattleStatus.Check);

    /// <summary>Called when the check banner ends while stages remain: the encounters the options ask for.</summary>
    public void checkEventTrigger()
    {
        if (chapterConfig is { isSurvival: true })
        {
            checkStage();
            return;
        }
        foreach (IBattleEventObject obj in eventObjects.ToArray())
            obj.stop();
        eventObjects.Clear();
        checkTriggerEvent();
        if (hasCheckOption(BattleCheckOption.Adventure))
        {
            removeCheckOption(BattleCheckOption.Adventure);
            checkTriggerAdventureAction?.Invoke();
        }
        if (eventObjects.Count == 0)
        {
            checkStage();
            return;
        }
        // The adventure's NPC comes on stage by itself; the events then wait their turn, or two windows would open
        // together and the first to close would move the battle on under the other.
        foreach (IBattleEventObject obj in eventObjects)
            if (!obj.checkCanPrepare() && !obj.checkCanOver())
                return;
        eventObjects[0].prepare();
    }

    /// <summary>Makes one NPC event for each pending event option, in the fixed order of <see cref="EventOptions"/>.</summary>
    public void checkTriggerEvent()
    {
        BattleEventObject? last = null;
        foreach (int option in EventOptions)
        {
            if (!hasCheckOption(option))
                continue;
            removeCheckOption(option);
            var obj = new BattleEventObject
            {
                mainNode = mainNode,
                hero = hero,
                currentOption = option,
                eventRule = eventRuleOf(option),
                removeByDelay = false,
                stayOverCallback = checkNextEventTrigger,
            };
            obj.start();
            eventObjects.Add(obj);
            last = obj;
        }
        // The stage moves on when the last event's NPC is gone, but only while a stage jump is pending: a
        // second checkStage would otherwise leave ChangeStage for WaveStay under the banner.
        if (
            last != null
            && (stageInses.Count > 0 || !isOver)
            && hasCheckOption(BattleCheckOption.JumpStage)
        )
            last.overCallback = jumpStageAction;
    }

    private IChapterEventRuleConfig? eventRuleOf(int option)
    {
        string key = option switch
        {
            BattleCheckOption.GZ => "gz",
            BattleCheckOption.BZ => "bz",
            _ => "xtj",
        };
        return
            chapterConfig?.eventRule != null
            && chapterConfig.eventRule.TryGetValue(key, out var rule)
            ? rule
            : null;
    }

    /// <summary>The stay of an encounter is over: the next one, or the step after the checks.</summary>
    public void checkNextEventTrigger()
    {
        foreach (IBattleEventObject obj in eventObjects)
        {
            if (!obj.checkCanPrepare())
                continue;
            obj.prepare();
            return;
        }
        if (!hasCheckOption(BattleCheckOption.JumpStage))
            needChangeStageDirty = true;
    }
}
