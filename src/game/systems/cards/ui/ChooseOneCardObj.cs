using Zenthra.Systems.Cards;

namespace Zenthra.UI.CardUI;

/// <summary>One card the choose-one offer may give, with its group in the season's theme.</summary>
public sealed class ChooseOneCardObj
{
    public ChooseOneCardObj(CardConfig cardCon, CardGroupConfig cardGroupCon)
    {
        cardConfig = cardCon;
        cardGroupConfig = cardGroupCon;
    }

    public CardConfig cardConfig { get; }
    public CardGroupConfig cardGroupConfig { get; }
}
