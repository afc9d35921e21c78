using System.Numerics;
using Zenthra.Engine;
using Zenthra.Engine.Drawing;
using Zenthra.Engine.Tweening;
using Zenthra.Engine.UI;
using Zenthra.Scene.Nodes;
using Zenthra.Scene.Skeletons;

namespace Zenthra.Scene.UIToolkit;

// Points between windows and the battle, and the fade of a skeleton shown in a window.
public static partial class UIToolkitAction
{
    /// <summary>The camera the battle is seen through; set by the main screen when it sets the battle up.</summary>
    public static OrthographicCamera? battleCamera { get; set; }

    private static OrthographicCamera cameraOr(OrthographicCamera? camera) =>
        camera ?? battleCamera ?? EngineRuntime.Current.BattleCamera;

    /// <summary>A point of a UI object's pixels in a scene node's space, through the screen.</summary>
    public static Vector2 transformPoint(
        UIObject sourceObj,
        Vector2 pos,
        INode targetNode,
        OrthographicCamera? camera = null
    )
    {
        Vector2 w = UIToolkitConvert.convertToWorldSpace(sourceObj, new Vector3(pos, 0f));
        Vector2 s = EngineRuntime.Current.UiCamera.WorldToScreen(w);
        Vector2 w2 = cameraOr(camera).ScreenToWorld(s);
        return targetNode.convertToNodeSpace(w2.X, w2.Y);
    }

    /// <summary>A point of a scene node's space in a UI object's pixels, through the screen.</summary>
    public static Vector2 transformPoint(
        INode sourceNode,
        Vector2 pos,
        UIObject targetObject,
        OrthographicCamera? camera = null
    )
    {
        Vector2 w = sourceNode.convertToWorldSpace(pos);
        Vector2 s = cameraOr(camera).WorldToScreen(w);
        float h = EngineRuntime.Current.Screen.DesignHeight;
        return UIToolkitConvert.convertScreenPosToNodeSpace(
            targetObject,
            new Vector3(s.X, h - s.Y, 0f)
        );
    }

    /// <summary>Fades the skeleton a graph shows; none when the graph shows no skeleton node.</summary>
    public static ValueTween<float>? runAlphaAction(UIGraph graph, float alpha, float duration)
    {
        if (graph.NativeObject is not SaWrapper wrapper)
            return null;
        return Tweens
            .To(() => wrapper.saAlpha, v => wrapper.saAlpha = v, alpha, duration)
            .SetUnscaled()
            .SetTarget(graph);
    }
}
