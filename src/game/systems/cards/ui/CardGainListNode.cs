using System.Collections.Generic;
using System.Globalization;
using Zenthra.Data;
using Zenthra.Engine.UI;
using Zenthra.Systems.Cards;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.CardUI;

/// <summary>All cards of an opened pack, with their counts and the marks of those new to the player.</summary>
public partial class CardGainListNode
{
    public EducationNode? educationNode { get; private set; }
    public CardSeasonData? seasonData { get; private set; }
    public List<CardGainObject> gainObjs { get; private set; } = new();

    public EducationData? educationData => educationNode?.mainData;

    protected override void OnConstruct()
    {
        base.OnConstruct();
        list.ItemRenderer = itemRenderer;
    }

    public void reload(EducationNode? node, CardSeasonData? season, List<CardGainObject> objs)
    {
        educationNode = node;
        seasonData = season;
        gainObjs = objs;
        list.NumItems = 0;
        list.NumItems = objs.Count;
    }

    public void itemRenderer(int index, UIObject item)
    {
        if (item is CardNode card)
            show(card, educationNode, seasonData, gainObjs[index]);
    }

    /// <summary>A card as a pack gave it: the copies of this pack and the mark of a first copy.</summary>
    public static void show(
        CardNode card,
        EducationNode? node,
        CardSeasonData? season,
        CardGainObject obj
    )
    {
        card.reload(node, season, obj.cardConfig);
        if (obj.count == 1)
            card.status.SelectedPage = "one";
        else
        {
            card.status.SelectedPage = "more";
            card.countLabel.Text = "x" + obj.count.ToString(CultureInfo.InvariantCulture);
        }
        card.isNew.SelectedIndex = obj.isUnlock ? 1 : 0;
    }
}
