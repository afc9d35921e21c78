using System.Collections.Generic;
using Zenthra.Foundation.Locale;
using Zenthra.Foundation.Records;

namespace Zenthra.Systems.Books;

/// <summary>One skill book: its quality, genres and roles, the rules that pool it, and its levels.</summary>
public sealed partial class BookConfig : IConfigRow
{
    public int id => Id;
    public int quality => Quality;

    /// <summary>Offer kinds ("normal", "gz", "bz", "xtj") that never offer this book.</summary>
    public HashSet<string> putOutPoint { get; private set; } = new();

    /// <summary>Battle mode names whose pools leave this book out.</summary>
    public HashSet<string> putOutBattleMode { get; private set; } = new();

    /// <summary>Type word to its place in that genre ("base" for a genre's base book).</summary>
    public Dictionary<string, string> locatesByType { get; private set; } = new();

    public BookDetailDescConfig? detailDescConfig { get; private set; }

    public string iconUrl =>
        Level.Count > 0 ? Level[0].iconUrl : BookLevelConfig.iconUrlOf(Quality);
    public string bgIconUrl =>
        Level.Count > 0 ? Level[0].bgIconUrl : BookLevelConfig.bgIconUrlOf(Quality);
    public string localizedName => LocalizedUtils.StringForKey(Name);
    public string localizedDesc => Level.Count > 0 ? Level[0].localizedDesc : "";
    public int maxLevel => Level.Count;

    /// <summary>The level of a number counted from 1, or none.</summary>
    public BookLevelConfig? getLevel(int level) =>
        level >= 1 && level <= Level.Count ? Level[level - 1] : null;

    public void reload(BookDetailDescConfig? detailDesc, BookTableLinks links)
    {
        for (int i = 0; i < Level.Count; i++)
            Level[i].reload(this, i + 1, links);
        putOutPoint = new HashSet<string>(PutOutPoint);
        putOutBattleMode = new HashSet<string>(PutOutBattleMode);
        locatesByType = new Dictionary<string, string>();
        int paired = System.Math.Min(Type.Count, Locate.Count);
        for (int i = 0; i < paired; i++)
            locatesByType[Type[i]] = Locate[i];
        detailDescConfig = detailDesc;
        detailDescConfig?.initDesc();
    }
}
