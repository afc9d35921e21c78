using System;
using System.Collections.Generic;
using System.Numerics;
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Foes;
using Zenthra.Battle.Foes.States.Attacks;
using Zenthra.Battle.Heroes;
using Zenthra.Battle.Heroes.Bullets;
using Zenthra.Battle.Heroes.Bullets.Loci;
using Zenthra.Foundation.Objects;
using Zenthra.Systems.Books;
using Zenthra.UI.EducationUI;

namespace Zenthra.Tools.Bench;

/// <summary>How crowded the benchmark battle is kept.</summary>
public sealed record BattleCrowd(int Foes, int Bullets, int Books)
{
    public static readonly BattleCrowd Normal = new(30, 150, 15);

    public BattleCrowd Times(int factor) => new(Foes * factor, Bullets * factor, Books);

    public override string ToString() => $"{Foes} foes, {Bullets} bullets, {Books} books";
}

/// <summary>
/// Keeps a running battle at a crowd of foes, bullets and books, all made the way the battle makes its own: foes
/// from the running wave's rows, the hero's shock waves, foes' falling volleys, and books given to the hero. Between
/// frames everyone is healed to full, so the fight goes on at the same size instead of ending in a win or a loss.
/// </summary>
public sealed class BattleLoad
{
    // The plain shock wave and a foe's falling strike.
    const int HeroShotRow = 31;
    const int FoeVolleyRow = 20;
    const int FallToGround = 3;

    readonly BattleCrowd crowd;
    readonly List<FoeIns> spawn = new(1);
    const double Toughness = 1000;

    readonly HashSet<HealthUnitIns> hardened = [];
    FoeIns? template;
    int shot;

    public BattleLoad(BattleCrowd crowd) => this.crowd = crowd;

    /// <summary>Units made by the top-ups so far.</summary>
    public int Made { get; private set; }

    static EducationNode Main =>
        EducationNode.Instance ?? throw new InvalidOperationException("the main screen is not up");

    public static BattleObject Battle =>
        Main.battleObject ?? throw new InvalidOperationException("no battle is running");

    static UnitManager Units => Main.unitMgr;

    /// <summary>True once a wave has put a foe on the field and the hero stands.</summary>
    public static bool Ready =>
        EducationNode.Instance?.battleObject is { battleStatus: BattleStatus.WaveStay } battle
        && battle.hero != null
        && LiveFoes().Count > 0;

    /// <summary>Gives the hero the books that the crowd asks for, the first rows of the book table in id order.</summary>
    public void GiveBooks()
    {
        BattleObject battle = Battle;
        Hero hero = battle.hero ?? throw new InvalidOperationException("the run has no hero");
        var rows = new List<BookConfig>(battle.services?.books?.bookConfigs ?? []);
        rows.Sort((a, b) => a.id.CompareTo(b.id));
        int given = 0;
        foreach (BookConfig row in rows)
        {
            if (given == crowd.Books)
                break;
            if (row.Level.Count == 0 || hero.getBookIns(row.id) != null)
                continue;
            hero.triggerBookByConfig(row, false);
            given++;
        }
        if (given < crowd.Books)
            throw new InvalidOperationException(
                $"the book table has only {given} books to give, not {crowd.Books}"
            );
    }

    /// <summary>Heals everyone and brings foes and bullets back up to the crowd's size.</summary>
    public void TopUp()
    {
        BattleObject battle = Battle;
        Hero hero = battle.hero ?? throw new InvalidOperationException("the run has no hero");
        Harden(hero.ins);
        List<Foe> foes = LiveFoes();
        foreach (Foe foe in foes)
        {
            Harden(foe.foeIns);
            if (foe.foeIns is { csIns: not null } ins)
                template = ins;
        }
        for (int i = foes.Count; i < crowd.Foes && template != null; i++)
        {
            spawn.Clear();
            spawn.Add(
                new FoeIns
                {
                    config = template.config,
                    csIns = template.csIns,
                    stageIns = template.stageIns,
                    waveIns = template.waveIns,
                    scale = i % 2 == 0 ? 1f : -1f,
                }
            );
            battle.createFoe(spawn);
            Made++;
        }
        BulletConfigRoot bullets = BulletDataHandler.Instance.configRoot
            ?? throw new InvalidOperationException("the bullet table is not loaded");
        BulletConfig heroRow = bullets.configs[HeroShotRow];
        BulletConfig foeRow = bullets.configs[FoeVolleyRow];
        int live = LiveBullets();
        while (live < crowd.Bullets)
        {
            // Two in three from the hero, left and right in turn; the rest fall from a foe.
            shot++;
            if (shot % 3 != 0 || foes.Count == 0)
            {
                Vector2 at = hero.center;
                float radian = shot % 2 == 0 ? 0f : MathF.PI;
                if (
                    hero.createShockWaveBullet(
                        heroRow,
                        radian,
                        null,
                        at.X,
                        at.Y,
                        1f,
                        null,
                        CreateBulletType.GSDN,
                        true,
                        null,
                        false
                    ) == null
                )
                    throw new InvalidOperationException("the hero made no shock wave");
                live++;
            }
            else
            {
                // A falling strike over the hero, as a foe's volley drops it.
                Foe foe = foes[shot % foes.Count];
                float x = hero.center.X + (shot % 7 - 3) * 0.8f;
                float y = FoeVolley.bulletStartY(foe, 0f);
                var ins = new BulletIns(foeRow, foe, new Vector2(x, y))
                {
                    angle = Vector2Convert.angle(new Vector2(x, y), new Vector2(x, hero.center.Y)),
                    locus = new LocusData
                    {
                        speed = foeRow.Speed,
                        deleteType = FallToGround,
                        radian = MathF.PI * 1.5f,
                    },
                    attackRate = foeRow.AttackRate,
                    warningEffectX = x,
                    warningEffect = true,
                    warningTime = foeRow.WarningTime,
                };
                if (foe.createBullet(ins, CreateBulletType.None, null, true) == null)
                    throw new InvalidOperationException("the foe made no bullet");
                live++;
            }
            Made++;
        }
    }

    // Everyone takes a thousand times the health once, and is healed to full before every frame: hits land, numbers
    // fly and nobody falls, so the crowd stays the same size and no reward or lesson stops the fight.
    void Harden(HealthUnitIns? ins)
    {
        if (ins == null)
            return;
        if (hardened.Add(ins))
            ins.changeMaxHealth(ins.maxHealth * Toughness, 1f);
        ins.recover(false, 1f);
    }

    /// <summary>Foes on the field that have not died.</summary>
    public static List<Foe> LiveFoes()
    {
        var foes = new List<Foe>();
        foreach (Unit unit in Units.getUnits(UnitGroup.Foe).ToArray)
            if (unit is Foe foe && unit.enable && !unit.deleteLater && !unit.otherData.statDeath)
                foes.Add(foe);
        return foes;
    }

    /// <summary>Bullets of either side in flight.</summary>
    public static int LiveBullets()
    {
        int count = 0;
        foreach (int group in (ReadOnlySpan<int>)[UnitGroup.HeroBullet, UnitGroup.FoeBullet])
        foreach (Unit unit in Units.getUnits(group).ToArray)
            if (unit.enable && !unit.deleteLater)
                count++;
        return count;
    }
}
