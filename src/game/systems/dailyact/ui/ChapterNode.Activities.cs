using Zenthra.Data;
using Zenthra.Data.Open;

namespace Zenthra.UI.EducationUI;

// The home page's ways into the daily activity and the friends of the road.
public partial class ChapterNode
{
    public EducationNode? activitiesNode { get; private set; }

    // The activity's schedule the page follows: a closed or reopened window hides or shows the entrance.
    private OpenData? dailyActSchedule;

    /// <summary>Binds the friends' button and, once the activity is open, its entrance; both once per main screen.</summary>
    public void reloadActivities(EducationNode node)
    {
        unbindActivities();
        activitiesNode = node;
        bottomNode.npcFriendshipBtn.reload(node);
        EducationData data = node.mainData;
        data.onDailyActUnlockEvent += dailyActUnlocked;
        node.onDestroyAction += unbindActivities;
        dailyActSchedule = data.dailyActDataRoot?.openData;
        if (dailyActSchedule != null)
            dailyActSchedule.changeOpenAction += dailyActScheduleChanged;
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

    private void dailyActScheduleChanged(OpenData open)
    {
        if (activitiesNode is not { } node)
            return;
        bool shown = node.mainData.dailyActDataRoot is { isUnlock: true };
        hasDailyAct.SelectedIndex = shown ? 1 : 0;
        // A page built while the server held the activity shut never bound its entrance: it does so now.
        if (shown && dailyActNode.mainNode == null)
            dailyActNode.reload(node);
    }

    private void unbindActivities()
    {
        if (dailyActSchedule != null)
            dailyActSchedule.changeOpenAction -= dailyActScheduleChanged;
        dailyActSchedule = null;
        if (activitiesNode is not { } node)
            return;
        node.mainData.onDailyActUnlockEvent -= dailyActUnlocked;
        node.onDestroyAction -= unbindActivities;
        activitiesNode = null;
    }
}
