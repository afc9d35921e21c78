using System;
using System.Collections.Generic;

namespace Zenthra.Engine.UI;

/// <summary>The one registry of classes made by address: a registered class is built wherever that component appears.</summary>
public static class UIObjectFactory
{
    private static readonly Dictionary<string, Func<UIObject>> Extensions = new();

    /// <summary>Builds this class for every object of the address ("ui://Package/Name" or the component's id).</summary>
    public static void SetPackageItemExtension(string url, Func<UIObject> creator) =>
        Extensions[url] = creator;

    /// <summary>Makes the game's own loader class wherever a layout has a loader.</summary>
    public static Func<UILoader>? LoaderCreator { get; set; }

    internal static UIObject Create(UIPackage package, LayoutNode root)
    {
        string name = root.Name;
        if (Extensions.TryGetValue("ui://" + package.Name + "/" + name, out Func<UIObject>? byName))
            return byName();
        string? id = root["id"];
        if (id != null && Extensions.TryGetValue("ui://" + id, out Func<UIObject>? byId))
            return byId();
        return ForKind(root.Kind) ?? new UIComponent();
    }

    internal static UIObject? ForKind(string kind) =>
        kind switch
        {
            "Component" => new UIComponent(),
            "Button" => new UIButton(),
            "Label" => new UILabel(),
            "Text" => new UIText(),
            "RichText" => new UIRichText(),
            "TextInput" => new UITextInput(),
            "Image" => new UIImage(),
            "Graph" => new UIGraph(),
            "Loader" => LoaderCreator?.Invoke() ?? new UILoader(),
            "List" => new UIList(),
            "ProgressBar" => new UIProgressBar(),
            "Slider" => new UISlider(),
            "Group" or "Row" or "Column" => new UIGroup(),
            "Window" => new UIWindow(),
            _ => null,
        };
}
