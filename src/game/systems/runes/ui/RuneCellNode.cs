/*
 * Draws one rune copy as a cell and ties it to the red dots of the hero page's node. A reload
 * drops the registration of the previous copy, stores the new one, registers under its key and
 * draws; later changes arrive through updateRedDot. The merge windows also slide the cell into
 * place with playSelectRuneAnime. RuneCellNode2 passes its reload on to an inner cell, and
 * RuneCellNode1 hands its controllers to the merge list through IMergeListCell.
 */
using System.Numerics;
using Zenthra.Data;
using Zenthra.Engine.Tweening;
using Zenthra.Engine.UI;
using Zenthra.Systems.Equipment.UI;
using Zenthra.Systems.RedDot;
using Zenthra.Systems.Runes;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.RuneUI;

/// <summary>One rune copy; with its dot on, it tells whether the copy would fill an empty slot or beat a worn one.</summary>
public partial class RuneCellNode : IRedDotNode
{
    /// <summary>
    /// Four fifteenths of a second, as long as the gem's flight on the hero page.
    /// </summary>
    private const float SelectSlideSeconds = 0.26666668f;

    public EducationNode? mainNode { get; private set; }
    public RuneIns? runeData { get; private set; }
    public bool showRedDot { get; private set; }
    public RedDotObject? redDotObject { get; private set; }

    public EducationData? mainData => mainNode?.mainData;
    public int runeId => runeData?.id ?? 0;
    public int runeQuality => runeData?.quality ?? 0;

    public void reload(EducationNode educationNode, RuneIns runeObj, bool showRedDot)
    {
        // Runs while the fields still name the old copy; after the assignments below, the old key
        // could no longer be unregistered.
        leave();
        mainNode = educationNode;
        runeData = runeObj;
        this.showRedDot = showRedDot;
        redDotObject = educationNode.redDotUtils.registerNode(runeObj.runeData.redDotKey, this);
        // Qualities count from 1 and pages from 0, so quality 3 selects page 2; the clamp keeps
        // quality 0 on the first page and too high a quality on the last.
        quality.SelectedIndex = System.Math.Clamp(runeObj.quality - 1, 0, quality.PageCount - 1);
        icon.Url = runeObj.url;
        // Without a dot object the state is drawn here at once; otherwise the drawing is left to
        // updateRedDot.
        if (redDotObject == null)
            drawRedDot();
    }

    public void updateRedDot(RedDotObject o) => drawRedDot();

    private void drawRedDot()
    {
        if (!showRedDot || runeData == null)
        {
            redPointStatus.SelectedPage = "none";
            return;
        }
        redPointStatus.SelectedPage = runeData.equipType switch
        {
            RuneInsEquipType.Replace => "replacePoint",
            RuneInsEquipType.Equip => "redPoint",
            _ => "none",
        };
    }

    /// <summary>Jumps to (x, y) and slides back to where the cell was.</summary>
    public void playSelectRuneAnime(float x, float y)
    {
        Tweens.Kill(this, true);
        // Read after the earlier slide is ended: a position taken midway would become the cell's
        // new resting place.
        var home = new Vector2(X, Y);
        SetPosition(x, y);
        Tweens
            .To(() => new Vector2(X, Y), v => SetPosition(v.X, v.Y), home, SelectSlideSeconds)
            .SetUnscaled()
            .SetTarget(this);
    }

    private void leave()
    {
        if (runeData != null && mainNode != null)
            mainNode.redDotUtils.unregisterNode(runeData.runeData.redDotKey, this);
        redDotObject = null;
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        // Comes before mainNode is cleared, since unregistering goes through that node.
        leave();
        mainNode = null;
        base.Dispose();
    }
}

/// <summary>A spare rune on the hero page.</summary>
public partial class RuneCellNode2
{
    public void reload(EducationNode educationNode, RuneIns runeObj, bool showRedDot) =>
        runeNode.reload(educationNode, runeObj, showRedDot);
}

/// <summary>A cell of the merge list.</summary>
public partial class RuneCellNode1 : IMergeListCell
{
    UIController IMergeListCell.status => status;
    UIController IMergeListCell.redPointStatus => redPointStatus;
    UIController IMergeListCell.isEquiped => isEquiped;
}
