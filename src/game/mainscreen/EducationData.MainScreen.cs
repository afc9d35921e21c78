using Zenthra.UI.EducationUI;

namespace Zenthra.Data;

/// <summary>The game state's link back to the main screen that owns it.</summary>
public sealed partial class EducationData
{
    /// <summary>The main screen that created this state; none outside the main scene.</summary>
    public EducationNode? mainNode { get; set; }

    private partial void setRedDotDirty(string key) => mainNode?.redDotUtils.setDirty(key);
}
