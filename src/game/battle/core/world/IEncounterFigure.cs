namespace Zenthra.Battle.Core.World;

/// <summary>An NPC figure standing on the battlefield, animated in unscaled time.</summary>
public interface IEncounterFigure
{
    float x { get; set; }
    float y { get; set; }
    float scaleX { get; set; }
    float width { get; }
    bool visible { get; set; }

    /// <summary>Plays a clip and returns its length in seconds (0 when it is missing); loop repeats it.</summary>
    float play(string clip, bool loop);

    /// <summary>Queues a clip after the current one.</summary>
    void queue(string clip, bool loop);

    void remove();
}
