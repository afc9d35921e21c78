using System.Collections.Generic;
using Zenthra.Foundation.Convert;

namespace Zenthra.Battle.Core.Units;

/// <summary>A skill that lasts <see cref="_duration"/> seconds of updates.</summary>
public class SkillInterval : Skill
{
    protected float _duration;
    protected float _elapsed;

    public float duration
    {
        get => _duration;
        set => _duration = value;
    }

    public float elapsed => _elapsed;

    public virtual void resetElapsed() => _elapsed = 0;

    /// <summary>Starts the time over with new parameters, as re-triggering by tag does.</summary>
    public virtual void resetElapsed(Dictionary<string, object?>? parameters)
    {
        _elapsed = 0;
        recycleConfig();
        currentConfig = parameters;
        pushBack = DictionaryConvert.boolValue(parameters, "pushBack", false);
    }

    public override bool isDone() => _duration <= _elapsed;

    public override void update(float dt) => _elapsed += dt;
}
