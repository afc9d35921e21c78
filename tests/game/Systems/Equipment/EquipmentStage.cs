using System;
using System.IO;
using Zenthra.Data;
using Zenthra.Engine;
using Zenthra.Engine.UI;
using Zenthra.Game.Tests.Data;
using Zenthra.UI.EducationUI;

namespace Zenthra.Game.Tests.Systems.Equipment;

/// <summary>The equipment test world under a main screen built from the repository's layouts, tapped like a finger.</summary>
internal sealed class EquipmentStage : IDisposable
{
    public EquipmentStage()
    {
        world = new EquipmentWorld();
        UIPackage.Source = null;
        UIPackage.ContentFolder = ContentFolder;
        UITimers.Clear();
        Root = new UIRoot(UIPackage.DesignWidth, UIPackage.DesignHeight);
        EducationNode.createData = () => new EducationData(new TestServices());
        Zenthra.Shell.Scenes.EducationController.BindMainScreenClasses();
        if (UIPackage.GetByName("EducationUI") == null)
            UIPackage.AddPackage("EducationUI");
        Node = (EducationNode)UIPackage.CreateObject("EducationUI", "EducationNode")!;
        Root.AddChild(Node);
        foreach (string name in new[] { "eft_ui_5", "eft_ui_6", "eft_ui_15" })
            addSkeleton(name);
    }

    // The windows' animations, read from the repository's sources.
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

    public readonly EquipmentWorld world;
    public UIRoot Root { get; }
    public EducationNode Node { get; }
    public EducationData data => Node.mainData;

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
