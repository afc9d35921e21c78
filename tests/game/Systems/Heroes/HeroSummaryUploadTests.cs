using System.Collections.Generic;
using System.Linq;
using Xunit;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.Systems.Equipment;
using static Zenthra.Game.Tests.Systems.Equipment.EquipmentTable;

namespace Zenthra.Game.Tests.Systems.Heroes;

[Collection(EngineCollection.Name)]
public sealed class HeroSummaryUploadTests
{
    // The queued player messages: updates by the gear lists they carry, deletes by what they ask to forget.
    private static List<string> Queued(EquipmentWorld w) =>
        w
            .data.socketMsgData.instanceDatas.Where(m => m.module == "player")
            .Select(m =>
                m.operate == "delete"
                    ? "delete " + m.content
                    : "update"
                        + (m.content!.Contains("\"equipment\"") ? " equipment" : "")
                        + (m.content.Contains("\"rune\"") ? " rune" : "")
            )
            .ToList();

    [Fact]
    public void TakingEveryPieceOffMakesTheServerForgetTheListOnce()
    {
        using var w = new EquipmentWorld();
        w.data.preload();
        w.data.addEquipment(Sword, 5, 1, "store");
        w.data.setSuitSlot(null, 1, Sword, 5);
        w.data.socketMsgData.clearInstanceData(true);

        w.data.uploadHeroProperty();
        w.data.uneqiupEquimentFromSuit(null, 1);
        w.data.uploadHeroProperty();
        w.data.uploadHeroProperty();

        // The card may hold runes from an earlier session: the first summary without them clears them once.
        Assert.Equal(
            new[]
            {
                "update equipment",
                "delete {\"keys\":[\"rune\"]}",
                "update",
                "delete {\"keys\":[\"equipment\"]}",
                "update",
            },
            Queued(w)
        );
    }
}
