using Zenthra.Engine.UI;

namespace Zenthra.Shell.UI;

/// <summary>Makes every loader built from a package a <see cref="CustomLoader"/>.</summary>
public static class CustomLoaderBinder
{
    public static void BindAll() => UIObjectFactory.LoaderCreator = () => new CustomLoader();
}
