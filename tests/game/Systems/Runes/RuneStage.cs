using System;
using System.IO;
using Zenthra.Account;
using Zenthra.Data;
using Zenthra.Engine;
using Zenthra.Engine.UI;
using Zenthra.Game.Tests.Data;
using Zenthra.Rewards;
using Zenthra.Systems.Heroes;
using Zenthra.Systems.Runes;
using Zenthra.UI.EducationUI;

namespace Zenthra.Game.Tests.Systems.Runes;

/// <summary>The small rune table under a main screen built from the repository's layouts, tapped like a finger.</summary>
internal sealed class RuneStage : IDisposable
{
    public RuneStage(RuneConfigRoot? table = null)
    {
        world = new GameWorld(
            files =>
            {
                files.bytes("statistic.bytes", new StatisticConfig { CoinChapterAdsCount = 1 });
                var resources = new ResourceConfigRoot();
                resources.Config[Resource.Gold] = new ResourceConfig
                {
                    Id = Resource.Gold,
                    Count = 100,
                };
                foreach (int id in new[] { Resource.Gem, Resource.Key11 })
                    resources.Config[id] = new ResourceConfig { Id = id };
                files.bytes("resource.bytes", resources);
                files.bytes("chest.bytes", RuneTables.ChestPrizes());
                var heroes = new HeroConfigRoot();
                heroes.Config[1] = new HeroConfig
                {
                    Basic = new HeroBasicConfig { Attack = 100, Health = 1000 },
                    Suit = new HeroSuitConfig { Id = 1 },
                };
                files.bytes("hero.bytes", heroes);
                files.bytes("rune.bytes", table ?? RuneTables.Small());
            },
            "statistic",
            "resource",
            "hero",
            "chest",
            "rune"
        );
        world.login();
        UIPackage.Source = null;
        UIPackage.ContentFolder = ContentFolder;
        UITimers.Clear();
        Root = new UIRoot(UIPackage.DesignWidth, UIPackage.DesignHeight);
        EducationNode.createData = () => new EducationData(new TestServices());
        Zenthra.Shell.Scenes.EducationController.BindMainScreenClasses();
        foreach (string package in new[] { "EducationUI", "RuneUI", "CommonUI" })
            if (UIPackage.GetByName(package) == null)
                UIPackage.AddPackage(package);
        Node = (EducationNode)UIPackage.CreateObject("EducationUI", "EducationNode")!;
        Root.AddChild(Node);
    }

    public readonly GameWorld world;
    public UIRoot Root { get; }
    public EducationNode Node { get; }
    public EducationData data => Node.mainData;

    public RuneData rune(int id) => data.runeDataRoot.getData(id)!;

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

    public void Dispose()
    {
        Node.OnDestroy();
        Node.Dispose();
        Root.Dispose();
        UITimers.Clear();
        EngineRuntime.Current.Clock.TimeScale = 1f;
        world.Dispose();
    }
}
