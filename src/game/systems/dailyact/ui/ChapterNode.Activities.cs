using Zenthra.Data;

namespace Zenthra.UI.EducationUI;

// The home page's ways into the daily activity and the friends of the road.
public partial class ChapterNode
{
    public EducationNode? activitiesNode { get; private set; }

    /// <summary>Binds the friends' button and, once the activity is open, its entrance; both once per main screen.</summary>
    public void reloadActivities(EducationNode node)
    {
        if (activitiesNode is { } old)
        {
            old.mainData.onDailyActUnlockEvent -= dailyActUnlocked;
            old.onDestroyAction -= unbindActivities;
        }
        activitiesNode = node;
        bottomNode.npcFriendshipBtn.reload(node);
        EducationData data = node.mainData;
        data.onDailyActUnlockEvent += dailyActUnlocked;
        node.onDestroyAction += unbindActivities;
        if (data.dailyActDataRoot is { isUnlock: true })
        {
            hasDailyAct.SelectedIndex = 1;
            dailyActNode.reload(node);
        }
        else
            hasDailyAct.SelectedIndex = 0;
    }

    // Shown small until the unlock announcement has flown to it and it pops in.
    private void dailyActUnlocked()
    {
        if (activitiesNode is not { } node)
            return;
        dailyActNode.SetScale(0, 0);
        hasDailyAct.SelectedIndex = 1;
        dailyActNode.reload(node);
    }

    private void unbindActivities()
    {
        if (activitiesNode is not { } node)
            return;
        node.mainData.onDailyActUnlockEvent -= dailyActUnlocked;
        node.onDestroyAction -= unbindActivities;
        activitiesNode = null;
    }
}
