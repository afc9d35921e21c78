using System.Collections.Generic;
using Zenthra.Data.Handlers;
using Zenthra.Shell;

namespace Zenthra.Data;

// The shell's share of the game state: focus events and the cloud-pack texts parked while loading.
public sealed partial class EducationData
{
    private partial void subscribeFocus() => Global.OnFocus += onApplicationFocus;

    private partial void unsubscribeFocus() => Global.OnFocus -= onApplicationFocus;

    private partial void stopParkingPack(IDataHandler handler)
    {
        if (Global.Current is { } global)
            handler.packAction -= global.packValue;
    }

    private partial void takeParkedPackValues(List<KeyValuePair<string, string>> parked)
    {
        if (Global.Current is not { } global)
            return;
        parked.AddRange(global.packValues);
        global.packValues.Clear();
    }
}
