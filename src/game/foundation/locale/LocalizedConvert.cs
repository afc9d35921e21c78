namespace Zenthra.Foundation.Locale;

/// <summary>Localised week-day names.</summary>
public static class LocalizedConvert
{
    /// <summary>Sunday is 0; null before the UI texts were loaded.</summary>
    public static string? toLocalWeekStr(int weekDay) =>
        LocalizableDataHandler.Instance.weekDayStrDict.TryGetValue(weekDay, out string? name)
            ? name
            : null;
}
