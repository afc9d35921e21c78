using System.Collections.Generic;
using System.Globalization;
using Zenthra.Systems.Heroes;
using Zenthra.Tools.Content;

namespace Zenthra.Tools.Check.Rules;

/// <summary>
/// A pet follows the hero and dashes at its row's speed, in world units a second, and plays the clips of its states:
/// a speed written in pixels sends it across the field and back every frame, and a missing clip leaves it frozen.
/// </summary>
public sealed class PetRowsRule : ContentRule
{
    // Beyond this a pet crosses the whole field in a fraction of a second: the figure is not in world units.
    const double MaxSpeed = 60;

    public override void Check(ContentSet content, CheckReport report)
    {
        if (content.Table("pet") is not { } pets || pets.Root["config"] is not { } rows)
            return;
        foreach (var row in rows.Members)
        {
            JsonValue pet = row.Value;
            double? speed = pet["move"]?.GetNumber("speed");
            if (speed is not (> 0 and <= MaxSpeed))
                report.Fault(
                    pets.File,
                    pet.Line,
                    $"config.{row.Name}.move.speed {speed?.ToString(CultureInfo.InvariantCulture) ?? "(none)"} is no pace in world units a second (above 0, at most {MaxSpeed})"
                );
            string? character = pet["basic"]?["character"]?.Text;
            if (character == null || !content.Skeletons.TryGetValue("pet" + character, out var rig))
            {
                report.Fault(
                    pets.File,
                    pet.Line,
                    $"config.{row.Name}: no rig pet{character} for its character"
                );
                continue;
            }
            var asked = new HashSet<string>();
            void need(string clip)
            {
                if (asked.Add(clip) && !rig.Clips.ContainsKey(clip))
                    report.Fault(
                        pets.File,
                        pet.Line,
                        $"config.{row.Name}: the rig {rig.Name} has no clip \"{clip}\""
                    );
            }
            // Waiting for its turn it breathes in "hold"; its runs play their own clips.
            need("hold");
            if (row.Name != PetId.WucaiPet.ToString(CultureInfo.InvariantCulture))
            {
                need("atk");
                continue;
            }
            // This pet's look follows the kind of each attack: hold, strike and change clips by suffix.
            if (pet["attack"] is not { Kind: JsonKind.Array } attacks)
                continue;
            foreach (JsonValue attack in attacks.Items)
            {
                string suffix = attack.GetString("effectType") switch
                {
                    "damage" => "1",
                    "cure" => "3",
                    _ => "2",
                };
                need("hold" + suffix);
                need("atk" + suffix);
                need("change" + suffix);
            }
        }
    }
}
