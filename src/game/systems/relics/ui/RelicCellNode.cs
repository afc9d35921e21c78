/*
 * Draws one relic as a cell of a list and keeps it current while it is shown. reload binds the
 * cell to a relic: it draws the picture, name and grade, subscribes to chip gains and registers
 * the cell under the relic's red-dot key, while leave undoes those two bindings. After that,
 * updates arrive through onAddChip and updateRedDot. An unlocked relic draws stars and a locked
 * one its chip count, so a change between the two needs another reload.
 */
using System.Collections.Generic;
using System.Globalization;
using SkiaSharp;
using Zenthra.Data;
using Zenthra.Engine.UI;
using Zenthra.Shell.Popup;
using Zenthra.Systems.RedDot;
using Zenthra.Systems.Relics;
using Zenthra.Systems.Relics.UI;

namespace Zenthra.UI.EducationUI;

/// <summary>A relic cell: its stars once found, its chips gathered towards unlocking while hidden.</summary>
public partial class RelicCellNode : IRedDotNode
{
    /// <summary>The outline of a relic's name, by grade.</summary>
    public static readonly IReadOnlyDictionary<int, string> Quality2OutlineColors = new Dictionary<
        int,
        string
    >
    {
        [1] = "#3e45b7",
        [2] = "#45087f",
        [3] = "#a0590d",
        [4] = "#920a0a",
    };

    public EducationNode? mainNode { get; private set; }
    public RelicData? relicData { get; private set; }
    public RedDotObject? redDotObject { get; private set; }

    private EducationData? mainData => mainNode?.mainData;

    protected override void OnConstruct()
    {
        base.OnConstruct();
        OnClick.Add(onClickCell);
    }

    public void reload(EducationNode node, RelicData data)
    {
        // Must run before the fields change: leave unregisters with the previous relic's key, and
        // without it the chip handler would be attached twice.
        leave();
        mainNode = node;
        relicData = data;
        iconLoader.Url = data.config.url;
        nameLabel.Text = data.config.localizedName;
        if (
            Quality2OutlineColors.TryGetValue(data.config.Quality, out string? outline)
            && SKColor.TryParse(outline, out SKColor color)
        )
            nameLabel.SetOutline(color, System.Math.Max(nameLabel.Format.OutlineWidth, 3f));
        // The grade is used as a page index, so one past the last page shows the last page.
        quality.SelectedIndex = System.Math.Clamp(data.config.Quality, 0, quality.PageCount - 1);
        isUnlock.SelectedIndex = data.isUnlock ? 1 : 0;
        node.mainData.relicAddChipEvent += onAddChip;
        // Without a dot object the dot is drawn here as not new, which replaces what the cell
        // showed for its previous relic.
        redDotObject = node.redDotUtils.registerNode(data.redDotKey, this);
        if (redDotObject == null)
            drawRedDot(false);
        if (data.isUnlock)
            drawStars();
        else
            drawChips();
    }

    private void drawStars()
    {
        if (relicData == null)
            return;
        // Star i lights while i is below the level: level 2 lights children 0 and 1 and turns the
        // others off.
        for (int i = 0; i < starList.NumChildren; i++)
        {
            if (starList.GetChildAt(i) is RelicStarNode star)
                star.isActive.SelectedIndex = i < relicData.level ? 1 : 0;
        }
    }

    /// <summary>The chips held against those the next step needs, as a count and a bar out of 100.</summary>
    private void drawChips()
    {
        if (relicData == null || relicData.reachMaxLevel)
            return;
        int held = relicData.chipCount;
        int need = relicData.getNeedChipByNextLevel;
        countLabel.Text =
            held.ToString(CultureInfo.InvariantCulture)
            + "/"
            + need.ToString(CultureInfo.InvariantCulture);
        progressBar.Value = chipProgress(held, need);
    }

    /// <summary>
    /// Multiplies before dividing so the integer division keeps the percentage: 3 of 8 gives 300 /
    /// 8 = 37, and 9 of 8 gives 112, cut to 100.
    /// </summary>
    public static int chipProgress(int held, int need) =>
        need == 0 ? 0 : System.Math.Min(100, held * 100 / need);

    private void onAddChip(RelicData relic)
    {
        if (relic == relicData && !relic.isUnlock)
            drawChips();
    }

    public void updateRedDot(RedDotObject o) => drawRedDot(o.isNew);

    /// <summary>
    /// The Unlocked status takes precedence over isNew, so such a relic shows "redPoint" even when
    /// false is passed.
    /// </summary>
    private void drawRedDot(bool isNew)
    {
        if (relicData?.status == RelicStatus.Unlocked)
            redPointStatus.SelectedPage = "redPoint";
        else
            redPointStatus.SelectedPage = isNew ? "upgradePoint" : "none";
    }

    private void onClickCell()
    {
        if (relicData != null)
            PopupManager.Instance.showWindow(
                new RelicInfoWindow(relicData, RelicInfoWindow.Normal)
            );
    }

    /// <summary>Lets go of the relic's dot and chip event, before the cell shows another relic.</summary>
    public void leave()
    {
        // mainNode and relicData stay set afterwards; a cell that was never bound has no mainNode
        // and skips this.
        if (mainNode != null)
        {
            mainNode.mainData.relicAddChipEvent -= onAddChip;
            if (relicData != null)
                mainNode.redDotUtils.unregisterNode(relicData.redDotKey, this);
        }
        redDotObject = null;
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        // Needs mainNode to detach, so it comes before the field is cleared.
        leave();
        mainNode = null;
        base.Dispose();
    }
}
