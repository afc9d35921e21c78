using System.Globalization;

namespace Zenthra.Data.Records;

/// <summary>Ids as the keys of saved dictionaries: decimal text, invariant.</summary>
public static class IdText
{
    public static string of(int id) => id.ToString(CultureInfo.InvariantCulture);
}
