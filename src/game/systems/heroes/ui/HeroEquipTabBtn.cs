using Zenthra.MainScreen;
using Zenthra.Modes;

namespace Zenthra.UI.EducationUI;

/// <summary>A tab of the hero page: locked until its system opens, with the red dot of its key.</summary>
public partial class HeroEquipTabBtn
{
    public EducationNode? educationNode { get; private set; }
    public string redDotKey { get; private set; } = "";
    public UnlockSystemData? unlockData { get; private set; }

    public void reload(EducationNode node, string key, UnlockSystemData? unlock)
    {
        educationNode = node;
        redDotKey = key;
        unlockData = unlock;
        registerRedDot();
        if (unlock != null)
            unlock.unlockSystemAction += unlockSystemAction;
        reloadView();
    }

    /// <summary>A tab without unlock data is always open.</summary>
    public bool isUnlock => unlockData?.isUnlock ?? true;

    public void reloadView() => isLock.SelectedIndex = isUnlock ? 0 : 1;

    private void unlockSystemAction(UnlockSystemData data) => reloadView();

    public void showRedPoint(int count) => isRedPoint.SelectedIndex = count > 0 ? 1 : 0;

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        if (unlockData != null)
            unlockData.unlockSystemAction -= unlockSystemAction;
        if (educationNode != null)
            unregisterRedDot();
        educationNode = null;
        base.Dispose();
    }

    // The red-dot tree supplies these: registering under redDotKey and calling showRedPoint with its count.
    partial void registerRedDot();

    partial void unregisterRedDot();
}
