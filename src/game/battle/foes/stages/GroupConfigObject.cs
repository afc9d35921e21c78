using System;
using System.Globalization;
using Zenthra.Foundation;

namespace Zenthra.Battle.Foes.Stages;

/// <summary>A wave's signed reference to an enemy group: a negative id turns the group's foes around.</summary>
public sealed class GroupConfigObject
{
    public ChapterGroupConfig? config;
    public int id;
    public int direction;

    public GroupConfigObject(int id)
    {
        this.id = id;
        config = StageTableLinks.current.group(Math.Abs(id));
        direction = 0;
        reload();
    }

    public void reload()
    {
        if (config == null)
        {
            LogUtils.Error(
                string.Format(CultureInfo.InvariantCulture, "groupConfig:{0} not found", id)
            );
            return;
        }
        direction = config.Id == 0 ? 0 : id / config.Id;
    }
}
