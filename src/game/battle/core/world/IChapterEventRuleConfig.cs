namespace Zenthra.Battle.Core.World;

/// <summary>How one kind of NPC event appears in a chapter; an appear time above 0 replaces the default wait.</summary>
public interface IChapterEventRuleConfig
{
    string key { get; }
    float appearTime { get; }
}
