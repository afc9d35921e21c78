using Zenthra.Data.Catalogue;
using Zenthra.Rewards;

namespace Zenthra.Game.Tests.MainScreen;

/// <summary>A catalogue holding gold alone: a gain flies as its catalogue picture, so gold needs an entry to fly.</summary>
internal static class GoldCatalogue
{
    public static ObjectConfigRoot Build() =>
        new()
        {
            Config =
            {
                new ObjectConfig
                {
                    Key = "gold",
                    Type = ObjectType.Resource,
                    Fid = Resource.Gold,
                    Url = "ui://ResourceIcons/coin",
                },
            },
        };
}
