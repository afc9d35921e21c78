namespace Zenthra.Engine.Skeletons;

/// <summary>What a timeline of a clip changes.</summary>
public enum TimelineKind
{
    /// <summary>Degrees added to the bone's setup rotation.</summary>
    Rotate,

    /// <summary>Units added to the bone's setup position.</summary>
    Translate,

    /// <summary>Factors on the bone's setup scale.</summary>
    Scale,

    /// <summary>The slot's colour, absolute.</summary>
    Color,

    /// <summary>The slot's attachment, by name (none clears); held until the next key.</summary>
    Attachment,
}
