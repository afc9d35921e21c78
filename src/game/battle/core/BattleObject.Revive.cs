using System;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Foes;
using Zenthra.Battle.Heroes;
using Zenthra.Data.Modes;

namespace Zenthra.Battle.Core;

// The hero's death, the lost battle and the way back by revive.
public partial class BattleObject
{
    // A player's first two battles offer no ordinary revive.
    private const int BattlesBeforeRevive = 2;

    /// <summary>Free revives in hand, spent by a direct revive.</summary>
    public int remainDirectReviveCount { get; set; }

    public int currentReviveCount { get; set; }

    public int reviveCount { get; set; }

    /// <summary>The status the battle was in when the hero died.</summary>
    public int originStatus { get; set; }

    public bool heroDeathOver { get; set; }

    public bool canRevive => remainDirectReviveCount >= 1 || currentReviveCount < reviveCount;

    private bool resetsOnRevive => battleModeInfo?.reviveResetBattle == true;

    public void initRevive()
    {
        remainDirectReviveCount = 0;
        int battles = mainData?.statisticData.battleCount ?? 0;
        reviveCount = battleMode switch
        {
            BattleMode.Test => 1,
            BattleMode.Chapter => battles > BattlesBeforeRevive ? 1 : 0,
            _ => 0,
        };
        currentReviveCount = 0;
    }

    /// <summary>A hero died: a pvp round result, or the start of the fail animation.</summary>
    public void triggerHeroDeath(Hero? dead)
    {
        if (battleMode == BattleMode.Pvp)
        {
            addRoundResult(!ReferenceEquals(dead, hero));
            return;
        }
        heroDeathOver = false;
        originStatus = battleStatus;
        if (resetsOnRevive && unitMgr != null)
            foreach (Unit unit in unitMgr.activeEnemies)
                if (unit is Foe foe)
                    foe.enterLeaveState();
        triggerBattleFailAnime();
    }

    public void triggerHeroDeathOver()
    {
        heroDeathOver = true;
        triggerBattleFail();
    }

    public void triggerBattleFailAnime()
    {
        if (isProgress)
            battleStatus = BattleStatus.FailAnime;
    }

    /// <summary>Enters Fail once the death is final; a resetting mode also waits for the field to clear.</summary>
    public void triggerBattleFail()
    {
        if (battleStatus != BattleStatus.FailAnime)
            return;
        if (!(hero is { active: true } || heroDeathOver))
            return;
        if (resetsOnRevive && unitMgr != null)
            foreach (Unit unit in unitMgr.activeEnemies)
                if (!unit.deleteLater)
                    return;
        battleStatus = BattleStatus.Fail;
    }

    public void triggerRevive(bool result) => triggerRevive(result, ReviveType.Normal, 1f);

    /// <summary>Carries out the player's answer to a revive offer.</summary>
    public void triggerRevive(bool result, int type, float hpRate)
    {
        giveBackFallPause();
        // Only a fall still waiting for its answer takes one: an offer answered after its run ended (the player
        // left, or the ad came back late) would otherwise restart a torn-down battle or end it a second time.
        if (battleStatus != BattleStatus.Fail && battleStatus != BattleStatus.Revive)
            return;
        if (!result)
        {
            requestStop(BattleResultType.Fail);
            return;
        }
        if (type == ReviveType.Normal)
            currentReviveCount += 1;
        else if (type == ReviveType.Direct)
            remainDirectReviveCount -= 1;
        hero?.triggerReset(hpRate);
        if (resetsOnRevive)
            foreach (var ins in stageInses.ToArray())
                ins.revive();
        enterBattleByOriginStatus();
        int remain = 0;
        foreach (var ins in stageInses)
            remain += ins.remainEnemyCount;
        overlay?.reloadWave(remain);
        if (!resetsOnRevive)
            hero?.triggerReviveSkill();
        services?.recordHero();
        services?.recordRevive();
        triggerReviveSuccAction?.Invoke();
    }

    // A fall between stages comes back to the step it interrupted: the wave was already over and its hooks had run,
    // so going back to the wave would play them again and, with the next stage already loaded, walk past the
    // check's banner and events. A stage change had already counted and shown the new stage; only its wave is left.
    public void enterBattleByOriginStatus() =>
        battleStatus = originStatus switch
        {
            BattleStatus.Start => BattleStatus.Start,
            BattleStatus.WaveOver => BattleStatus.WaveOver,
            BattleStatus.GetReward => BattleStatus.GetReward,
            BattleStatus.Book => BattleStatus.Book,
            BattleStatus.Check => BattleStatus.Check,
            BattleStatus.ChangeStage => BattleStatus.WaveStart,
            _ => BattleStatus.WaveStay,
        };
}
