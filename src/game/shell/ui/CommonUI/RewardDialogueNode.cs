using SkiaSharp;
using Zenthra.Data.Catalogue;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.Rewards;

namespace Zenthra.UI.CommonUI;

/// <summary>The bubble that names and describes a tapped reward; it stands above the reward and goes on a tap.</summary>
public partial class RewardDialogueNode
{
    public const float LeftPivot = 0.33f;
    public const float RightPivot = 0.67f;

    protected override void OnConstruct()
    {
        base.OnConstruct();
        OnClick.Add(onTap);
    }

    /// <summary>Describes any reward shown by <paramref name="obj"/> and places the bubble above it.</summary>
    public void reload(UIObject obj, SimpleRewardConfig reward)
    {
        if (catalogueEntry(reward) is { } entry)
        {
            node.nameLabel.Text = LocalizedUtils.Format(entry.Title);
            node.descLabel.Text = LocalizedUtils.Format(entry.Desc);
        }
        reloadPos(obj);
    }

    // The catalogue knows resources, energy and the activity points; other kinds are described by their systems.
    private static ObjectConfig? catalogueEntry(SimpleRewardConfig reward) =>
        reward.rewardType switch
        {
            1 => ObjectDataHandler.Instance.GetObjectConfig("resource", reward.rewardId),
            4 => ObjectDataHandler.Instance.GetObjectConfig("energy", reward.rewardId),
            23 or 25 => ObjectDataHandler.Instance.GetObjectConfig(reward.rewardKey),
            _ => null,
        };

    public void reloadPos(UIObject obj)
    {
        SKPoint top = obj.LocalToRoot(new SKPoint(obj.Width * 0.5f, 0));
        float half = node.Width / 2f;
        float rootWidth = UIRoot.Instance?.Width ?? Width;
        float pivotX;
        if (top.X < half)
        {
            page.SelectedPage = "left";
            pivotX = LeftPivot;
        }
        else if (top.X > rootWidth - half)
        {
            page.SelectedPage = "right";
            pivotX = RightPivot;
        }
        else
        {
            page.SelectedPage = "middle";
            pivotX = 0.5f;
        }
        node.page.SelectedPage = page.SelectedPage;
        node.SetPivot(pivotX, 1f, true);
        SKPoint local = GlobalToLocal(top);
        node.SetPosition(local.X, local.Y);
        appearAni.Play();
    }

    private void onTap() =>
        disappearAni.Play(() =>
        {
            RemoveFromParent();
            Dispose();
        });

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        OnClick.Remove(onTap);
        base.Dispose();
    }
}
