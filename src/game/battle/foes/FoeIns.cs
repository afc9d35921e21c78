using System;
using System.Collections.Generic;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Core.World;
using Zenthra.Battle.Foes.Configs;
using Zenthra.Data.Modes;

namespace Zenthra.Battle.Foes;

/// <summary>
/// The battle record of one spawned foe: its row, its place in the chapter, its stage and rage, the attack it has
/// chosen with the sections resolved for it, its counter-attack count and the formation values of its wave.
/// </summary>
public sealed partial class FoeIns : HealthUnitIns
{
    public FoeConfig? config;
    public IChapterStageIns? csIns;
    public IStageIns? stageIns;

    /// <summary>The facing, +1 or -1, from the signs of the foe id and its group.</summary>
    public float scale = 1f;

    public int stage = -1;
    public bool prepareOver;
    public event Action<int>? increaseStageEvent;
    public event Action<int>? decreaseStageEvent;
    public event Action? prepareCompleteEvent;
    public FoeCounterIns? counter;
    public FoeAttackType attackType;
    public Dictionary<FoeAttackType, FoeAttackSkillObject> attackSkillObjs = new();
    public bool isRage;

    /// <summary>A state asked to follow the current one (by the rage and stage-change skills).</summary>
    public string? nextStateType;

    public int moveCount;

    /// <summary>Distance from the hero at which the foe starts; 0 is the usual start.</summary>
    public float preparePos;

    public float keepRange;
    public bool overStageTime;
    public bool statCount = true;
    public int nextStage;
    public bool followupStage;
    public int followupStageIndex;
    public bool ignoreStun;
    public bool ignoreNegative;
    public bool ignoreFreeze;
    public string? nextAttackKey;
    public bool isCloseRelation;
    public bool isRelation;
    public bool isFront;

    public FoeMoveConfig? moveConfig => config?.getMoveConfig(stage, isRage);
    public FoeDeathConfig? deathConfig => config?.death;

    public FoePrepareConfig? prepareConfig
    {
        get
        {
            if (config == null)
                return null;
            return config.prepare.GetValueOrDefault(stage) ?? config.prepare.GetValueOrDefault(1);
        }
    }

    public FoeAttackSkillObject? atkSkillObj => attackSkillObjs.GetValueOrDefault(attackType);
    public bool isClose => config?.isClose ?? false;
    public bool isFar => config?.isFar ?? false;
    public int target => config?.basic.target ?? FoeTargetType.Near;
    public bool ingoreFrontFoe => false;

    /// <summary>
    /// Every start opens the foe here, a start from a record too: the base's record reload runs this one, so the
    /// first stage is entered and announced once.
    /// </summary>
    public override void reloadDataByConfig(UnitInsParameters parameters)
    {
        base.reloadDataByConfig(parameters);
        initParameters();
    }

    public void initParameters()
    {
        prepareOver = false;
        attackSkillObjs = new();
        counter = new FoeCounterIns(config?.counter ?? new FoeCounterConfig());
        nextStage = stage == -1 ? 1 : stage;
        increaseStage();
        nextStateType = null;
        isRage = false;
        ignoreStun = false;
        ignoreNegative = false;
    }

    public void increaseStage()
    {
        enterNextStage();
        increaseStageEvent?.Invoke(stage);
    }

    public void decreaseStage()
    {
        enterNextStage();
        decreaseStageEvent?.Invoke(stage);
    }

    // Every stage opens with its "attack1", which falls back to the row's default attack.
    private void enterNextStage()
    {
        stage = nextStage;
        setAttack(FoeAttackType.Normal, "attack1");
        moveCount = 0;
    }

    public void setStage(int i)
    {
        nextStage = i;
        int last = config?.maxStage ?? 1;
        if (i >= last)
        {
            nextStage = last;
            followupStage = true;
        }
        increaseStage();
    }

    public void onPrepareStateOver()
    {
        if (prepareOver)
            return;
        prepareOver = true;
        prepareCompleteEvent?.Invoke();
    }

    public void setAttack(FoeAttackType type, string? key)
    {
        if (!attackSkillObjs.TryGetValue(type, out FoeAttackSkillObject? obj))
        {
            obj = new FoeAttackSkillObject(this);
            attackSkillObjs[type] = obj;
        }
        obj.nextKey = key;
        attackType = type;
    }

    public void setAttackByMoveConfig(int idx)
    {
        List<string>? names = moveConfig?.getAttack(idx);
        if (names == null || names.Count == 0)
            return;
        setAttack(FoeAttackType.Normal, names[moveCount % names.Count]);
        moveCount += 1;
    }

    /// <summary>Ends a counter-attack; the normal attack chosen before it stays.</summary>
    public void resetAttack()
    {
        if (attackType != FoeAttackType.Counter)
            return;
        attackType = FoeAttackType.Normal;
        if (counter != null)
            counter.currentCount = 0;
    }

    public void startRage() => changeRage(true);

    public void stopRage() => changeRage(false);

    private void changeRage(bool rage)
    {
        isRage = rage;
        foreach (FoeAttackSkillObject obj in attackSkillObjs.Values)
            obj.nextKey = obj.nextKey;
    }

    /// <summary>Takes the whole current health, without the health animation.</summary>
    public void triggerLeave() => changeCurrentHealth(-currentHealth, false);

    public bool triggerStun() => true;

    /// <summary>A duel foe never loses health.</summary>
    public override void changeHealth(double health)
    {
        if (health < 0 && unit?.battleObject?.battleMode == BattleMode.Duel)
            health = 0;
        base.changeHealth(health);
    }
}
