namespace Zenthra.Battle.Core.World;

/// <summary>A source of book-offer refreshes the player owns.</summary>
public interface IBookRefreshData
{
    int id { get; }
    int priority { get; }
    bool isUnlock { get; }
    bool reachMaxCount { get; }
}
