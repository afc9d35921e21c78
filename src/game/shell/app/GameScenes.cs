using System;
using System.Collections.Generic;
using Zenthra.Engine;
using Zenthra.Engine.Objects;
using Zenthra.Foundation;
using Zenthra.Shell.Scenes;
using EngineScene = Zenthra.Engine.Objects.Scene;

namespace Zenthra.Shell.App;

/// <summary>
/// The game's scenes by build index. The shell builds the start, loading and transition scenes; the main screen
/// and the battle put in the builders of their own scenes.
/// </summary>
public static class GameScenes
{
    private static readonly Dictionary<int, Action<EngineScene>> builders = new()
    {
        [SceneName.Start] = buildStart,
        [SceneName.Loading] = buildLoading,
        [SceneName.Education] = buildEducation,
        [SceneName.Transition] = buildTransition,
    };

    /// <summary>Sets the builder of a scene; the last one set wins.</summary>
    public static void setBuilder(int sceneIndex, Action<EngineScene> build) =>
        builders[sceneIndex] = build;

    /// <summary>Registers every scene with the engine, in build order.</summary>
    public static void register(EngineRuntime engine)
    {
        for (int index = SceneName.Start; index <= SceneName.Test; index++)
        {
            int i = index;
            engine.Scenes.Register(SceneName.nameOf(i), scene => build(i, scene));
        }
    }

    private static void build(int index, EngineScene scene)
    {
        if (builders.TryGetValue(index, out Action<EngineScene>? builder))
        {
            builder(scene);
            return;
        }
        LogUtils.Warning("scene " + scene.Name + " has no content in this build yet");
    }

    private static void buildStart(EngineScene scene)
    {
        var holder = new GameObject("StartController");
        holder.AddComponent<UIPanel>();
        holder.AddComponent<StartController>();
    }

    private static void buildLoading(EngineScene scene) =>
        new GameObject("LoadingController").AddComponent<LoadingController>();

    private static void buildEducation(EngineScene scene)
    {
        var holder = new GameObject("EducationController");
        holder.AddComponent<UIPanel>();
        holder.AddComponent<EducationController>();
        holder.AddComponent<PretreatEducationController>();
    }

    private static void buildTransition(EngineScene scene) =>
        new GameObject("TransitionController").AddComponent<TransitionController>();
}
