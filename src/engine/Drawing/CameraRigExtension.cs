using System.Numerics;
using Zenthra.Engine.Objects;

namespace Zenthra.Engine.Drawing;

/// <summary>
/// A component beside a camera rig that adds a correction to where the rig puts the camera, after each stage.
/// </summary>
public abstract class CameraRigExtension : Component
{
    /// <summary>The rig on the same object, or none.</summary>
    protected CameraRig? Rig { get; private set; }

    /// <summary>Called by the rig after <paramref name="stage"/>; add to <paramref name="correction"/> to move the camera.</summary>
    protected internal abstract void PostPipelineStageCallback(
        CameraRig rig,
        CameraStage stage,
        ref Vector2 correction
    );

    protected internal override void OnEnable()
    {
        Rig = GameObject.GetComponent<CameraRig>();
        Rig?.AddExtension(this);
    }

    protected internal override void OnDisable() => Rig?.RemoveExtension(this);
}
