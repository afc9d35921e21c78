using Zenthra.Battle.Core;
using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Skills.Gear.Talents;

/// <summary>Every count1 chosen GZ encounters add count to an accumulated bonus.</summary>
public class TalentSkillByGZ : TalentSkillByPropertyBase
{
    protected int _curTimes;
    protected double _value;

    public override double propertyValue => _value;

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        _value = 0;
        if (battleObject != null)
            battleObject.triggerEventByOption += onOption;
    }

    public override void stop(bool dispose)
    {
        if (battleObject != null)
            battleObject.triggerEventByOption -= onOption;
        base.stop(dispose);
    }

    private void onOption(int option)
    {
        if (hero != null)
            triggerEventByOption(option);
    }

    public virtual void triggerEventByOption(int option)
    {
        if (option != BattleCheckOption.GZ)
            return;
        _curTimes++;
        if (count1 > _curTimes)
            return;
        addEffect();
        _curTimes = 0;
    }

    public virtual void addEffect()
    {
        _value += count;
        addProperty();
    }
}

public class TalentSkillByGZHealth : TalentSkillByGZ
{
    public override string? propertyType => "health";
}

public class TalentSkillByGZAttack : TalentSkillByGZ
{
    public override string? propertyType => "attack";
}

/// <summary>Every count1 stage changes (the battle's start counting as one) add count to an accumulated bonus.</summary>
public class TalentSkillByStage : TalentSkillByPropertyBase
{
    protected int _curStage;
    protected double _value;

    public override double propertyValue => _value;

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        _value = 0;
        if (battleObject != null)
            battleObject.battleChangeStageEvent += onChangeStage;
    }

    public override void stop(bool dispose)
    {
        if (battleObject != null)
            battleObject.battleChangeStageEvent -= onChangeStage;
        base.stop(dispose);
    }

    private void onChangeStage()
    {
        if (hero != null)
            battleChangeStageEvent();
    }

    public virtual void battleChangeStageEvent()
    {
        _curStage++;
        if (count1 > _curStage)
            return;
        addEffect();
        _curStage = 0;
    }

    public virtual void addEffect()
    {
        _value += count;
        addProperty();
    }
}

public class TalentSkillByStageHealth : TalentSkillByStage
{
    public override string? propertyType => "health";
}

public class TalentSkillByStageAttack : TalentSkillByStage
{
    public override string? propertyType => "attack";
}
