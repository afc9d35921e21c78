using System;
using Zenthra.Modes;
using Zenthra.Net.Services;

namespace Zenthra.Data;

// The unlock system: progress offered to every lockable system, each unlock saved at once.
public sealed partial class EducationData
{
    /// <summary>The systems the store review build opens at once: battle pass, privilege cards, relics.</summary>
    private static readonly int[] ReviewUnlockIds = [13, 16, 18];

    public UnlockSystemDataRoot unlockSystemDataRoot => UnlockSystemDataHandler.Instance.dataRoot!;

    public void saveUnlockSystem() => addCacheData(Names.EduModule.UnlockSystem);

    /// <summary>Opens a system whatever its conditions.</summary>
    public void unlockSystem(UnlockSystemData? data)
    {
        if (data != null && data.unlock())
            saveUnlockSystem();
    }

    /// <summary>Offers the main chapters' progress: highest passed, current chapter and its best stage.</summary>
    public void unlockByChapter(int val, int val1, int val2, bool byLogin) =>
        offerUnlock(data => data.unlockByChapter(val, val1, val2, byLogin));

    public void unlockByUserLevel(int val, bool byLogin) =>
        offerUnlock(data => data.unlockByUserLevel(val, byLogin));

    /// <summary>Offers the number of battles started in any mode.</summary>
    public void unlockByBattleCount(int val, bool byLogin) =>
        offerUnlock(data => data.unlockByBattleCount(val, byLogin));

    // The first login of the process offers what was reached before: a system whose condition only counts at
    // login, or whose table changed since, opens now.
    private partial void unlockByLoginProgress()
    {
        if (chapterObj?.dataRoot is { } progress)
            unlockByChapter(
                progress.maxPassChapter,
                progress.currentChapter,
                progress.currentChapterData?.actualMaxStage ?? 0,
                true
            );
        unlockByBattleCount(loadedStatistic?.battleCount ?? 0, true);
    }

    /// <summary>Offers the number of friends in the fetched list.</summary>
    public void unlockByFriend(int val) => offerUnlock(data => data.unlockByFriend(val));

    /// <summary>Offers the total of equipment pieces gained.</summary>
    public void unlockByEquipmentCount(int val) =>
        offerUnlock(data => data.unlockByEquipmentCount(val));

    private void offerUnlock(Func<UnlockSystemData, bool> offer)
    {
        if (UnlockSystemDataHandler.Instance.dataRoot is not { } root)
            return;
        foreach (UnlockSystemData data in root.dataList)
        {
            if (offer(data))
                saveUnlockSystem();
        }
    }

    /// <summary>Calls back when a locked system unlocks; nothing for one already open.</summary>
    public void registerUnlockSystemByOnly(UnlockSystemData data, Action<UnlockSystemData> callback)
    {
        if (!data.isUnlock)
            data.unlockSystemAction += callback;
    }

    /// <summary>Calls back at once, and again when a locked system unlocks.</summary>
    public void registerUnlockSystemByInvoke(
        UnlockSystemData data,
        Action<UnlockSystemData> callback
    )
    {
        if (!data.isUnlock)
            data.unlockSystemAction += callback;
        callback(data);
    }

    private partial void unlockSystemsInReview()
    {
        if (
            HttpUtils.Instance?.sys.inReview != true
            || UnlockSystemDataHandler.Instance.dataRoot is not { } root
        )
            return;
        foreach (UnlockSystemData data in root.dataList)
        {
            if (Array.IndexOf(ReviewUnlockIds, data.id) >= 0)
                unlockSystem(data);
        }
    }
}
