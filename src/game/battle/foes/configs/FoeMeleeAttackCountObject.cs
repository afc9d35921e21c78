using System.Collections.Generic;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Records;

namespace Zenthra.Battle.Foes.Configs;

/// <summary>One step of a melee combo: how many swings, when the step ends, and how the foe steps in.</summary>
public sealed class FoeMeleeAttackCountObject : NSConfigObject
{
    /// <summary>The step of a plain attack: one swing, never ending.</summary>
    public static readonly FoeMeleeAttackCountObject Obj = new(1, int.MaxValue, int.MaxValue);

    public static readonly List<FoeMeleeAttackCountObject> Objs = [Obj];

    public FoeMeleeAttackCountObject() { }

    public FoeMeleeAttackCountObject(int count, int min, int max)
    {
        this.count = count;
        this.min = min;
        this.max = max;
        moveType = 0;
    }

    public int count { get; private set; }
    public int min { get; private set; } = int.MaxValue;
    public int max { get; private set; } = int.MaxValue;
    public float moveDistance { get; private set; }
    public List<float>? prepareTime { get; private set; }

    /// <summary>0: the swings follow back to back; 1: each swing has its own prepare step.</summary>
    public int moveType { get; private set; } = 1;

    public override void initializeByParameters(Dictionary<string, object?>? parameters)
    {
        count = DictionaryConvert.intValue(parameters, "count", 0);
        min = DictionaryConvert.intValue(parameters, "min", int.MaxValue);
        max = DictionaryConvert.intValue(parameters, "max", int.MaxValue);
        moveDistance = DictionaryConvert.floatValue(parameters, "moveDistance", 0f);
        prepareTime = DictionaryConvert.floatListValue(parameters, "prepareTime");
        moveType = DictionaryConvert.intValue(parameters, "moveType", 1);
    }
}
