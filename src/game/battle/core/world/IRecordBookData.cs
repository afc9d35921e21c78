/*
 * Carries the book-offer state of a saved run as a plain contract with no logic. The collections
 * have no setter, so their contents change only by filling them in place; through this interface
 * only the load flag and the selected slot index can be assigned.
 */
using System.Collections.Generic;
using Zenthra.Battle.Core.Books;

namespace Zenthra.Battle.Core.World;

/// <summary>The book-offer part of a saved run: the pools, sequences and counters the battle restores.</summary>
public interface IRecordBookData
{
    bool needLoadByRecord { get; set; }
    /// <summary>
    /// Insertion order is part of this table's state, which a plain Dictionary does not promise to
    /// keep.
    /// </summary>
    OrderedDictionary<string, float> extractTypes { get; }
    OrderedDictionary<string, BattleBookSectObject> bookSectObjs { get; }
    OrderedDictionary<string, BattleBookSectObject> p1bookSectObjs { get; }
    OrderedDictionary<string, BattleBookSectObject> bookSectObjsByXtj { get; }
    Dictionary<int, Dictionary<int, int>> bookCounts { get; }
    Dictionary<int, Dictionary<int, int>> p1bookCounts { get; }
    Dictionary<int, Dictionary<int, int>> bookCountsByXtj { get; }
    Dictionary<int, Dictionary<int, Dictionary<int, int>>> bookCountsByFixNoBZ { get; }
    Dictionary<int, int> qualityCountsNoBZ { get; }
    OrderedDictionary<string, List<int>> qsBySlot { get; }
    Dictionary<string, int> qsIndexs { get; }
    List<int> bookRefreshIds { get; }
    int selectBookSlotIndex { get; set; }
    int originForture { get; }
    int currentForture { get; }
}
