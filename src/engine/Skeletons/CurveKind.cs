namespace Zenthra.Engine.Skeletons;

/// <summary>The shape between two keys.</summary>
public enum CurveKind
{
    Linear,
    Stepped,
    Eased,
}
