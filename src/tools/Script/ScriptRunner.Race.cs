using Zenthra.UI.EducationUI;

namespace Zenthra.Tools.Script;

// "race N" stands for a main-chapter run that earned N race score: its end goes to the race as a finished run's
// does, so the period's levels, ranking and the home page's replay of the gain follow as in play.
public sealed partial class ScriptRunner
{
    void Race(string score)
    {
        if (EducationNode.Instance is not { } node)
            throw new ScriptFailure("race needs the game's main screen");
        if (!node.mainData.raceActive)
            throw new ScriptFailure("race needs the race open and unlocked");
        node.mainData.battleCompleteRace((int)Number(score));
        host.Step();
    }
}
