using System;
using System.Collections.Generic;
using System.Numerics;
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes;
using Zenthra.Battle.Heroes.Bullets;
using Zenthra.Battle.Heroes.Bullets.Areas;
using Zenthra.Battle.Heroes.Charge;
using Zenthra.Battle.Heroes.Skills.Books;
using Zenthra.Battle.Rules;
using Zenthra.Engine;
using Zenthra.Game.Tests.Battle.Heroes;
using Zenthra.Game.Tests.Battle.Rules;
using Zenthra.Game.Tests.Battle.Units;
using Zenthra.Systems.Books;
using Zenthra.Systems.Heroes;

namespace Zenthra.Game.Tests.Battle.Skills.Books;

/// <summary>
/// A holding hero with the properties books write, and ways to start books and land hits on it. Unless it is given
/// an engine to run on, it makes one of its own current for the life of the fixture.
/// </summary>
internal sealed class BookFixture : IDisposable
{
    public static readonly string[] Properties =
    [
        "attackRate",
        "health",
        "healthRate",
        "dodge",
        "normalDamageRate",
        "dotDamageRate",
        "elecDamageRate",
        "freezeDamageRate",
        "tipsBagIntervalRate",
        "tipsBagCount",
        "elecRange",
        "elecTriggerCount",
        "jzDamageRate",
        "dfDamageRate",
        "tipsBagDamageRate",
        "attack",
    ];

    private readonly EngineRuntime? owned;
    public readonly Hero hero;
    public readonly HeroTestHost host;
    public readonly TestHealthUnit foe;
    public readonly BookConfig book = new() { Id = 7 };
    public readonly BookStateIns state = new();
    public readonly BookIns bookIns;

    /// <summary>Flying-sword batches, thrown-sword volleys and the batches' element looks the books ordered.</summary>
    public readonly List<int> swords = new();
    public readonly List<string?> swordElements = new();
    public readonly List<int> volleys = new();

    /// <summary>Orbiting swords per order, tips bags by the cap each was dropped with, pets summoned, bullets made by kind.</summary>
    public readonly List<int> jz = new();
    public readonly List<int> bags = new();
    public int summoned;
    public readonly List<int> shots = new();

    private static readonly BookConfig levelsBook = new() { Id = 9 };
    private static readonly BookTableLinks links = new()
    {
        bullets = new BulletConfigRoot
        {
            Config = { [1] = new BulletConfig { Id = 1 } },
            TipsBag =
            {
                [1] = new TipsBagConfig { Id = 1, Type = "crit" },
            },
            Element =
            {
                [1] = new ElementConfig { Id = 1, Type = "freeze" },
            },
        },
        pets = new PetConfigRoot { Config = { [1] = new PetConfig { Id = 1 } } },
    };

    /// <summary>A level row with the given numbers, one bullet, one pet, one tips bag and a freezing element.</summary>
    public static BookLevelConfig level(Action<BookLevelConfig> fill)
    {
        var row = new BookLevelConfig();
        fill(row);
        row.BulletId.Add(1);
        row.PetId.Add(1);
        row.TipsBagId.Add(1);
        row.ElementId.Add(1);
        row.reload(levelsBook, 1, links);
        return row;
    }

    /// <summary>Loop looks switched on and off on the hero, by clip name, as the count still on.</summary>
    public readonly Dictionary<string, int> loops = new();

    public BookFixture()
        : this(null) { }

    /// <param name="engine">An engine the test already holds; the fixture makes it current and leaves it open.</param>
    public BookFixture(EngineRuntime? engine)
    {
        if (engine == null)
            owned = UnitFixture.engine();
        else
            engine.MakeCurrent();
        foe = new();
        var props = new List<(string, double, int)>();
        foreach (string p in Properties)
            props.Add((p, 0, UnitCalculate.Add));
        (hero, host) = HeroFixture.holding(props.ToArray());
        state.reloadByValue(book.Id);
        bookIns = new BookIns(hero, book, 0);
        hero.addDFObjectAction = (_, n, plan) =>
        {
            swords.Add(n);
            swordElements.Add(plan.element);
        };
        hero.addTJQBAction = ps => volleys.Add(ps.count);
        hero.addJZListAction += (tally, _, _) =>
        {
            int n = 0;
            foreach (int made in tally.Values)
                n += made;
            jz.Add(n);
            return new List<JZBullet>();
        };
        hero.addTipsBagAction += ps => bags.Add(ps.maxCountByTag);
        hero.addPetAction += pet =>
        {
            if (pet.petIns?.isSummon == true)
                summoned++;
        };
        hero.beforeCreateBulletAction += (_, type) => shots.Add(type);
        hero.addEffectAnimeAction += o =>
        {
            if (o.loop)
                loops[o.saAnime] = loops.GetValueOrDefault(o.saAnime) + 1;
        };
        hero.removeEffectAnimeAction += o =>
        {
            if (o.loop)
                loops[o.saAnime] = loops.GetValueOrDefault(o.saAnime) - 1;
        };
    }

    public void Dispose() => owned?.Dispose();

    public int loopsOn
    {
        get
        {
            int on = 0;
            foreach (int n in loops.Values)
                on += n;
            return on;
        }
    }

    /// <summary>A charge object on the hero, before any book votes for charging.</summary>
    public HeroChargeObject charging()
    {
        var charge = new HeroChargeObject();
        charge.startWithUnit(hero);
        hero.chargeObject = charge;
        return charge;
    }

    /// <summary>Holds the attack: the charge and the books tick together.</summary>
    public void hold(HeroChargeObject charge, float seconds, float step = 0.05f)
    {
        for (float t = 0; t < seconds - 1e-4f; t += step)
        {
            charge.enableUpdate(step);
            update(step);
        }
    }

    /// <summary>Puts the hero inside a wide warning area of the foe.</summary>
    public WarningAreaObject enterArea()
    {
        host.battle.startWarningArea();
        return host.battle.addWarningArea(
            foe,
            UnitRangeType.circle,
            10f,
            0,
            Vector2.Zero,
            UnitGroup.Foe,
            1f
        );
    }

    public double property(string name) => hero.getProperty(name);

    /// <summary>Starts a book level by its class name, as a taken book does, with the trigger number's saved state.</summary>
    public T start<T>(BookLevelConfig level, int triggerNum = 1, string? className = null)
        where T : BookSkill
    {
        var ps = new Dictionary<string, object?>
        {
            ["bookIns"] = bookIns,
            ["bookSkillIns"] = state.getSkillInsByNum(triggerNum),
            ["bookConfig"] = book,
            ["bookLevelConfig"] = level,
        };
        string name = className ?? typeof(T).Name;
        return (T)
            hero.triggerSkillInterval(name, bookIns.tag + "_" + triggerNum, false, ps, false)!;
    }

    public void update(float dt) => hero.skillManager.update(dt);

    public void run(float seconds, float step = 0.05f)
    {
        for (float t = 0; t < seconds - 1e-4f; t += step)
            update(step);
    }

    /// <summary>A normal hit of the hero on the foe; a crit when the crit chance is 1 and the multiplier above 1.</summary>
    public UnitHurtParameters normalHit(double critRate = 0, double critMul = 0)
    {
        var ps = new UnitHurtParameters(-1)
        {
            sourceUnit = hero,
            targetUnit = foe,
            change = -10,
        };
        ps.addHurtSource(UnitHurtSource.Normal);
        if (critMul > 0)
            ps.addCrit(critRate, critMul);
        ps.hurt();
        return ps;
    }

    /// <summary>Works out a hit of the hero of that source without applying it.</summary>
    public UnitHurtParameters worked(int source, bool canCrit = true)
    {
        var ps = new UnitHurtParameters(canCrit ? -1 : UnitHurtType.Dot)
        {
            sourceUnit = hero,
            targetUnit = foe,
            change = -10,
        };
        ps.addHurtSource(source);
        ps.calRealChange();
        return ps;
    }

    public void hurtHero()
    {
        var ps = new UnitHurtParameters(-1)
        {
            sourceUnit = new TestHealthUnit(),
            targetUnit = hero,
            change = -1,
        };
        ps.hurt();
        hero.updateHurt(1f); // past the short shield after a hit
    }

    /// <summary>A hit of the hero of that source that leaves its target dead.</summary>
    public void kill(int source = UnitHurtSource.Normal)
    {
        var ps = new UnitHurtParameters(-1)
        {
            sourceUnit = hero,
            targetUnit = new TestHealthUnit(5),
            change = -10,
        };
        ps.addHurtSource(source);
        ps.hurt();
    }

    /// <summary>
    /// Plays a run of battle events, one letter each: h a normal hit, c a normal crit, k a normal hit that kills,
    /// K a pet's hit that kills, x a hurt of the hero, d a dodge, a an attack of the hero, w a wave's stay phase, b a boss,
    /// f a quarter second, s a second, A the hero steps into a warning area (seen a quarter second later),
    /// L the warning area goes (seen a quarter second later), C a charge held until it begins, R the charge let go.
    /// </summary>
    public void play(string events, HeroChargeObject? charge = null)
    {
        foreach (char e in events)
        {
            switch (e)
            {
                case 'h':
                    normalHit();
                    break;
                case 'c':
                    normalHit(1, 2);
                    break;
                case 'k':
                    kill();
                    break;
                case 'K':
                    kill(UnitHurtSource.Pet);
                    break;
                case 'x':
                    hurtHero();
                    break;
                case 'd':
                    dodge();
                    break;
                case 'a':
                    hero.triggerAttack(foe, 1, UnitHurtSource.Normal, 0);
                    break;
                case 'w':
                    host.battle.waveStayEvent?.Invoke();
                    break;
                case 'b':
                    host.battle.appearBossAction?.Invoke();
                    break;
                case 'f':
                    update(0.25f);
                    break;
                case 's':
                    run(1f, 0.25f);
                    break;
                case 'A':
                    enterArea();
                    update(0.25f);
                    break;
                case 'L':
                    host.battle.stopWarningArea();
                    update(0.25f);
                    break;
                case 'C':
                    hold(charge!, 1.05f);
                    break;
                case 'R':
                    charge!.prepareEndCharge();
                    charge.endCharge(false);
                    break;
                default:
                    throw new ArgumentException("no battle event " + e);
            }
        }
    }

    public void dodge() => hero.triggerDodgeSuccAction?.Invoke(new UnitHurtParameters(-1));
}
