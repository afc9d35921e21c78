/*
 * Follows each bow and sword from the game's equipment table to its skin, from the skin to its
 * rig, and from the rig's hand attachments to the image they draw. That image must be the one
 * Looks gives for the piece's type, for both the male and the female spine. The names of the
 * pieces checked are kept, so that the test can prove it met both kinds.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Tools.Content;
using static Zenthra.Tools.Tests.Check.ContentRows;

namespace Zenthra.Tools.Tests.Check;

/// <summary>The hero holds the weapon worn: a bow shows a bow in hand and a sword a sword, on the field and the hero page.</summary>
public class WeaponLookRowsTests
{
    /// <summary>
    /// Keyed by the equipment table's type; a piece of a type not listed here is skipped.
    /// </summary>
    static readonly Dictionary<string, string> Looks = new()
    {
        ["gj"] = "ui://Hero/hero_bow",
        ["jian"] = "ui://Hero/hero_sword",
    };

    [Fact]
    public void EveryBowAndSwordIsWornWithItsOwnLookInHand()
    {
        JsonValue skins = Table("skin")["config"]!;
        var checkedPieces = new List<string>();
        foreach (JsonMember piece in Members(Table("equipment")["config"]))
        {
            if (
                piece.Value.GetString("type") is not { } type
                || !Looks.TryGetValue(type, out string? look)
            )
                continue;
            JsonValue skin = skins[piece.Value["skin"]!.Text]!;
            JsonValue rig = SourceJson.Load(
                System.IO.Path.Combine(
                    RepoPaths.ContentSources,
                    "skeletons",
                    skin["basic"]!.GetString("sa") + ".json"
                ),
                "rig.json"
            );
            // The skin names an attachment for each hand slot, and the rig is asked for that slot
            // and attachment. If the rig lacks either, the image is null, which differs from the
            // look and fails the piece.
            foreach (string gender in new[] { "maleSpine", "femaleSpine" })
            foreach (JsonMember slot in Members(skin[gender]?["spine"]?["hand"]?["slot"]))
                Assert.True(
                    rig["attachments"]?[slot.Name]?[slot.Value.Text]?.GetString("image") == look,
                    $"piece {piece.Name} ({type}) holds {slot.Value.Text} in its {gender} hand, not {look}"
                );
            checkedPieces.Add(piece.Name);
        }
        // Known pieces that must have gone through the loop; if the type names changed, it would
        // skip everything and the test would pass without checking a weapon.
        Assert.Contains("1200", checkedPieces);
        Assert.Contains("1300", checkedPieces);
    }
}
