namespace Zenthra.Engine.UI;

/// <summary>What one track of a transition animates.</summary>
public enum UITrackKind
{
    Position,
    Scale,
    Alpha,
    Rotation,
    Visible,

    /// <summary>A labelled moment that calls back the hook set under its name.</summary>
    Hook,
}
