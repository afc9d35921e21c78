using System;
using Zenthra.Battle.Heroes;
using Zenthra.Data.Handlers;
using Zenthra.Data.Names;

namespace Zenthra.Battle.Foes;

/// <summary>The foe table, foe.json (encrypted JSON); the body and bullet tables load before it.</summary>
public sealed class FoeDataHandler : SimpleConfigHandler<FoeConfigRoot, FoeDataHandler>
{
    public override string module => EduModule.Foe;

    protected override void OnLoadConfig(ConfigAsset? asset)
    {
        FoeTableLinks.current = new FoeTableLinks(
            FoePropertyDataHandler.Instance.configRoot,
            BulletDataHandler.Instance.configRoot
        );
        try
        {
            base.OnLoadConfig(asset);
        }
        catch (FormatException e)
        {
            // A malformed section key rejects the table; the rows loaded before stay.
            configError ??= "foe.json: " + e.Message;
        }
    }
}
