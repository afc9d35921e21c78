namespace Zenthra.Battle.Core.World;

/// <summary>One phase of a survival chapter: its kind ("boss" or another), its length and its stage interval, in seconds.</summary>
public interface IChapterModeStageConfig
{
    string type { get; }
    float duration { get; }
    float interval { get; }
}
