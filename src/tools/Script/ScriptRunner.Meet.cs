using System.Collections.Generic;
using Zenthra.Battle.Core;
using Zenthra.Battle.Rules.Catalogue;
using Zenthra.UI.EducationUI;

namespace Zenthra.Tools.Script;

// "meet KIND ..." stands for a chapter's event rows of the stage kind: the book NPCs named (gz, bz, xtj) wait at the
// end of the running stage, as such rows would place them, and the battle meets them through its own check.
public sealed partial class ScriptRunner
{
    void Meet(ScriptStep step)
    {
        if (EducationNode.Instance?.battleObject is not { } battle)
            throw new ScriptFailure("meet needs a running battle");
        if (step.Args.Count == 0)
            throw new ScriptFailure("meet takes one or more NPC kinds (gz, bz, xtj)");
        var options = new List<int>();
        foreach (string kind in step.Args)
        {
            int option = BattleObjectEventSkill.checkOption(kind);
            if (option == BattleCheckOption.None)
                throw new ScriptFailure($"there is no NPC of kind \"{kind}\" (gz, bz, xtj)");
            options.Add(option);
        }
        void atCheck()
        {
            battle.battleCheckBeginEvent -= atCheck;
            foreach (int option in options)
                battle.addCheckOption(option);
        }
        battle.battleCheckBeginEvent += atCheck;
        host.Step();
    }
}
