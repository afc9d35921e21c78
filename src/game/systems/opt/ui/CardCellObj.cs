using Zenthra.Systems.Cards;

namespace Zenthra.UI.OptUI;

/// <summary>One card offered by the brush, with its group.</summary>
public sealed class CardCellObj
{
    public CardCellObj(CardGroupConfig cardGroupConfig, CardConfig cardConfig)
    {
        this.cardGroupConfig = cardGroupConfig;
        this.cardConfig = cardConfig;
    }

    public CardGroupConfig cardGroupConfig { get; }
    public CardConfig cardConfig { get; }
}
