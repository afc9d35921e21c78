using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Skills.Books;

/// <summary>
/// Extra crit chance on the normal attack for the level's duration, with the crit look while it lasts. The book
/// opens it on its own trigger; a trigger while it is open neither renews nor lengthens it, and its time runs only
/// while the fight is in progress.
/// </summary>
public sealed class TimedCritChance
{
    private readonly BookSkill _book;
    private readonly TimedEffectWindow _window;

    public TimedCritChance(BookSkill book)
    {
        _book = book;
        _window = new(
            () => book.healthUnit?.addCritLoopEffectAnime(),
            () => book.healthUnit?.removeCritLoopEffectAnime(),
            () => book.duration
        );
    }

    /// <summary>None, Stay while open, and the passing Over that shuts it.</summary>
    public int status
    {
        get => _window.status;
        set => _window.status = value;
    }

    public void open()
    {
        if (status == SkillEffectWindow.None)
            status = SkillEffectWindow.Stay;
    }

    public void tick(float dt)
    {
        if (_book.battleObject?.isProgress == true && _window.tick(dt))
            status = SkillEffectWindow.Over;
    }

    /// <summary>Before the crit roll: a normal hit inside the window gets the level's rate.</summary>
    public void shape(UnitHurtParameters ps)
    {
        if (_window.open && HeroBaseSkill.isNormalHit(ps))
            ps.updateCrit(_book.rate, 0);
    }

    /// <summary>The book stops: the bonus and its look go with it.</summary>
    public void close() => _window.close();
}
