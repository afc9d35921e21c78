using Zenthra.Data.Records;
using Zenthra.Foundation.Locale;
using Zenthra.Foundation.Records;

namespace Zenthra.Systems.Talents;

/// <summary>One talent: its card, its draw type, and a level row per level.</summary>
public sealed partial class TalentConfig : IConfigRow
{
    public int id => Id;

    /// <summary>The icon number, or the id when the row has none.</summary>
    public string url => "ui://EducationUI/TalentIcon" + IdText.of(Icon != 0 ? Icon : Id);

    public string localizedName => LocalizedUtils.StringForKey(Name);

    public int type => TalentType.of(ClassName);

    public void reload()
    {
        foreach (TalentLevelConfig level in Level)
            level.reload(this);
    }
}
