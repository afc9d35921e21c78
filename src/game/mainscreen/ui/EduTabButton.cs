namespace Zenthra.UI.EducationUI;

/// <summary>A bottom tab's button, with its red point under a key of the red-dot tree.</summary>
public partial class EduTabButton
{
    public EducationNode? educationNode { get; private set; }
    public string redDotKey { get; private set; } = "";
    public bool isUnlocked { get; set; }

    public void reload(EducationNode node, string key, bool unlocked)
    {
        educationNode = node;
        redDotKey = key;
        isUnlocked = unlocked;
    }

    /// <summary>Shows or hides the red point; only an open tab shows one.</summary>
    public void setRedPoint(bool on) => redPoint.Visible = on && isUnlocked;
}
