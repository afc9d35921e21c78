using System;
using System.Collections.Generic;
using System.IO;
using Zenthra.Account;
using Zenthra.Data;
using Zenthra.Engine;
using Zenthra.Engine.UI;
using Zenthra.Game.Tests.Data;
using Zenthra.Rewards;
using Zenthra.Systems.Talents;
using Zenthra.UI.EducationUI;

namespace Zenthra.Game.Tests.Systems.Talents;

/// <summary>
/// A main screen over a world with gold, the player's levels and four talents: an opening of talents 1 and 3, then
/// random draws. Two draws are allowed at level 1 and five from level 2; a draw costs 110 gold and 10 more each.
/// </summary>
internal sealed class TalentStage : IDisposable
{
    public const double StartGold = 1000;

    private readonly GameWorld world;

    public TalentStage()
    {
        world = new GameWorld();
        var entries = new List<object?>();
        foreach (string module in GameWorld.Modules)
            entries.Add(Entry(module));
        foreach (string module in new[] { "statistic", "resource", "player", "talent" })
            entries.Add(Entry(module));
        world.files.json("module.json", new Dictionary<string, object?> { ["config"] = entries });
        world.files.bytes("statistic.bytes", new StatisticConfig());
        var resources = new ResourceConfigRoot();
        resources.Config[Resource.Gold] = new ResourceConfig
        {
            Id = Resource.Gold,
            Count = StartGold,
        };
        world.files.bytes("resource.bytes", resources);
        var player = new PlayerConfig();
        for (int lv = 1; lv <= 3; lv++)
            player.Level.Add(lv, new PlayerLevelConfig { Id = lv, Count = 100 * lv });
        world.files.bytes("player.bytes", player);
        world.files.bytes("talent.bytes", Table());
        world.loadRegistry();
        world.login();

        UIPackage.Source = null;
        UIPackage.ContentFolder = ContentFolder;
        UITimers.Clear();
        Root = new UIRoot(UIPackage.DesignWidth, UIPackage.DesignHeight);
        EducationNode.createData = () => new EducationData(new TestServices());
        Zenthra.Shell.Scenes.EducationController.BindMainScreenClasses();
        if (UIPackage.GetByName("EducationUI") == null)
            UIPackage.AddPackage("EducationUI");
        addSkeleton(TalentDisplayNode.Animation);
        TalentDisplayNode.unscaledDeltaTime = () => 1f / 60f;
        Node = (EducationNode)UIPackage.CreateObject("EducationUI", "EducationNode")!;
        Root.AddChild(Node);
        Node.uiNode.type.SelectedPage = "tab2";
    }

    private static TalentConfigRoot Table()
    {
        var root = new TalentConfigRoot
        {
            Select = new TalentSelectConfig
            {
                Cost = new TalentSelectCostConfig
                {
                    Basic = 100,
                    List =
                    {
                        new TalentSelectCostSingleConfig
                        {
                            SelectCount = 0,
                            Count = 1,
                            Increase = 10,
                        },
                    },
                },
                Limit =
                {
                    new TalentSelectLimitConfig { UserLevel = 1, SelectCount = 2 },
                    new TalentSelectLimitConfig { UserLevel = 2, SelectCount = 5 },
                },
                Random = new TalentSelectRandomConfig
                {
                    CycleCount = 2,
                    Count = 1,
                    TypeList = { 1 },
                },
            },
        };
        root.Select.Sequence.AddRange([1, 3]);
        root.Config[1] = Talent(1, "猛攻", 1, "TalentSkillByAttack", 3);
        root.Config[2] = Talent(2, "强身", 1, "TalentSkillByHealth", 3);
        root.Config[3] = Talent(3, "铁布衫", 2, "TalentSkillByDefense", 1);
        root.Config[4] = Talent(4, "福星", 5, "TalentSkillByChestHeart", 2, unlockAt: 2);
        return root;
    }

    private static TalentConfig Talent(
        int id,
        string name,
        int quality,
        string className,
        int maxLevel,
        int unlockAt = 0
    )
    {
        var talent = new TalentConfig
        {
            Id = id,
            Name = name,
            Quality = quality,
            ClassName = className,
            MaxLevel = maxLevel,
            UnlockSelectCount = unlockAt,
            PropertyKey = name + "[count]",
            PropertyDesc = name,
        };
        for (int lv = 1; lv <= maxLevel; lv++)
            talent.Level.Add(new TalentLevelConfig { Count = 10 * lv });
        return talent;
    }

    // The reveal, read from the repository's source.
    private static void addSkeleton(string name)
    {
        string text = File.ReadAllText(
            Path.Combine(Path.GetDirectoryName(ContentFolder)!, "skeletons", name + ".json")
        );
        while (text.StartsWith("//", StringComparison.Ordinal))
            text = text[(text.IndexOf('\n') + 1)..];
        EngineRuntime.Current.Skeletons.Add(
            Zenthra.Engine.Skeletons.SkeletonLoader.Parse(
                name,
                System.Text.Encoding.UTF8.GetBytes(text),
                0.01f
            )
        );
    }

    public UIRoot Root { get; }
    public EducationNode Node { get; }
    public EducationData data => Node.mainData;
    public TalentNode page => Node.uiNode.talentNode;
    public TalentDataRoot talents => TalentDataHandler.Instance.dataRoot!;
    public PlayerData player => PlayerDataHandler.Instance.dataRoot!;

    public TalentCellNode card(int talentId) =>
        page.getTargetNode(talents.getData(talentId)!)
        ?? throw new InvalidOperationException("no card for talent " + talentId);

    private static string ContentFolder
    {
        get
        {
            string? dir = AppContext.BaseDirectory;
            while (dir != null && !Directory.Exists(Path.Combine(dir, "content", "ui")))
                dir = Path.GetDirectoryName(dir);
            return Path.Combine(dir!, "content", "ui");
        }
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            EngineRuntime.Current.RunUpdate();
            Root.Update(1f / 60f, 1f / 60f);
        }
    }

    public void Tap(UIObject target)
    {
        var p = target.LocalToGlobal(target.Width / 2f, target.Height / 2f);
        Root.Tap(p.X, p.Y);
        Step();
    }

    private static Dictionary<string, object?> Entry(string module) =>
        new()
        {
            ["class"] = module switch
            {
                "notes" => "NotesDataHandler",
                "diary" => "DiaryDataHandler",
                _ => char.ToUpperInvariant(module[0]) + module[1..] + "DataHandler",
            },
            ["module"] = module,
            ["configPath"] = module,
            ["tableName"] = module,
        };

    public void Dispose()
    {
        Node.OnDestroy();
        Node.Dispose();
        Root.Dispose();
        UITimers.Clear();
        TalentDisplayNode.unscaledDeltaTime = () => EngineRuntime.Current.Clock.UnscaledDeltaTime;
        EngineRuntime.Current.Clock.TimeScale = 1f;
        world.Dispose();
    }
}
