namespace Zenthra.Battle.Core.World;

/// <summary>The countdown shown above an NPC that waits for the hero.</summary>
public interface IEncounterCountdown
{
    void setText(string text);

    /// <summary>Shows the flag page with a small pop instead of the time.</summary>
    void showFlag();

    bool visible { get; set; }

    /// <summary>Places it this far above a world point.</summary>
    void follow(float x, float y, float above);

    void remove();
}
