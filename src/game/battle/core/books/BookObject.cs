using Zenthra.Systems.Books;

namespace Zenthra.Battle.Core.Books;

/// <summary>One book offered in a choice window, with the pool it came from (0 main, 1 secondary, 2 xtj).</summary>
public sealed class BookObject
{
    public BookConfig bookConfig = null!;
    public int sourcePriority;
    public BattleObject? battleObject;
}
