using System;

namespace Zenthra.Battle.Rules.Catalogue;

/// <summary>
/// The overlay parts the battle's rules drive, as the main screen offers them; a battle whose host offers none plays
/// its rules without showing them.
/// </summary>
public interface IRuleSkillViews
{
    IAutoSwitchView? autoAttackSwitch { get; }

    IAutoSwitchView? autoSelectSwitch { get; }

    /// <summary>The topmost open window, or null.</summary>
    object? topWindow { get; }

    /// <summary>Whether a window that can choose by itself is open and not on its way out, wherever it stands.</summary>
    bool choiceOpen { get; }

    /// <summary>The run level bar: fill to count of max at level, or with needReload fill up, empty, then call back.</summary>
    void reloadExpObj(int maxCount, int count, int level, bool needReload, Action? callback);

    void reloadBestRecord(Zenthra.Battle.Core.BattleObject battle);

    /// <summary>Opens the sect choice of a run; closed calls back with the fortune (-1 for none) and the sects chosen.</summary>
    void showSelectBookSectWindow(Action<int, System.Collections.Generic.List<string>> closed);

    IWarnArrowView? leftWarnNode { get; }

    IWarnArrowView? rightWarnNode { get; }

    /// <summary>The x of the screen's left and right edges in the hero layer's space; null while no camera shows.</summary>
    (float left, float right)? screenEdgesInBattle { get; }
}
