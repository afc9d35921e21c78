using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Rules;
using Zenthra.Foundation.Convert;

namespace Zenthra.Battle.Heroes.Bullets.Strikes;

/// <summary>A ground burst whose every hit carries one element of its row, drawn at random.</summary>
public class AQBullet1 : AQBullet
{
    public override void triggerTargetElement(Unit unit)
    {
        if (sourceHealthUnit is not { } source || unit is not HealthUnit target)
            return;
        if (bulletConfig.elements is not { Count: > 0 } rows)
            return;
        ElementConfig? row = ListConvert.getRandomOne(rows, false);
        if (row != null)
            source.triggerOneElementToTarget(new ElementParameters(target, row, ins.hurtSources));
    }
}
