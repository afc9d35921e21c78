using Zenthra.Engine.Objects;
using Zenthra.Shell;
using Zenthra.Shell.App;
using Zenthra.Shell.Scenes;
using EngineScene = Zenthra.Engine.Objects.Scene;

namespace Zenthra.MainScreen.Scene;

/// <summary>The main scene: one object holding the screen's panel and its two controllers.</summary>
public static class EducationScene
{
    /// <summary>Puts the main scene's builder in the game's scene list.</summary>
    public static void install() => GameScenes.setBuilder(SceneName.Education, build);

    private static void build(EngineScene scene)
    {
        var holder = new GameObject("EducationController");
        holder.AddComponent<UIPanel>();
        holder.AddComponent<EducationController>();
        holder.AddComponent<PretreatEducationController>();
    }
}
