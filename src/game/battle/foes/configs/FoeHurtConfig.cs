using System.Collections.Generic;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Records;

namespace Zenthra.Battle.Foes.Configs;

/// <summary>The foe's reaction to hits; carried with the row.</summary>
public sealed class FoeHurtConfig : NSConfigObject
{
    public bool ignoreAttack { get; private set; } = true;

    public override void initializeByParameters(Dictionary<string, object?>? p) =>
        ignoreAttack = DictionaryConvert.boolValue(p, "ignoreAttack", true);
}
