using Zenthra.Modes;

namespace Zenthra.Data;

// Waiting for a system's unlock: the systems that start only once unlocked register here.
public sealed partial class EducationData
{
    /// <summary>Runs the callback at once for an unlocked system; otherwise when the system unlocks.</summary>
    public void registerUnlockSystem(
        UnlockSystemData unlockSystemData,
        System.Action<UnlockSystemData>? callback
    )
    {
        if (unlockSystemData.isUnlock)
        {
            callback?.Invoke(unlockSystemData);
            return;
        }
        if (callback != null)
            unlockSystemData.unlockSystemAction += callback;
    }

    public void unregisterUnlockSystem(
        UnlockSystemData unlockSystemData,
        System.Action<UnlockSystemData>? callback
    )
    {
        if (callback != null)
            unlockSystemData.unlockSystemAction -= callback;
    }
}
