using System.Collections.Generic;
using Zenthra.Systems.Books;

namespace Zenthra.Battle.Core.World;

/// <summary>A run's book offer rule: the pool weights by book type, the offer qualities per slot and the fortune.</summary>
public interface IBookGenerateRule
{
    /// <summary>Main pool weights by book type, in draw order.</summary>
    OrderedDictionary<string, float> p0extractTypes { get; set; }

    OrderedDictionary<string, float> p1extractTypes { get; }

    BookSelectFortuneConfig? bookSelectFortuneCon { get; set; }

    IReadOnlyList<int> specialBookIds { get; }

    int originFortune { get; set; }

    int currentForture { get; set; }

    /// <summary>The main pool's types in draw order; null entries are possible and logged.</summary>
    IReadOnlyList<string?> getExtractTypeList();
}
