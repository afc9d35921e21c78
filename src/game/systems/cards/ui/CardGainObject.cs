using Zenthra.Systems.Cards;

namespace Zenthra.UI.CardUI;

/// <summary>One card a pack revealed: the card, whether it is the player's first copy, and the copies of this pack.</summary>
public sealed class CardGainObject
{
    public CardGainObject(CardConfig cardConfig, bool isUnlock, int count)
    {
        this.cardConfig = cardConfig;
        this.isUnlock = isUnlock;
        this.count = count;
    }

    public CardConfig cardConfig { get; }
    public bool isUnlock { get; }
    public int count { get; }
}
