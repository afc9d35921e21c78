/*
 * Builds heroes that run without a scene, as the shared ground for the hero tests. A bare hero
 * gets its skills, run-time data and properties wired by hand; one of the helpers goes on to place
 * such a hero in a host's battle and drive its state machine out of the intro. The wiring is
 * order-dependent, since later calls use what earlier ones stored on the hero.
 */
using System.Collections.Generic;
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes;
using Zenthra.Data;
using Zenthra.Engine.Physics;
using Zenthra.Foundation.Notifications;
using Zenthra.Systems.Heroes;
using Zenthra.Systems.Skins;

namespace Zenthra.Game.Tests.Battle.Heroes;

/// <summary>A main node with a battle and a unit manager, and nothing on screen.</summary>
internal sealed class HeroTestHost : IUnitHost
{
    public HeroTestHost()
    {
        // The manager receives this host before battle is assigned, so nothing in this initializer
        // may rely on the battle.
        unitMgr = new UnitManager { mainNode = this, enable = true };
        battle = new BattleObject();
    }

    public readonly BattleObject battle;
    public UnitManager unitMgr { get; }

    /// <summary>The player's data; none unless a test pays rewards into it.</summary>
    public EducationData? mainData { get; set; }
    public IUnitLayers? battleScene => null;
    public BattleObject? battleObject => battle;
    public NotificationCenter? noticeCenter => null;

    public void setCameraBound(Fixture? bound) { }
}

/// <summary>A hero without a scene: its own skills, a state machine, run-time data and properties by hand.</summary>
internal static class HeroFixture
{
    public static Hero hero(params (string name, double baseValue, int mode)[] properties)
    {
        var hero = new Hero();
        hero.skillManager = new SkillManager(new Dictionary<string, SkillConfigObject>())
        {
            unit = hero,
        };
        hero.popNode();
        hero.enable = true;
        var data = new HeroData();
        data.initialize();
        // Health 1000 is the starting point for the hurt tests: a hit of -100 leaves 900.
        data.reloadByConfig(
            new HeroConfig
            {
                Id = 1,
                Basic = new HeroBasicConfig { Attack = 100, Health = 1000 },
                Crit = new HeroCritConfig(),
            }
        );
        // One instance is shared: it goes into config under "ins" and onto hero.ins, and is
        // started only once the hero holds it.
        var ins = new HeroIns(data);
        hero.config = new Dictionary<string, object?> { ["ins"] = ins };
        hero.prepareUnitIns();
        hero.ins = ins;
        ins.start(hero.getUnitInsParameter());
        hero.startTextAnime();
        hero.startPet();
        // The indexer overwrites, so a name given twice keeps its last entry; with no arguments
        // nothing is added here.
        foreach ((string name, double baseValue, int mode) in properties)
            hero.properties[name] = new BattlePropertyObject(
                name,
                new BattlePropertyConfig
                {
                    Key = name,
                    BaseValue = baseValue,
                    Calculate = mode,
                }
            );
        return hero;
    }

    /// <summary>A hero of a running battle, holding in the current wave.</summary>
    public static (Hero hero, HeroTestHost host) holding(
        params (string name, double baseValue, int mode)[] properties
    )
    {
        Hero h = hero(properties);
        var host = new HeroTestHost();
        // Host, battle and status are in place before the machine begins, so its states start with
        // them available.
        h.mainNode = host;
        host.battle.hero = h;
        host.battle.battleStatus = BattleStatus.WaveStay;
        StateMachine m = machine(h);
        // TryEnter only queues waking. The first Update makes it current and the second runs it,
        // which leads on to hold.
        m.TryEnter(Zenthra.Battle.Core.Units.State.HeroAwake);
        m.Update(0.016f);
        m.Update(0.016f);
        return (h, host);
    }

    /// <summary>The hero's state machine, begun in the intro.</summary>
    public static StateMachine machine(Hero hero)
    {
        // The link is set both ways before Begin, which leaves the machine in HeroPrepare.
        var machine = new StateMachine { unit = hero };
        hero.stateMachine = machine;
        machine.Reload(Hero.StateTypes, Hero.InitialStateType);
        machine.Begin(null);
        return machine;
    }

    public static SkinConfig skin(string sa, int rowPriority) =>
        new()
        {
            Basic = new SkinBasicConfig { Sa = sa, Priority = rowPriority },
        };
}
