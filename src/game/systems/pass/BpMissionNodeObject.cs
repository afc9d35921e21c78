namespace Zenthra.Systems.BattlePass;

/// <summary>One row of the pass's task list: a heading or a task.</summary>
public sealed class BpMissionNodeObject
{
    public const int Node = 0;
    public const int Title = 1;

    public int type;

    /// <summary>The heading's category, "day" or "repeat".</summary>
    public string? titleType;
    public string? titleText;
    public BpTaskData? taskData;
}
