using SkiaSharp;
using Zenthra.Data.Catalogue;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.CommonUI;

/// <summary>The bubble beside an equipment scroll's cell that says what the scroll is; a touch anywhere closes it.</summary>
public partial class ScrollInfoNode
{
    /// <summary>How far the bubble stands aside from a cell near the screen's edge.</summary>
    public const float EdgeOffset = 265;

    // The point of the cell the bubble stands at, in the cell's own units.
    private static readonly SKPoint CellPoint = new(124, 50);

    private const float Padding = 30;

    public EquipmentCellNode? equipmentCellNode { get; private set; }

    public void reload(EquipmentCellNode cell)
    {
        Visible = true;
        equipmentCellNode = cell;
        clickArea.OnClick.Remove(close);
        clickArea.OnClick.Add(close);
        float rootWidth = UIRoot.Instance?.Width ?? Width;
        float rootHeight = UIRoot.Instance?.Height ?? Height;
        SetPosition(0, 0);
        SetSize(rootWidth, rootHeight);
        clickArea.SetSize(rootWidth, rootHeight);

        SKPoint p = cell.LocalToRoot(CellPoint);
        float half = descBg.Width / 2;
        SKPoint at = p;
        if (p.X < half)
        {
            at = new SKPoint(p.X + EdgeOffset, p.Y);
            direction.SelectedPage = "left";
        }
        else if (p.X > rootWidth - half)
        {
            at = new SKPoint(p.X - EdgeOffset, p.Y);
            direction.SelectedPage = "right";
        }
        else
            direction.SelectedPage = "middle";
        SKPoint local = RootToLocal(at);
        descBg.SetPosition(local.X - half, local.Y - descBg.Height / 2);
        title.SetPosition(descBg.X + Padding, descBg.Y + Padding);
        desc.SetPosition(descBg.X + Padding, title.Y + title.Height + 10);

        if (ObjectDataHandler.Instance.GetObjectConfig("resource", cell.resourceId) is { } entry)
        {
            title.Text = LocalizedUtils.Format(entry.Title);
            desc.Text = LocalizedUtils.Format(entry.Desc);
        }
    }

    private void close()
    {
        RemoveFromParent();
        Dispose();
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        clickArea.OnClick.Remove(close);
        base.Dispose();
    }
}
