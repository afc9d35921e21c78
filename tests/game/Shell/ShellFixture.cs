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
