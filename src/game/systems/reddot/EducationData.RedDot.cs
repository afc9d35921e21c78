using System.Collections.Generic;
using System.Globalization;
using Zenthra.Foundation.Convert;
using Zenthra.Systems.RedDot;

namespace Zenthra.Data;

// The saved seen flags: raised by completed tasks, lowered when the player looks.
public sealed partial class EducationData
{
    public RedDotDataRoot redDotDataRoot => RedDotDataHandler.Instance.dataRoot!;

    public void setRedDotByKey(string key, bool isNew)
    {
        if (RedDotDataHandler.Instance.dataRoot is not { } root)
            return;
        RedDotData record = root.getData(key);
        if (record.isNew == isNew)
            return;
        record.setIsNew(isNew);
        saveRedDot();
    }

    /// <summary>The task counters' completion callback: the key is the module name and the task id.</summary>
    public void setRedDot(string module, int id, bool isNew) =>
        setRedDotByKey(module + id.ToString(CultureInfo.InvariantCulture), isNew);

    public void viewRedDot(string key)
    {
        if (RedDotDataHandler.Instance.dataRoot is not { } root)
            return;
        if (root.getData(key).isNew)
            viewRedDot(new Dictionary<string, object?> { [key] = false });
    }

    public void viewRedDot(Dictionary<string, object?> flags)
    {
        foreach (KeyValuePair<string, object?> entry in flags)
            setRedDotByKey(entry.Key, DictionaryConvert.boolValue(flags, entry.Key, false));
    }

    public void saveRedDot() => addCacheData(Names.EduModule.RedDot);
}
