using System.Collections.Generic;
using System.Globalization;
using Zenthra.Data;
using Zenthra.Data.Records;
using Zenthra.Data.Tasks;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Locale;

namespace Zenthra.Systems.Race;

/// <summary>One task of a race period: units counted toward the next completion and completions not yet scored.</summary>
public sealed class RaceTaskData : CountedTaskData<RaceTaskConfig>
{
    private DescObject? _descObj;

    /// <summary>The description with "[count]" filled; built when first shown.</summary>
    public DescObject descObj => _descObj ??= newDesc();

    public string localizedDesc => descObj.getResult();

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        reset();
    }

    protected override void updateValue()
    {
        base.updateValue();
        _descObj = null;
    }

    private DescObject newDesc()
    {
        var desc = new DescObject(config.desc, false);
        int count = config.count;
        desc.add("[count]", () => count.ToString(CultureInfo.InvariantCulture));
        return desc;
    }

    /// <summary>The score of the completions not yet scored; they count as scored from now on.</summary>
    public int complete() => takeCompletions() * config.score;
}
