using Zenthra.Data.Handlers;
using Zenthra.Data.Names;

namespace Zenthra.Systems.Cards;

/// <summary>The card table, cardSeason.bytes, and the player's seasons, also carried in the cloud pack.</summary>
public sealed class CardSeasonDataHandler
    : SimpleProtoBufDataHandler<CardSeasonConfigRoot, CardSeasonDataRoot, CardSeasonDataHandler>
{
    public override string module => EduModule.CardSeason;
    public override HandleDataType handleDataType => HandleDataType.PackToSvr;
}
