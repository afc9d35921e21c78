using System.Collections.Generic;
using Zenthra.Battle.Core.Units;
using Zenthra.Modes.Chapters;

namespace Zenthra.Battle.Rules.Catalogue;

/// <summary>Lets the player pick the run's book sects at battle start when the chapter's check rule asks for it.</summary>
public class BattleObjectCheckRuleSkill : BattleObjectBaseSkill
{
    public ChapterCheckRuleConfig? rule;
    public BattleObjectCheckSelectSectParameters? parameters;

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        rule = (bObject?.chapterConfig as ChapterConfig)?.checkRule;
        if (bObject != null)
            bObject.checkSelectSectAction += checkSelectSectAction;
    }

    public override void stop(bool dispose)
    {
        if (bObject != null)
            bObject.checkSelectSectAction -= checkSelectSectAction;
        base.stop(dispose);
    }

    public void checkSelectSectAction(BattleObjectCheckSelectSectParameters ps)
    {
        parameters = ps;
        if (rule is not { selectSect: true } || bObject?.mainNode is not IRuleSkillViews views)
            return;
        ps.succ = true;
        views.showSelectBookSectWindow(sectWindowClosed);
    }

    /// <summary>Books are prepared again only when the player found a fortune or chose a sect.</summary>
    public void sectWindowClosed(int fortune, List<string> sects)
    {
        if (fortune != -1 || sects.Count > 0)
            bObject?.initBook(true, fortune, sects);
        parameters?.callback?.Invoke();
    }
}
