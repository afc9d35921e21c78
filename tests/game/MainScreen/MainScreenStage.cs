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
/// stepped 1/60 s a frame and tapped like a finger.
/// </summary>
internal sealed class MainScreenStage : IDisposable
{
    private readonly GameWorld world;

    /// <summary>A main screen over the framework's test world, or over a world with the modules a test needs.</summary>
    public MainScreenStage(GameWorld? world = null)
    {
        this.world = world ?? new GameWorld();
        UIPackage.ContentFolder = ContentFolder;
        UITimers.Clear();
        Root = new UIRoot(UIPackage.DesignWidth, UIPackage.DesignHeight);
        EducationNode.createData = () => new EducationData(new TestServices());
        Zenthra.Shell.Scenes.EducationController.BindMainScreenClasses();
        foreach (string package in new[] { "RewardUI", "StoreUI", "EducationUI" })
        {
            if (UIPackage.GetByName(package) == null)
                UIPackage.AddPackage(package);
        }
        Node = (EducationNode)UIPackage.CreateObject("EducationUI", "EducationNode")!;
        Root.AddChild(Node);
    }

    public UIRoot Root { get; }
    public EducationNode Node { get; }

    public void Dispose()
    {
        Node.OnDestroy();
        Node.Dispose();
        Root.Dispose();
        UITimers.Clear();
        EngineRuntime.Current.Clock.TimeScale = 1f;
        world.Dispose();
    }

    private static string ContentFolder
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

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            Root.Update(1f / 60f, 1f / 60f);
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
