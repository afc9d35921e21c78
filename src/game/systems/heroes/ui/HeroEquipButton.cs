using Zenthra.MainScreen;

namespace Zenthra.UI.EducationUI;

/// <summary>A merge button of the hero page, with the red dot of its key.</summary>
public partial class HeroEquipButton
{
    public string redDotKey { get; private set; } = "";
    public EducationNode? mainNode { get; private set; }

    public void reload(EducationNode node, string key)
    {
        mainNode = node;
        redDotKey = key;
        registerRedDot();
    }

    /// <summary>The badge follows whether its key has something new.</summary>
    public void showRedPoint(bool isNew) =>
        redPointStatus.SelectedPage = isNew ? "redPoint" : "none";

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        if (mainNode != null)
            unregisterRedDot();
        mainNode = null;
        base.Dispose();
    }

    // The red-dot tree supplies these: registering under redDotKey and calling showRedPoint on each change.
    partial void registerRedDot();

    partial void unregisterRedDot();
}
