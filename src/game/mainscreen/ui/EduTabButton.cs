namespace Zenthra.UI.EducationUI;

/// <summary>A bottom tab's button, with its red point under a key of the red-dot tree.</summary>
public partial class EduTabButton
{
    private bool _isUnlocked;

    public EducationNode? educationNode { get; private set; }
    public string redDotKey { get; private set; } = "";

    /// <summary>A tab that opens shows the dot its key already holds.</summary>
    public bool isUnlocked
    {
        get => _isUnlocked;
        set
        {
            _isUnlocked = value;
            setRedPoint(redDotObject?.isNew ?? false);
        }
    }

    public void reload(EducationNode node, string key, bool unlocked)
    {
        if (educationNode != null)
            unregisterRedDot();
        educationNode = node;
        redDotKey = key;
        _isUnlocked = unlocked;
        registerRedDot();
    }

    /// <summary>Shows or hides the red point; only an open tab shows one.</summary>
    public void setRedPoint(bool on) => redPoint.Visible = on && isUnlocked;

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        if (educationNode != null)
            unregisterRedDot();
        educationNode = null;
        base.Dispose();
    }

    partial void registerRedDot();

    partial void unregisterRedDot();
}
