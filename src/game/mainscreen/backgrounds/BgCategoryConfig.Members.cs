namespace Zenthra.MainScreen;

/// <summary>One background look: its layers in order and the decorations of its first layer.</summary>
public sealed partial class BgCategoryConfig
{
    public int id => Id;

    public void reload() { }
}
