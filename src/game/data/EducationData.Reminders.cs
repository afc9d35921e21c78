using Zenthra.Foundation.Locale;

namespace Zenthra.Data;

// What a login reminder at a given time says: the daily activity first, then the forge activity, then a full
// energy bar. A blank title and body mean no reminder at that time.
public sealed partial class EducationData
{
    public const string EnergyReminderTitle = "Zenthra2";
    public const string EnergyReminderText = "体力已回满，不来爽上两拳？";

    /// <param name="time">The server time the reminder would fire at.</param>
    /// <param name="timesInDay">1 for the first reminder of the plan, 2 for the second.</param>
    /// <param name="now">The server time now.</param>
    /// <param name="zero">The server time of the coming midnight.</param>
    public (string title, string body) reminderContentAt(
        int time,
        int timesInDay,
        int now,
        int zero
    )
    {
        int forgeSlot = 1;
        if (dailyActDataRoot is { isUnlock: true, openData: { } window } daily)
        {
            if (time >= window.nextBeginTime)
            {
                if (timesInDay == 1 && daily.getNextDailyActCon() is { } next)
                    return (next.localizedTitle, next.localizedContent);
                forgeSlot = 2;
            }
            else if (
                window.isOpen
                && daily.currData?.config is { } current
                && (daily.currData.noticeCount == 0 || time > zero)
            )
            {
                if (timesInDay == 1)
                    return (current.localizedTitle, current.localizedContent);
                forgeSlot = 2;
            }
        }
        if (
            timesInDay == forgeSlot
            && forgeActDataRoot is { isUnlock: true, isOpen: true, currData.config: { } forge } root
            && (root.currData.noticeCount == 0 || time > zero)
        )
            return (forge.localizedTitle, forge.localizedContent);
        if (normalEnergyData?.basic is { } energy)
        {
            if (energy.updateByNtpTime(now))
                saveEnergy();
            int full = energy.fullTargetTime;
            if (energy.currentCount < energy.finalLimit && full > now && time >= full)
                return (
                    LocalizedUtils.Format(EnergyReminderTitle),
                    LocalizedUtils.Format(EnergyReminderText)
                );
        }
        return ("", "");
    }
}
