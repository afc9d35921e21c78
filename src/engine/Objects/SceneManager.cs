using System;
using System.Collections.Generic;

namespace Zenthra.Engine.Objects;

/// <summary>
/// Scenes by index or name. A scene is a builder that makes its objects; loading one destroys the objects of the
/// active scene (not those kept across scenes), then builds the new one and raises unloaded, loaded and changed.
/// A load asked for during an update happens at the end of that update.
/// </summary>
public sealed class SceneManager
{
    private readonly EngineRuntime runtime;
    private readonly List<(string Name, Action<Scene> Build)> scenes = new();
    private int pendingIndex = -1;

    internal SceneManager(EngineRuntime runtime)
    {
        this.runtime = runtime;
        Active = new Scene("Start", -1) { IsLoaded = true };
    }

    public Scene Active { get; private set; }

    public event Action<Scene>? Loaded;
    public event Action<Scene>? Unloaded;

    /// <summary>Raised with the old and the new scene after a load.</summary>
    public event Action<Scene, Scene>? Changed;

    public int Count => scenes.Count;

    /// <summary>Adds a scene at the next build index and returns that index.</summary>
    public int Register(string name, Action<Scene> build)
    {
        scenes.Add((name, build));
        return scenes.Count - 1;
    }

    public int IndexOf(string name)
    {
        for (int i = 0; i < scenes.Count; i++)
        {
            if (scenes[i].Name == name)
                return i;
        }
        return -1;
    }

    /// <summary>Loads a scene by name; false (and logged) when no scene has that name.</summary>
    public bool Load(string name)
    {
        int index = IndexOf(name);
        if (index < 0)
        {
            EngineLog.Error($"No scene is named '{name}'.");
            return false;
        }
        return Load(index);
    }

    public bool Load(int index)
    {
        if (index < 0 || index >= scenes.Count)
        {
            EngineLog.Error($"No scene has index {index}.");
            return false;
        }
        if (runtime.InFrame)
            pendingIndex = index;
        else
            LoadNow(index);
        return true;
    }

    internal void RunPending()
    {
        if (pendingIndex < 0)
            return;
        int index = pendingIndex;
        pendingIndex = -1;
        LoadNow(index);
    }

    private void LoadNow(int index)
    {
        Scene old = Active;
        List<GameObject> all = runtime.Objects.All;
        for (int i = all.Count - 1; i >= 0; i--)
        {
            GameObject o = all[i];
            if (
                !o.IsDestroyed
                && o.Scene == old
                && o.Transform.Parent is null
                && !o.SurvivesSceneLoad
            )
                o.DestroyNow();
        }
        old.IsLoaded = false;
        runtime.Objects.Compact();
        Unloaded?.Invoke(old);
        var scene = new Scene(scenes[index].Name, index);
        Active = scene;
        try
        {
            scenes[index].Build(scene);
        }
        catch (Exception e)
        {
            runtime.ReportException($"building scene '{scene.Name}'", e);
        }
        scene.IsLoaded = true;
        Loaded?.Invoke(scene);
        Changed?.Invoke(old, scene);
    }
}
