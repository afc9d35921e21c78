using Zenthra.Battle.Foes;
using Zenthra.Battle.Foes.Stages;

namespace Zenthra.Data;

// The game state's share of the stage tables; each is read-only once loaded.
public sealed partial class EducationData
{
    public StageConfigRoot? stageConfigRoot => StageDataHandler.Instance.configRoot;

    public WaveConfigRoot? waveConfigRoot => WaveDataHandler.Instance.configRoot;

    public ChapterGroupConfigRoot? chapterGroupConfigRoot => GroupDataHandler.Instance.configRoot;

    public StageRuleConfigRoot? stageRuleConfigRoot => StageRuleDataHandler.Instance.configRoot;

    public BasicSetConfigRoot? basicSetConfigRoot => BasicSetDataHandler.Instance.configRoot;
}
