using Zenthra.Foundation.Locale;

namespace Zenthra.Account;

// A player who never chose a name is still someone on a board: his public number stands in for the name.
public sealed partial class PlayerModel
{
    public const string UnnamedFormat = "玩家{0}";

    /// <summary>The name the screens show for this card: the chosen one, else the public number.</summary>
    public string shownName => shownNameOf(UserName, OrderId);

    /// <summary>A chosen name as it stands; with none, "Player" and the public number (nothing without one).</summary>
    public static string shownNameOf(string? name, int orderId) =>
        !string.IsNullOrWhiteSpace(name) ? name
        : orderId > 0 ? LocalizedUtils.Format(UnnamedFormat, orderId)
        : "";
}
