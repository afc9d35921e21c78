/*
 * Fills in the partial register methods for the stage tables, each passing add a class name and a
 * lambda. Instance is read only when the lambda runs, not at registration. Renaming a handler
 * class changes its key, so module.json must change with it.
 */
using Zenthra.Battle.Foes;
using Zenthra.Battle.Foes.Stages;

namespace Zenthra.Data.Handlers;

// The stage, wave and enemy group tables, found by their class names in module.json.
public static partial class ModuleHandlers
{
    static partial void registerGroupDataHandler() =>
        add(nameof(GroupDataHandler), () => GroupDataHandler.Instance);

    static partial void registerWaveDataHandler() =>
        add(nameof(WaveDataHandler), () => WaveDataHandler.Instance);

    static partial void registerStageDataHandler() =>
        add(nameof(StageDataHandler), () => StageDataHandler.Instance);

    static partial void registerStageRuleDataHandler() =>
        add(nameof(StageRuleDataHandler), () => StageRuleDataHandler.Instance);

    static partial void registerBasicSetDataHandler() =>
        add(nameof(BasicSetDataHandler), () => BasicSetDataHandler.Instance);
}
