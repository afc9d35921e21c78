/*
 * Shows one talent of the grid as a card and keeps its face in step with the talent's status and
 * level. reload binds the card and draws it whole through reloadView, which ends in reloadStatus.
 * The flip animation calls reloadStatus alone through its hook, so the face changes during the
 * flip.
 */
using System;
using System.Globalization;
using Zenthra.Systems.Talents;

namespace Zenthra.UI.EducationUI;

/// <summary>A card of the talent grid: face down until first drawn, then its icon, name and a star a level.</summary>
public partial class TalentCellNode
{
    public EducationNode? mainNode { get; private set; }
    public TalentData? talentData { get; private set; }

    protected override void OnConstruct()
    {
        base.OnConstruct();
        flipAni.SetHook("changeAction", reloadStatus);
    }

    public void reload(EducationNode node, TalentData? talent)
    {
        mainNode = node;
        talentData = talent;
        Data = talent;
        // The grid passes null for its spare places past the last talent; the card is hidden there
        // and its old look left as it is.
        if (talent == null)
        {
            Visible = false;
            return;
        }
        reloadView();
        Visible = true;
    }

    public void reloadView()
    {
        if (talentData is not { } talent)
            return;
        qualityPage.SelectedPage = talent.config.Quality.ToString(CultureInfo.InvariantCulture);
        node.iconNode.Url = talent.config.url;
        node.titleLabel.Text = talent.name;
        reloadStatus();
    }

    public void reloadStatus()
    {
        if (talentData is not { } talent)
            return;
        // Being drawable is not enough: at Unlock with level 0 the card stays "lock", and level 1
        // turns it to "unlock".
        status.SelectedPage = talent.status switch
        {
            TalentStatus.MaxLevel => "maxLevel",
            TalentStatus.Unlock when talent.level > 0 => "unlock",
            _ => "lock",
        };
        node.showStars(talent.level);
    }

    public void playAni(Action? callback) => flipAni.Play(callback);

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        talentData = null;
        mainNode = null;
        base.Dispose();
    }
}
