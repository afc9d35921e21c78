using System.Collections.Generic;
using Zenthra.Data.Records;

namespace Zenthra.Data.Handlers;

/// <summary>
/// The part every Simple data handler shares: the data root built from the user data, whose saved
/// dictionary then is the user data, so every save writes the root's current state.
/// </summary>
public abstract class RootedDataHandler<TConfigRoot, TDataRoot, THandler> : DataHandler<THandler>
    where TConfigRoot : class
    where TDataRoot : UnitSimpleData<TConfigRoot>, new()
    where THandler : RootedDataHandler<TConfigRoot, TDataRoot, THandler>, new()
{
    public TConfigRoot? configRoot { get; protected set; }

    /// <summary>Made by the first user-data load, then kept: later loads initialise the same object.</summary>
    public TDataRoot? dataRoot { get; private set; }

    public virtual string module => "";

    protected override void OnLoadUserData()
    {
        base.OnLoadUserData();
        if (dataRoot != null)
            dataRoot.initialize();
        else
            dataRoot = new TDataRoot();
        dataRoot.reloadData(userData.Count > 0 ? userData : null, configRoot!);
        userData = dataRoot.toCacheData();
    }

    public override void SaveCacheData()
    {
        // A table bound for the pack is brought up to date by the text made of it below: building the tree twice
        // gave the same tree at twice the garbage.
        if (
            !(handleDataType == HandleDataType.PackToSvr && packAction != null && tableName != null)
        )
            dataRoot?.toCacheData();
        base.SaveCacheData();
    }

    public override string? GetStringByEncrptUserData()
    {
        dataRoot?.toCacheData();
        return base.GetStringByEncrptUserData();
    }
}
