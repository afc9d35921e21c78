using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes.Bullets;
using Zenthra.Battle.Rules;

namespace Zenthra.Battle.Heroes.Skills.Books;

/// <summary>States of the tips-bag book: it waits in Prepare and passes through Stay for an instant to drop a bag.</summary>
public static class BookSkillByTipsBagCreateStatus
{
    public const int None = 0;
    public const int Prepare = 1;
    public const int Stay = 2;
}

/// <summary>Drops a tips bag every interval of the fight while fewer than the cap of its kind lie on the field.</summary>
public class BookSkillByTipsBag : BookSkill
{
    protected float _currentCreateDelay;
    protected float _createDelay;
    protected int _createStatus;
    public TipsBagConfig? tipsBagConfig;

    private float createDelay => delayFor(interval, hero?.tipsBagIntervalRate ?? 0f);

    /// <summary>The wait between bags: the level's interval, shortened by the hero's (negative) interval bonus.</summary>
    public static float delayFor(float interval, float intervalRate) =>
        interval * (1f + intervalRate);

    public int createStatus
    {
        get => _createStatus;
        set
        {
            _createStatus = value;
            switch (value)
            {
                case BookSkillByTipsBagCreateStatus.Prepare:
                    _currentCreateDelay = 0f;
                    _createDelay = createDelay;
                    break;
                case BookSkillByTipsBagCreateStatus.Stay:
                    createTipsBag();
                    createStatus = BookSkillByTipsBagCreateStatus.Prepare;
                    break;
            }
        }
    }

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        createStatus = BookSkillByTipsBagCreateStatus.Prepare;
        _currentCreateDelay = _createDelay;
        tipsBagConfig = bookLevelConfig?.tipsBag is { Count: > 0 } bags ? bags[0] : null;
    }

    public override void enableUpdate(float dt)
    {
        base.enableUpdate(dt);
        if (
            battleObject?.isProgress != true
            || _createStatus != BookSkillByTipsBagCreateStatus.Prepare
        )
            return;
        _createDelay = createDelay;
        _currentCreateDelay += dt;
        if (_currentCreateDelay >= _createDelay)
            createStatus = BookSkillByTipsBagCreateStatus.Stay;
    }

    // A level without a bag row drops nothing.
    private void createTipsBag()
    {
        if (healthUnit == null || hero == null || tipsBagConfig == null)
            return;
        int cap = count1 + hero.tipsBagCount;
        int onField = healthUnit.getTipsBagCountAction?.Invoke(tipsBagConfig.type) ?? 0;
        if (onField >= cap)
            return;
        healthUnit.addTipsBag(
            new TipsBagParameters(tipsBagConfig)
            {
                bookConfig = bookConfig,
                bookLevelConfig = bookLevelConfig,
                statCount = true,
            }
        );
    }
}
