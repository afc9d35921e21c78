/*
 * Holds a small skeleton as JSON text and parses it into the data that the skeleton and
 * steady-frame tests play. Those tests assert times, distances and event order worked out from its
 * numbers, so changing a key here means working out their expected values again. Positions in the
 * text are pixels, which `Data` turns into world units by its scale.
 */
using System.Text;
using Zenthra.Engine.Skeletons;

namespace Zenthra.Engine.Tests.Skeletons;

/// <summary>A small rig: a root, an arm 100 px up, a region on the arm, and clips with event keys.</summary>
internal static class SkeletonFixture
{
    public const string Json = """
        {
          "bones": [
            { "name": "root" },
            { "name": "arm", "parent": "root", "y": 100 }
          ],
          "slots": [ { "name": "arm", "bone": "arm", "attachment": "arm" } ],
          "attachments": { "arm": {
            "arm": { "type": "region", "image": "ui://Test/arm", "width": 40, "height": 20 },
            "fist": { "type": "box", "points": [ 0, 0, 10, 0, 10, 10 ] }
          } },
          "events": { "hit": { "int": 1 } },
          "clips": {
            "attack": {
              "duration": 1.0,
              "bones": { "arm": { "translate": [ { "time": 0, "x": 50, "y": 0 }, { "time": 1, "x": 150, "y": 0 } ] } },
              "events": [
                { "time": 0, "name": "wind" },
                { "time": 0.25, "name": "hit", "int": 1 },
                { "time": 0.5, "name": "hit", "int": 2 },
                { "time": 0.75, "name": "hit", "int": 3 }
              ]
            },
            "idle": {
              "bones": { "arm": { "rotate": [ { "time": 0, "angle": 0 }, { "time": 0.5, "angle": 90 } ] } },
              "slots": { "arm": { "attachment": [ { "time": 0.25, "name": null } ] } }
            }
          }
        }
        """;

    /// <summary>
    /// Each call parses the text again; at the default scale the arm's 100 px become 1 unit.
    /// </summary>
    public static SkeletonData Data(float scale = 0.01f) =>
        SkeletonLoader.Parse("fighter", Encoding.UTF8.GetBytes(Json), scale);
}
