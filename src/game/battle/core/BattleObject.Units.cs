using System;
using System.Collections.Generic;
using System.Drawing;
using Zenthra.Account.Platform;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Core.World;
using Zenthra.Battle.Foes;
using Zenthra.Battle.Heroes;
using Zenthra.Battle.Heroes.Loadout;
using Zenthra.Data.Modes;
using Zenthra.Engine;
using Zenthra.Systems.Heroes;

namespace Zenthra.Battle.Core;

// The battle's units: foes counted in and out, the heroes, and the engine clock.
public partial class BattleObject
{
    // Heroes keep this far from the arena's walls.
    private const float MoveRectInset = 0.8f;
    private const float FastPlaySpeed = 1.5f;
    private const int WeaponSlot = 1;

    private bool _speedUp;
    private float _playSpeed;

    public Hero? hero { get; set; }

    public List<RectangleF>? moveRects { get; set; }

    public List<Hero>? battleHeroes { get; set; }

    public Hero? enemyHero { get; set; }

    public bool enginePaused { get; set; }

    public event Action<Foe, string>? enemyDeadEvent;

    public event Action<UnitParameters>? getChestEnemyHeartEvent;

    /// <summary>cnt more foes were announced for a stage.</summary>
    public void addFoe(IStageIns ins, int cnt)
    {
        overlay?.addFoe(cnt);
        ins.totalEnemyCount += cnt;
        updateEnemyProgress();
    }

    /// <summary>Subscribed to every current stage's foe announcements.</summary>
    public void changeEnemyEvent(IStageIns ins, int count) => addFoe(ins, count);

    /// <summary>Foes gone against foes announced, over the running stages; shown as a percentage.</summary>
    public (int current, int total) updateEnemyProgress()
    {
        int current = 0;
        int total = 0;
        foreach (IStageIns ins in stageInses)
        {
            current += ins.currentEnemyCount;
            total += ins.totalEnemyCount;
        }
        // Before any foe is announced the bar stands empty rather than at 0 / 0.
        overlay?.setStageProgress(total > 0 ? current * 100f / total : 0f);
        return (current, total);
    }

    /// <summary>Spawns one foe per entry, in order; true when there was any.</summary>
    public bool createFoe(IReadOnlyList<FoeIns>? foes)
    {
        if (foes == null || foes.Count == 0)
            return false;
        for (int i = 0; i < foes.Count; i++)
            unitMgr?.createFoe(foes[i]);
        return true;
    }

    public void killFoe(IStageIns? ins, bool statCount)
    {
        if (!statCount || ins == null)
            return;
        ins.currentEnemyCount += 1;
        updateEnemyProgress();
    }

    /// <summary>Foes killed since the run started or was resumed.</summary>
    public int foesDown { get; private set; }

    /// <summary>A foe died; statCount says whether it counts toward the stage's progress.</summary>
    public void foeDeath(Foe enemy, bool statCount)
    {
        // One line a run: enough to tell from the log that fights really end in kills.
        if (++foesDown == 1)
            EngineLog.Info(
                $"battle: first foe down in chapter {chapterData?.id ?? 0} after {battleTime:0.0} s"
            );
        if (statCount)
            overlay?.killFoe(statCount);
        killFoe(stageInsOf(enemy), statCount);
        enemyDeadEvent?.Invoke(enemy, "death");
        TapticEngine.TriggerLight();
    }

    /// <summary>A foe left the field.</summary>
    public void foeLeave(Foe enemy, bool statCount)
    {
        if (statCount)
            overlay?.killFoe(statCount);
        killFoe(stageInsOf(enemy), statCount);
        enemyDeadEvent?.Invoke(enemy, "leave");
    }

    private static IStageIns? stageInsOf(Foe enemy) => enemy.foeIns?.stageIns as IStageIns;

    /// <summary>How many hearts a chest foe drops; skills may change the count.</summary>
    public UnitParameters checkGetChestEnemyHeart()
    {
        var parameters = new UnitParameters { count = 1 };
        getChestEnemyHeartEvent?.Invoke(parameters);
        return parameters;
    }

    /// <summary>Survival spawning stops while the foes on the field hold the stage's share of health.</summary>
    public bool checkNeedPauseByEnemyHealth()
    {
        if (stageIns == null)
            return false;
        double total = 0;
        if (unitMgr != null)
            foreach (Unit unit in unitMgr.activeEnemies)
                if (unit is Foe foe)
                    total += foe.maxHealth;
        double stageHealth = stageIns.config?.totalEnemyHealth ?? 0;
        return total >= stageHealth * stageIns.csIns.healthRate;
    }

    public IStageConfig? getStageConfig(IChapterStageConfig row) => row.stageConfig;

    /// <summary>A row of the foe table.</summary>
    public FoeConfig? getFoeConfig(int id) => FoeDataHandler.Instance.configRoot?.getConfig(id);

    /// <summary>The hero the player selected; a continued run swaps in its recorded hero later.</summary>
    private HeroData? heroData => mainData?.heroDataRoot.getData(mainData.heroDataRoot.selectId);

    public void startHero()
    {
        moveRects = new List<RectangleF>();
        battleHeroes = new List<Hero>();
        if (unitMgr == null || heroData == null)
            return;
        bool pvp = battleMode == BattleMode.Pvp;
        var playerIns = new HeroIns(heroData) { lockHpCount = pvp ? 0 : 1 };
        if (services?.loadoutEquipments is { } loadout)
            foreach (KeyValuePair<int, IWornEquipment> slot in loadout)
                playerIns.equipments[slot.Key] = slot.Value;
        playerIns.finishCreateAction = onPlayerHeroCreated;
        unitMgr.createHero(playerIns);
        if (!pvp)
            return;
        // The rival is the player's own hero with one random weapon of the player's.
        var rivalIns = new HeroIns(heroData);
        if (services?.randomOwnedWeapon() is { } weapon)
            rivalIns.equipments[WeaponSlot] = weapon;
        rivalIns.finishCreateAction = onEnemyHeroCreated;
        unitMgr.createHero(rivalIns);
    }

    private void onPlayerHeroCreated(Hero created)
    {
        mainNode?.followUnit(created);
        float range = chapterConfig?.mode.range ?? 0f;
        if (range > 0f && room?.cameraRect is { } camera)
        {
            var rect = new RectangleF(
                camera.X + MoveRectInset,
                camera.Y,
                camera.Width - 2f * MoveRectInset,
                camera.Height
            );
            created.addMoveRect(rect);
            moveRects?.Add(rect);
        }
        hero = created;
        mainNode?.armRoomJumpAnimation(true);
        if (battleMode == BattleMode.Pvp)
            battleHeroes?.Add(created);
    }

    private void onEnemyHeroCreated(Hero created)
    {
        battleHeroes?.Add(created);
        enemyHero = created;
        if (moveRects == null)
            return;
        foreach (RectangleF rect in moveRects)
            created.addMoveRect(rect);
    }

    /// <summary>
    /// A hero made outside the unit manager, its attack and health lifted to the player's totals through the
    /// keyed base value "extra".
    /// </summary>
    public void createSimpleHero()
    {
        if (heroData == null || mainData == null)
            return;
        var simple = new Hero();
        var ins = new HeroIns(heroData) { unit = simple };
        simple.ins = ins;
        simple.unitIns = ins;
        ins.start(simple.getUnitInsParameter());
        hero = simple;
        ins.changeBaseAttack(mainData.getProperty("attack") - ins.attack, false, false, "extra");
        ins.changeBaseHealth(mainData.getProperty("health") - ins.maxHealth, false, "extra");
    }

    public void stopHero()
    {
        mainNode?.armRoomJumpAnimation(false);
        mainNode?.followUnit(null);
        unitMgr?.deleteUnits(UnitGroup.Hero, null);
        hero = null;
        enemyHero = null;
        moveRects = null;
        battleHeroes?.Clear();
        battleHeroes = null;
    }

    public bool speedUp
    {
        get => _speedUp;
        set
        {
            if (_speedUp == value)
                return;
            _speedUp = value;
            reloadPlaySpeed();
        }
    }

    /// <summary>The engine's time scale; every battle timer and unit runs on it.</summary>
    public float playSpeed
    {
        get => _playSpeed;
        set
        {
            _playSpeed = value;
            Time.TimeScale = value;
        }
    }

    public void reloadPlaySpeed() => playSpeed = enginePaused ? 0f : chosenSpeed;

    public void pauseEngine()
    {
        enginePaused = true;
        playSpeed = 0f;
    }

    public void resumeEngine()
    {
        enginePaused = false;
        playSpeed = chosenSpeed;
    }

    private float chosenSpeed => _speedUp ? FastPlaySpeed : 1f;
}
