namespace Zenthra.Battle.Rules.Catalogue;

/// <summary>What a battle asks of the current daily activity; the daily activity sets it on the game state.</summary>
public interface IDailyActInBattle
{
    /// <summary>The count of the activity's task of a type, or -1 when the activity has no such task.</summary>
    int getTaskCount(int taskType);

    /// <summary>Experience the activity can still give today.</summary>
    int currAvailableExp { get; }

    /// <summary>The activity's task category value (0 when absent).</summary>
    int taskCategoryValue { get; }

    /// <summary>The best stage recorded by the activity; 0 before any.</summary>
    int maxStage { get; }

    /// <summary>The best-record experience for reaching a stage of a chapter, without storing it.</summary>
    int getBestRecordExp(int chapterId, int stage);

    /// <summary>The catalogue key of the activity's experience, whose picture the button shows.</summary>
    string? expKey { get; }
}
