using Zenthra.Battle.Core;
using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Skills.Gear.Talents;

/// <summary>A bonus that grows by count each time count1 events of its kind have been counted; a battle starts it at 0.</summary>
public abstract class TalentSkillByCountedBonus : TalentSkillByPropertyBase
{
    protected int _counted;
    protected double _value;

    public override double propertyValue => _value;

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        _value = 0;
    }

    /// <summary>One more event; the count1-th adds to the bonus and starts the count over.</summary>
    protected void countOne()
    {
        _counted++;
        if (count1 > _counted)
            return;
        addEffect();
        _counted = 0;
    }

    public virtual void addEffect()
    {
        _value += count;
        addProperty();
    }
}

/// <summary>Every count1 chosen GZ encounters add count to an accumulated bonus.</summary>
public class TalentSkillByGZ : TalentSkillByCountedBonus
{
    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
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
        if (option == BattleCheckOption.GZ)
            countOne();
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
public class TalentSkillByStage : TalentSkillByCountedBonus
{
    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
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

    public virtual void battleChangeStageEvent() => countOne();
}

public class TalentSkillByStageHealth : TalentSkillByStage
{
    public override string? propertyType => "health";
}

public class TalentSkillByStageAttack : TalentSkillByStage
{
    public override string? propertyType => "attack";
}
