namespace Zenthra.Data.Roots;

/// <summary>How a data root saves its children under its key.</summary>
public static class SimpleDataRootType
{
    /// <summary>A dictionary from each child's id text to its saved dictionary.</summary>
    public const int Dict = 0;

    /// <summary>A list of the children's saved dictionaries, each carrying its "id".</summary>
    public const int List = 1;
}
