namespace Zenthra.UI.CardUI;

/// <summary>The steps of a pack's reveal.</summary>
public static class CardGainWindowStatus
{
    /// <summary>The pack's opening plays.</summary>
    public const int Prepare = 0;

    /// <summary>The lead-in to a card plays; the card shows next.</summary>
    public const int PrepareOver = 1;

    /// <summary>A card is on show and another follows.</summary>
    public const int Stay = 2;

    /// <summary>The last card is on show; the closing plays next.</summary>
    public const int StayOver = 3;

    /// <summary>The reveal is over or skipped; the list shows.</summary>
    public const int Over = 4;
}
