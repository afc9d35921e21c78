using System.Collections.Generic;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Records;

namespace Zenthra.Modes.Chapters;

/// <summary>One weighted outcome of a run's reward multiplier: the factor and the energy it costs.</summary>
public sealed class ChapterMultiplyRewardConfig : NSWeightObject
{
    public float rate { get; private set; }
    public double energy { get; private set; }

    public override void initializeByParameters(Dictionary<string, object?>? parameters)
    {
        base.initializeByParameters(parameters);
        rate = DictionaryConvert.floatValue(parameters, "rate", 0f);
        energy = DictionaryConvert.doubleValue(parameters, "energy", 0d);
    }
}
