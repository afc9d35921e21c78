namespace Zenthra.Battle.Rules.Catalogue;

/// <summary>A choice window that can make its choice by itself while auto-select is on.</summary>
public interface IAutoSelect
{
    /// <summary>True when the window chose or there was nothing to choose; false to be asked again later.</summary>
    bool autoSelect();

    /// <summary>Starts the automatic pick of the choice at this place (the last one for a place beyond them).</summary>
    void autoSelectByIndex(int index);

    /// <summary>The highlight of the automatic pick has played: the pick it started is made.</summary>
    void autoSelectOver();

    /// <summary>Auto mode was switched on or off (the window calls it once with false while it opens).</summary>
    void changeAutoSelectEvent(bool auto);
}
