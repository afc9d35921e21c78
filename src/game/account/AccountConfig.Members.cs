namespace Zenthra.Account;

/// <summary>The account table's lookups.</summary>
public sealed partial class AccountConfig
{
    /// <summary>The binding reward of a channel ("fb", "apple"), or null when it has none.</summary>
    public AccountBindConfig? getBindConfig(string type) =>
        Bind.TryGetValue(type, out AccountBindConfig? row) ? row : null;
}
