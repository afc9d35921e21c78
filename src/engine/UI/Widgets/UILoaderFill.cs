namespace Zenthra.Engine.UI;

/// <summary>How a loader fits what it shows into its box.</summary>
public enum UILoaderFill
{
    /// <summary>Natural size, centred.</summary>
    None,

    /// <summary>As large as fits, keeping the proportions, centred.</summary>
    Scale,

    /// <summary>Stretched to the box.</summary>
    Stretch,
}
