using System.Collections.Generic;
using Zenthra.Data.Handlers;
using Zenthra.Data.Names;
using Zenthra.Data.Open;
using Zenthra.Data.Records;
using Zenthra.Data.Roots;
using Zenthra.Foundation.Locale;
using Zenthra.Modes;

namespace Zenthra.Systems.LimitedBuff;

/// <summary>The buffs in force while a schedule window is open and a system is unlocked.</summary>
public sealed partial class LimitedBuffConfigRoot
    : ISimpleProtobufConfigRoot<LimitedBuffConfig>,
        IConfigRootReload
{
    public IReadOnlyDictionary<int, LimitedBuffConfig> configs => Config;

    public LimitedBuffConfig? getConfig(int id) =>
        Config.TryGetValue(id, out LimitedBuffConfig? row) ? row : null;

    public void reload()
    {
        foreach (var pair in Config)
        {
            pair.Value.Id = pair.Key;
            pair.Value.reload();
        }
    }
}

public sealed partial class LimitedBuffConfig
{
    public int id { get; private set; }

    public int unlockId => UnlockId;

    public bool isOpenByGroup => IsOpenByGroup;

    public int openId => OpenId;

    public string localizedName => LocalizedUtils.Format(Name);

    public void reload() => id = Id;
}

/// <summary>One buff bound to its schedule window and its unlock; it keeps no state of its own.</summary>
public sealed class LimitedBuffData : UnitSimpleData<LimitedBuffConfig>
{
    public OpenData? openData { get; private set; }

    public UnlockSystemData? unlockData { get; private set; }

    public bool isOpen => openData is { isOpen: true };

    /// <summary>The buff applies now: its group is on, its window open and its system unlocked.</summary>
    public bool inForce => config.isOpenByGroup && isOpen && unlockData is { isUnlock: true };

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        id = config.id;
    }

    protected override void updateValue()
    {
        base.updateValue();
        openData = OpenDataHandler.Instance.dataRoot?.getData(config.openId);
        unlockData = UnlockSystemDataHandler.Instance.dataRoot?.getData(config.unlockId);
    }
}

public sealed class LimitedBuffDataRoot
    : SimpleProtobufDataRoot<LimitedBuffConfig, LimitedBuffData, LimitedBuffConfigRoot>
{
    /// <summary>The auto-mode buff (row 1), or null when the table has none.</summary>
    public LimitedBuffData? autoModeDate => getData(1);
}

/// <summary>The limited buffs' table, limitedBuff.bytes; the buffs save their ids only.</summary>
public sealed class LimitedBuffDataHandler
    : SimpleProtoBufDataHandler<LimitedBuffConfigRoot, LimitedBuffDataRoot, LimitedBuffDataHandler>
{
    public override string module => EduModule.LimitedBuff;
    public override HandleDataType handleDataType => HandleDataType.PackToSvr;
}
