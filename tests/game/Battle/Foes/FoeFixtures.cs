using System.Collections.Generic;
using System.Globalization;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Foes;
using Zenthra.Foundation.Convert;

namespace Zenthra.Game.Tests.Battle.Foes;

/// <summary>Foe rows built from JSON text over small body and category tables.</summary>
internal static class FoeFixtures
{
    // Body 1: category 1 (no states of its own), health 150. Body 2: a boss of category 2. Body 7: a chest.
    // Body 9: a foe that blows itself up.
    public const string Properties = """
        { "config": {
          "1": { "name": "bandit", "category": 1, "character": 1, "size": [1.2, 3], "health": 150, "attack": 30 },
          "2": { "name": "chief", "category": 2, "character": 2, "size": [2], "health": 900, "job": "boss" },
          "7": { "name": "seven", "category": 1, "character": 17, "health": 150 },
          "8": { "name": "fat", "category": 3, "character": 21, "health": 50 },
          "9": { "name": "monk", "category": 4, "character": 1, "size": [1.2, 3], "health": 150, "attack": 40 }
        } }
        """;

    public const string Categories = """
        { "config": {
          "1": {},
          "2": { "state": { "attack": "ShootFoeAttack", "stage2attack": "ComboFoeAttack" } },
          "3": { "state": { "attack2": "FoeSkillAttack", "stage2move": "FoeDashMove" } },
          "4": { "state": { "attack": "FoeExplosionAttack" } }
        } }
        """;

    /// <summary>Bullet row 20: a foe's shot that falls on the hero, one of it at a time unless told otherwise.</summary>
    public static Zenthra.Battle.Heroes.BulletConfig fallingShot(
        int shootTimes = 1,
        int count = 1,
        float space = 0
    ) =>
        new()
        {
            Id = 20,
            ClassName = "FoeFallBullet",
            Speed = 12,
            Interval = 0.4f,
            ShootTimes = shootTimes,
            BulletGroupCount = 1,
            BulletCount = count,
            BulletSpace = space,
            AttackRate = 1,
        };

    public static FoePropertyConfigRoot properties()
    {
        var categories = FoeCategoryConfigRoot.Parser.ParseJson(Categories);
        var bodies = FoePropertyConfigRoot.Parser.ParseJson(Properties);
        bodies.reload(categories, null);
        return bodies;
    }

    /// <summary>A row whose body (character 1) belongs to a category of the given state map.</summary>
    public static FoeConfig rowWithStates(string states, string json, string job = "mobs")
    {
        var categories = FoeCategoryConfigRoot.Parser.ParseJson(
            "{ \"config\": { \"5\": { \"state\": " + states + " } } }"
        );
        var bodies = FoePropertyConfigRoot.Parser.ParseJson(
            $$"""{ "config": { "1": { "category": 5, "character": 1, "size": [1.2, 3], "health": 150, "attack": 30, "job": "{{job}}" } } }"""
        );
        bodies.reload(categories, null);
        FoeTableLinks.current = new FoeTableLinks(bodies, null);
        var row = new FoeConfig();
        row.initialize("1", tree(json));
        return row;
    }

    public static Dictionary<string, object?> tree(string json) =>
        JsonParse.DeserializeObject<Dictionary<string, object?>>(json)!;

    public static void link() => FoeTableLinks.current = new FoeTableLinks(properties(), null);

    public static FoeConfig row(string json, int id = 1)
    {
        link();
        var row = new FoeConfig();
        row.initialize(id.ToString(CultureInfo.InvariantCulture), tree(json));
        return row;
    }

    /// <summary>A foe with no body or states, of a boss's property or a plain foe's, for the hit and hurt rules.</summary>
    public static Foe bare(bool boss) =>
        new()
        {
            ins = new FoeIns
            {
                config = row(
                    boss
                        ? """{ "basic": { "property": 2 } }"""
                        : """{ "basic": { "property": 1 } }"""
                ),
            },
            group = UnitGroup.Foe,
        };

    public static FoeConfigRoot table(string json)
    {
        link();
        var root = new FoeConfigRoot();
        root.initialize(tree(json));
        return root;
    }

    /// <summary>Links the stage tables (groups with their foes, then waves) and makes a stage row from its own JSON.</summary>
    public static Zenthra.Battle.Foes.Stages.StageConfig linkedStage(
        FoeConfigRoot foes,
        string groupsJson,
        string wavesJson,
        string id,
        string stageJson
    )
    {
        var groups = ChapterGroupConfigRoot.Parser.ParseJson(groupsJson);
        foreach (var pair in groups.Config)
        {
            pair.Value.Id = pair.Key;
            pair.Value.reload(foes);
        }
        Zenthra.Battle.Foes.Stages.StageTableLinks.current = new(groups, null);
        Zenthra.Battle.Foes.Stages.WaveConfigRoot waves = new();
        waves.initialize(tree(wavesJson));
        Zenthra.Battle.Foes.Stages.StageTableLinks.current = new(groups, waves);
        Zenthra.Battle.Foes.Stages.StageConfig row = new();
        row.initialize(id, tree(stageJson));
        return row;
    }
}

/// <summary>A chapter stage of one phase at full rates, for stage tests that need no chapter.</summary>
internal sealed class TestStageRun : Zenthra.Battle.Core.World.IChapterStageIns
{
    private sealed class Row : Zenthra.Battle.Core.World.IChapterStageConfig
    {
        public int id => 1;
        public int phase => 1;
        public Zenthra.Battle.Core.World.IStageConfig? stageConfig => null;
    }

    public Zenthra.Battle.Core.World.IChapterStageConfig config { get; } = new Row();
    public int id => 1;
    public int phase => 1;
    public float healthRate { get; set; } = 1f;
    public float attackRate => 1f;
}
