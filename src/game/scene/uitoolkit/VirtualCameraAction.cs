using Zenthra.Engine.Drawing;
using Zenthra.Engine.Tweening;

namespace Zenthra.Scene.UIToolkit;

/// <summary>Tweens of the battle camera rig.</summary>
public static class VirtualCameraAction
{
    /// <summary>Tweens the rig's lens size on unscaled time, aimed at the rig; the caller picks the ease.</summary>
    public static ValueTween<float> resizeTo(CameraRig camera, float endValue, float duration) =>
        camera.ResizeTo(endValue, duration);
}
