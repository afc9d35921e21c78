/*
 * Keeps the locked or open state of one mail tab and links it to the unlock system named in its
 * config row. EducationData subscribes to that system and calls unlock when it opens, saving only
 * if unlock returns true.
 */
using System;
using System.Collections.Generic;
using Zenthra.Data.Records;
using Zenthra.Foundation.Convert;
using Zenthra.Modes;

namespace Zenthra.Systems.Mail;

/// <summary>One tab of the mail window, locked until its unlock system opens.</summary>
public sealed class MailTabData : ConfigRowData<MailTabConfig>
{
    public event Action<MailTabData>? unlockEvent;

    public int status { get; private set; }
    public UnlockSystemData? unlockData { get; private set; }

    public bool isUnlock => status == MailTabStatus.Unlock;

    protected override bool keepsSavedId => true;

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        status = MailTabStatus.Lock;
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        // A save without "s" yields a locked tab.
        status = DictionaryConvert.intValue(parameters, "s", MailTabStatus.Lock);
    }

    protected override void updateValue()
    {
        base.updateValue();
        // Null when the unlock data root is not there; startMail registers nothing for such a tab.
        unlockData = UnlockSystemDataHandler.Instance.dataRoot?.getData(config.UnlockId);
    }

    public bool unlock()
    {
        if (status != MailTabStatus.Lock)
            return false;
        // Set before the event, so handlers already read isUnlock as true. A second call returns
        // false and raises nothing.
        status = MailTabStatus.Unlock;
        unlockEvent?.Invoke(this);
        return true;
    }

    public override Dictionary<string, object?> toCacheData()
    {
        cacheData["s"] = status;
        return base.toCacheData();
    }
}
