using System;
using System.IO;
using Zenthra.Engine;
using Zenthra.Engine.UI;
using Zenthra.Foundation;
using Zenthra.Shell;

namespace Zenthra.Game.Tests.Shell;

/// <summary>An engine with the game's four scenes, a UI root and a fresh hub.</summary>
internal sealed class ShellFixture : IDisposable
{
    public readonly EngineRuntime engine;
    public readonly UIRoot root;
    public readonly Global global;
    private readonly string folder;

    public ShellFixture(float rootWidth = 1500, float rootHeight = 2668)
    {
        folder = Path.Combine(Path.GetTempPath(), "zenthra-shell-" + Guid.NewGuid().ToString("N"));
        AppPaths.persistentDataPath = folder;
        engine = new EngineRuntime(new EngineOptions { FailOnException = true, Seed = 1 });
        engine.MakeCurrent();
        foreach (string name in new[] { "Start", "Loading", "Education", "Transition" })
            engine.Scenes.Register(name, _ => { });
        root = new UIRoot(rootWidth, rootHeight);
        global = new Global();
    }

    /// <summary>The game's own layouts, read from the content sources, with their classes registered.</summary>
    public static void useGamePackages()
    {
        string dir = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(dir, "Zenthra2.slnx")))
            dir = Path.GetDirectoryName(dir)
                ?? throw new InvalidOperationException("no repository above the tests");
        UIPackage.Source = null;
        UIPackage.ContentFolder = Path.Combine(dir, "content", "ui");
        Zenthra.UI.CommonUI.CommonUIBinder.BindAll();
        Zenthra.UI.LoadingUI.LoadingUIBinder.BindAll();
        if (UIPackage.GetByName("Theme") == null)
            UIPackage.AddPackage("Theme");
        if (UIPackage.GetByName("CommonUI") == null)
            UIPackage.AddPackage("CommonUI");
    }

    public void load(int scene)
    {
        engine.Scenes.Load(scene);
    }

    /// <summary>Runs whole frames of 1/60 s.</summary>
    public void frames(int count)
    {
        for (int i = 0; i < count; i++)
            engine.RunUpdate();
    }

    /// <summary>Runs whole frames of 1/60 s with the UI ticked too, as the stage does.</summary>
    public void uiFrames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            engine.RunUpdate();
            root.Update(1f / 60f, 1f / 60f);
        }
    }

    /// <summary>Moves real time on to the given second; the frames in between run.</summary>
    public void advanceTo(double realSeconds) => engine.Step(realSeconds - engine.Clock.RealTime);

    public void Dispose()
    {
        root.Dispose();
        engine.Dispose();
        try
        {
            Directory.Delete(folder, true);
        }
        catch (IOException) { }
    }
}
