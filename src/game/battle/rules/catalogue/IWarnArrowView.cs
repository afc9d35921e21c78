namespace Zenthra.Battle.Rules.Catalogue;

/// <summary>One screen-edge arrow of the battle overlay: its look ("enemy" or "other") and whether it shows.</summary>
public interface IWarnArrowView
{
    void selectPage(string page);

    /// <summary>The arrow's appear controller: index 1 shows it, 0 hides it.</summary>
    int isAppearIndex { get; set; }
}
