namespace Zenthra.Account;

// The card's endless progress travels beside the message, not in it: it is never written, parsed or cloned.
public sealed partial class PlayerModel
{
    /// <summary>Endless floors passed, for the player's own card on the boards.</summary>
    public int EndlessPassedStage { get; set; }
}
