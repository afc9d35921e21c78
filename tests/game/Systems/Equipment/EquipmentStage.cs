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
        EducationUIBinder.BindAll();
        if (UIPackage.GetByName("EducationUI") == null)
            UIPackage.AddPackage("EducationUI");
        Node = (EducationNode)UIPackage.CreateObject("EducationUI", "EducationNode")!;
        Root.AddChild(Node);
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
