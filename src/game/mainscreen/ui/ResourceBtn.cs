using Zenthra.Data.Catalogue;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Convert;
using Zenthra.Rewards;

namespace Zenthra.UI.EducationUI;

/// <summary>A counter of one resource that follows the amount when a reward lands on it.</summary>
public partial class ResourceBtn
{
    private EducationNode? _mainNode;

    public int resourceType { get; private set; }

    /// <summary>The counter's picture, which flying rewards aim at.</summary>
    public UILoader iconNode => node.iconNode;

    public void reload(EducationNode mainNode, int type)
    {
        unbind();
        _mainNode = mainNode;
        resourceType = type;
        mainNode.changeResourceEvent += onChangeResource;
        mainNode.onDestroyAction += unbind;
        string url = ObjectDataHandler.Instance.GetObjectConfig(ObjectType.Resource, type)?.FullUrl
            ?? "";
        node.iconNode.Url = url.Length > 0 ? url : defaultIcon(type);
        reloadCount();
    }

    // The resource art of the game's own pictures, for a catalogue row that names none.
    private static string defaultIcon(int type) =>
        type switch
        {
            Resource.Gold => "ui://ResourceIcons/coin",
            Resource.Gem => "ui://ResourceIcons/gem",
            _ => "",
        };

    public void reloadCount()
    {
        if (_mainNode == null)
            return;
        node.countLabel.Text = ObjectConvert.toMPString(
            _mainNode.resourceCount(resourceType),
            99999
        );
    }

    private void onChangeResource(int type)
    {
        if (type == resourceType)
            reloadCount();
    }

    private void unbind()
    {
        if (_mainNode == null)
            return;
        _mainNode.changeResourceEvent -= onChangeResource;
        _mainNode.onDestroyAction -= unbind;
        _mainNode = null;
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        unbind();
        base.Dispose();
    }
}
