/*
 * Runs one NPC encounter on top of the status steps in BattleEncounterObject. On Prepare it asks
 * the host whether the NPC is unlocked, and the base class then creates the figure and hands it
 * back to placeFigure. On Stay, openWindow shows the window for currentOption, and the window's
 * callback sets StayOver, which brings control to onStayOver. The hero, currentOption, eventRule
 * and removeByDelay are read along this path, so they have to be set before prepare is called.
 */
using System;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Core.World;
using Zenthra.Data.Modes;
using Zenthra.Foundation.Convert;

namespace Zenthra.Battle.Core.Encounters;

/// <summary>A gz, bz or xtj NPC that offers books: healing, a trade of max health, or a plain pick.</summary>
public sealed class BattleEventObject : BattleEncounterObject
{
    private const float HealRate = 0.3f;
    private const float LeaveDelay = 0.5f;

    public IChapterEventRuleConfig? eventRule;
    public Action? stayOverCallback;
    public Action? overCallback;
    private bool _unlocked = true;

    protected override string figureKey =>
        currentOption switch
        {
            BattleCheckOption.GZ => "npc3",
            BattleCheckOption.BZ => "npc2",
            _ => "npc1",
        };

    protected override bool figureBlack => !_unlocked;

    /// <summary>
    /// An appearTime above zero replaces the base wait of 30 seconds; a missing rule or a time of
    /// zero keeps it.
    /// </summary>
    protected override float waitSeconds =>
        eventRule is { appearTime: > 0f } rule ? rule.appearTime : base.waitSeconds;

    protected override void enterStatus(int value)
    {
        // Has to come before the base call, which creates the figure and reads figureBlack, and so
        // _unlocked, on the way. Without a host the NPC counts as unlocked.
        if (value == BattleObjectCheckStatus.Prepare)
            _unlocked = host?.npcUnlocked(currentOption) ?? true;
        // The delayed step in onStayOver may have hidden the figure. It is shown again here,
        // before the base call removes it and clears sa.
        if (value == BattleObjectCheckStatus.Over && sa != null)
            sa.visible = true;
        base.enterStatus(value);
    }

    protected override void placeFigure(IEncounterFigure figure)
    {
        if (!removeByDelay)
            placeInFrontOfHero(figure);
        else if (battleObject?.battleMode == BattleMode.Duel)
            placeInDuel(figure);
        else
            setSaXYByEnemyCount(figure);
        // In both cases the figure stands to the right of the hero and gets a negative scaleX:
        // with the hero at 10 facing right, a figure placed at 12 goes from scale 1 to -1.
        if (
            hero != null
            && ((!removeByDelay && hero.isFaceRight) || (removeByDelay && figure.x > hero.xy.X))
        )
            figure.scaleX = -MathF.Abs(figure.scaleX);
    }

    private void placeInDuel(IEncounterFigure figure)
    {
        // The first active enemy stands for the boss; with none on the field the NPC is placed
        // around the hero instead.
        Unit? foe = null;
        if (unitMgr != null)
            foreach (Unit unit in unitMgr.activeEnemies)
            {
                foe = unit;
                break;
            }
        if (foe != null)
            setSaXYByEnemy(figure, foe);
        else
            setSaXYByRandomRange(figure);
    }

    /// <summary>In a duel the NPC stands beyond the boss, on the side it faces, at most most of a screen away.</summary>
    public void setSaXYByEnemy(IEncounterFigure figure, Unit foe)
    {
        if (hero == null)
            return;
        // With a screen range of 10, far is 8: a foe at 20 with positive scaleX puts the NPC
        // between 24 and 28, before hero.getMoveX has its say.
        float far = 1f + 0.7f * (battleObject?.screenRangeInBattle ?? 0f);
        float foeX = foe.xy.X;
        float x =
            foe.scaleX > 0f
                ? (float)Mathd.GetRandom(foeX + 4f, foeX + far)
                : (float)Mathd.GetRandom(foeX - far, foeX - 4f);
        figure.x = hero.getMoveX(x);
        figure.y = hero.xy.Y;
    }

    /// <summary>A duel without a foe on the field: 6 to 10 units to a random side of the hero.</summary>
    public void setSaXYByRandomRange(IEncounterFigure figure)
    {
        if (hero == null)
            return;
        bool left = Mathd.GetRandom(-1.0, 1.0) > 0;
        float distance = (float)Mathd.GetRandom(6.0, 10.0);
        figure.x = hero.getMoveX(left ? hero.xy.X - distance : hero.xy.X + distance);
        figure.y = hero.xy.Y;
    }

    protected override void openWindow()
    {
        battleObject?.triggerEventByOption?.Invoke(currentOption);
        host?.statMeetNPC(currentOption);
        switch (currentOption)
        {
            case BattleCheckOption.GZ:
                // The hero is healed only when a book was taken, but StayOver is set either way;
                // that status is what lets the hero go.
                host?.showEventSelectBookWindow(currentOption, eventRule, took =>
                {
                    if (took)
                        hero?.cureByRate(HealRate, UnitCureSource.XTJ);
                    status = BattleObjectCheckStatus.StayOver;
                });
                break;
            case BattleCheckOption.XTJ:
                host?.showEventSelectBookWindow(currentOption, eventRule, _ =>
                    status = BattleObjectCheckStatus.StayOver
                );
                break;
            case BattleCheckOption.BZ:
                host?.showBZSelectBookWindow(
                    (accepted, health) =>
                    {
                        // The health arrives as a positive cost and is negated, so 50 lowers max
                        // health by 50; a refusal costs nothing.
                        if (accepted && hero != null)
                            hero.changeMaxHealthByCount(
                                new UnitHealthParameters { source = 1, count = -health }
                            );
                        status = BattleObjectCheckStatus.StayOver;
                    }
                );
                break;
        }
    }

    protected override void onStayOver()
    {
        stayOverCallback?.Invoke();
        // Runs half a second later, when the encounter may have been stopped or be over, hence the
        // fresh check of sa.
        host?.delayUnscaled(LeaveDelay, () =>
        {
            overCallback?.Invoke();
            if (sa != null)
                sa.visible = false;
        });
    }
}
