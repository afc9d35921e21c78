using System;
using System.IO;
using Zenthra.Data;
using Zenthra.Engine;
using Zenthra.Engine.UI;
using Zenthra.Game.Tests.Data;
using Zenthra.UI.EducationUI;

namespace Zenthra.Game.Tests.MainScreen;

/// <summary>
/// A main screen built from the repository's layouts over the data framework's test world, on a design-sized stage
/// stepped 1/60 s a frame and tapped like a finger. The pages' own stages build on it with their worlds.
/// </summary>
internal class MainScreenStage : IDisposable
{
    private readonly IDisposable world;
    private readonly bool withEngine;

    /// <summary>A main screen over the framework's test world, or over a world with the modules a test needs.</summary>
    public MainScreenStage(GameWorld? world = null)
        : this(world ?? new GameWorld(), false, "RewardUI", "StoreUI", "EducationUI") { }

    /// <summary>
    /// A main screen over <paramref name="world"/> with <paramref name="packages"/> loaded first. With
    /// <paramref name="withEngine"/> each step runs the whole engine as well, as windows' tweens and skeletons need.
    /// </summary>
    protected MainScreenStage(IDisposable world, bool withEngine, params string[] packages)
    {
        this.world = world;
        this.withEngine = withEngine;
        UIPackage.Source = null;
        UIPackage.ContentFolder = ContentFolder;
        UITimers.Clear();
        Root = new UIRoot(UIPackage.DesignWidth, UIPackage.DesignHeight);
        EducationNode.createData = () => new EducationData(new TestServices());
        Zenthra.Shell.Scenes.EducationController.BindMainScreenClasses();
        foreach (string package in packages)
        {
            if (UIPackage.GetByName(package) == null)
                UIPackage.AddPackage(package);
        }
        Node = (EducationNode)UIPackage.CreateObject("EducationUI", "EducationNode")!;
        Root.AddChild(Node);
    }

    public UIRoot Root { get; }
    public EducationNode Node { get; }
    public EducationData data => Node.mainData;

    public virtual void Dispose()
    {
        Node.OnDestroy();
        Node.Dispose();
        Root.Dispose();
        UITimers.Clear();
        EngineRuntime.Current.Clock.TimeScale = 1f;
        world.Dispose();
    }

    public static string ContentFolder
    {
        get
        {
            string? dir = AppContext.BaseDirectory;
            while (dir != null && !Directory.Exists(Path.Combine(dir, "content", "ui")))
                dir = Path.GetDirectoryName(dir);
            return Path.Combine(
                dir ?? throw new DirectoryNotFoundException("content/ui"),
                "content",
                "ui"
            );
        }
    }

    /// <summary>The main screen over a world holding one table alone, its module <paramref name="module"/>, logged in.</summary>
    public static MainScreenStage OverOneTable(string module, Google.Protobuf.IMessage table)
    {
        var world = new GameWorld(files => files.bytes(module + ".bytes", table), module);
        world.login();
        return new MainScreenStage(world);
    }

    /// <summary>Loads the common package once, for the toasts and portraits drawn from it.</summary>
    public static void LoadCommonUI()
    {
        if (UIPackage.GetByName("CommonUI") == null)
            UIPackage.AddPackage("CommonUI");
    }

    /// <summary>Registers a skeleton animation read from the repository's sources, as the windows play them.</summary>
    public static void AddSkeleton(string name)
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

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            if (withEngine)
                EngineRuntime.Current.RunUpdate();
            Root.Update(1f / 60f, 1f / 60f);
        }
    }

    /// <summary>Frames of the whole engine as well, which the windows' opening and closing tweens run on.</summary>
    public void Run(int frames)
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
}
