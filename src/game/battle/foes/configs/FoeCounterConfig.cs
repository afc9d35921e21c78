/*
 * Reads an optional "count" section and records its presence as a bit in option, so a reader can
 * test for FoeCounterOption.Count before using the nested count object.
 */
using System.Collections.Generic;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Records;

namespace Zenthra.Battle.Foes.Configs;

/// <summary>Whether hits make the foe counter-attack.</summary>
public sealed class FoeCounterConfig : NSConfigObject
{
    public FoeCounterCountConfig? count { get; private set; }

    /// <summary>Bits of <see cref="FoeCounterOption"/>; always has <see cref="FoeCounterOption.None"/>.</summary>
    public int option { get; private set; } = FoeCounterOption.None;

    public override void initializeByParameters(Dictionary<string, object?>? p)
    {
        option = FoeCounterOption.None;
        Dictionary<string, object?>? countTree = DictionaryConvert.dictionaryValue(
            p,
            "count",
            null
        );
        // Without the section option stays 1; with it the bits combine to 1 | 2 = 3.
        if (countTree == null)
            return;
        count = new FoeCounterCountConfig();
        count.initialize(countTree);
        option |= FoeCounterOption.Count;
    }
}
