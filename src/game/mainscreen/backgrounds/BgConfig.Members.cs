namespace Zenthra.MainScreen;

/// <summary>One battle background and the category it draws with.</summary>
public sealed partial class BgConfig
{
    public int id => Id;

    /// <summary>The linked category; none when the table lacks it.</summary>
    public BgCategoryConfig? category { get; private set; }

    public void reload(BgConfigRoot root) =>
        category = root.Category.TryGetValue(Category, out BgCategoryConfig? found) ? found : null;
}
