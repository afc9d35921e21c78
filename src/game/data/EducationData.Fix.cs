using Zenthra.Data.Fix;
using Zenthra.Data.Handlers;

namespace Zenthra.Data;

// One-shot repairs of saved data after an app update, each run once per player in id order.
public sealed partial class EducationData
{
    public FixDataRoot fixDataRoot => FixDataHandler.Instance.dataRoot!;

    public void saveFix() => addCacheData(Names.EduModule.Fix);

    /// <summary>Runs every fix due for this app version that the player has not had yet.</summary>
    public void fixDataByVersion()
    {
        if (FixDataHandler.Instance.dataRoot is not { } record)
            return;
        FixConfigRoot? table = FixDataHandler.Instance.configRoot;
        string appVersion = ModuleManager.appVersion;
        if (
            !string.IsNullOrEmpty(record.version)
            && !Zenthra.Foundation.VersionUtils.CompareAppVersionMore(record.version, appVersion)
        )
            return;
        record.version = appVersion;
        saveFix();
        if (table == null)
            return;
        foreach (FixConfig row in table.configList)
        {
            if (
                record.isFixed(row.id)
                || Zenthra.Foundation.VersionUtils.CompareAppVersionMore(appVersion, row.Version)
            )
                continue;
            // Recorded before it runs, so the record written at the end of the frame holds the whole pass.
            record.status[row.id] = FixStatus.Fixed;
            runFix(row.Func);
        }
    }

    // Only these repairs can be named by the table; any other name is recorded and runs nothing.
    private void runFix(string func)
    {
        switch (func)
        {
            case "fix0290":
                fix0290();
                break;
            case "fix0320":
                fix0320();
                break;
            case "fix0340":
                fix0340();
                break;
            case "fix010"
            or "fix020"
            or "fix030"
            or "fix040"
            or "fix071"
            or "fix0100"
            or "fix0110"
            or "fix0111"
            or "fix0210"
            or "fix0250"
            or "fix0260"
            or "":
                break;
            default:
                Zenthra.Engine.EngineLog.Warning("fix table names an unknown repair: " + func);
                break;
        }
    }

    /// <summary>Offline card energy limit recomputed (the privilege card share).</summary>
    private partial void fix0290();

    /// <summary>Chapter prize compensation mail (the chapter prize share).</summary>
    private partial void fix0320();

    /// <summary>Daily activity experience re-applied, with a mail of skipped level rewards (the daily activity share).</summary>
    private partial void fix0340();
}
