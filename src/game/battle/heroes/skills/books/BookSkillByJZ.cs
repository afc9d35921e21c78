using System.Collections.Generic;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes.Bullets.Areas;

namespace Zenthra.Battle.Heroes.Skills.Books;

/// <summary>Keeps orbiting swords around the hero for as long as the book runs; at least one.</summary>
public class BookSkillByJZ : BookSkill
{
    public List<JZBullet> _bullets = new();

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        _bullets = new List<JZBullet>();
        if (healthUnit?.addJZAction is { } add && bullet is { } row)
            _bullets = add(row, System.Math.Max(count, 1), 0f, tag);
    }

    public override void stop(bool dispose)
    {
        foreach (JZBullet sword in _bullets)
            sword.deleteDirty();
        _bullets = new List<JZBullet>();
        base.stop(dispose);
    }
}
