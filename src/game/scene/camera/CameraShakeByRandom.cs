using System.Numerics;
using Zenthra.Engine;
using Zenthra.Engine.Drawing;

namespace Zenthra.Scene.Camera;

/// <summary>Trembles the camera by a fresh random offset of up to <see cref="m_Range"/> on each axis every frame.</summary>
public sealed class CameraShakeByRandom : CameraRigExtension
{
    /// <summary>The largest offset per axis, in world units.</summary>
    public float m_Range = 0.1f;

    protected override void PostPipelineStageCallback(
        CameraRig rig,
        CameraStage stage,
        ref Vector2 correction
    )
    {
        if (stage != CameraStage.Body)
            return;
        Vector3 offset = GetOffset();
        correction += new Vector2(offset.X, offset.Y);
    }

    /// <summary>A random offset, x drawn first, each within [-range, range].</summary>
    public Vector3 GetOffset()
    {
        EngineRandom random = EngineRuntime.Current.Random;
        float a = random.Range(-m_Range, m_Range);
        float b = random.Range(-m_Range, m_Range);
        return new Vector3(a, b, 0f);
    }
}
