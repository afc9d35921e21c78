using System;

namespace Zenthra.Battle.Foes.Stages;

/// <summary>
/// The tables that wave and stage rows resolve their references in while they are built; by default the loaded
/// tables, or, for rows built apart from them, the tables given here.
/// </summary>
public sealed class StageTableLinks
{
    public StageTableLinks(ChapterGroupConfigRoot? groups, WaveConfigRoot? waves)
    {
        this.groups = groups;
        this.waves = waves;
    }

    [ThreadStatic]
    private static StageTableLinks? _current;

    public static StageTableLinks current
    {
        get => _current ??= new(null, null);
        set => _current = value;
    }

    public ChapterGroupConfigRoot? groups { get; }
    public WaveConfigRoot? waves { get; }

    public ChapterGroupConfig? group(int id) =>
        (groups ?? GroupDataHandler.Instance.configRoot)?.getConfig(id);

    public WaveConfig? wave(int id) =>
        (waves ?? WaveDataHandler.Instance.configRoot)?.getConfig(id);
}
