namespace Zenthra.Systems.Books;

/// <summary>The live number a running book skill puts into its level's counted description.</summary>
public sealed class BookInsReloadDescObject
{
    public int count;
}
