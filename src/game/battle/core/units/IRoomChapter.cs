namespace Zenthra.Battle.Core.Units;

/// <summary>The background a chapter row names for its arena.</summary>
public interface IRoomChapter
{
    int bgId { get; }
}
