namespace Zenthra.Engine.Drawing;

/// <summary>The stages a camera rig places its camera in, in order; extensions may correct the position after each.</summary>
public enum CameraStage
{
    /// <summary>Following the target and framing the ground.</summary>
    Body = 0,

    /// <summary>Blending the lenses.</summary>
    Aim = 1,

    /// <summary>Confining and settling.</summary>
    Finalize = 2,
}
