using System;
using System.Collections;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using System.Text;
using Zenthra.Data.Handlers;
using Zenthra.Foundation.Convert;

namespace Zenthra.Tools.Script;

// "expect saves": every table of the player is read back the way a login reads it and must save again as it was
// saved. A key written under one name and read under another, or a value worked out afresh on load instead of
// read, shows here as the table that changed. The tables are built anew, so it closes a script.
public sealed partial class ScriptRunner
{
    void ExpectSavesReadBack()
    {
        var changed = new List<string>();
        foreach (var (module, handler) in ModuleManager.Instance.moduleDatas)
        {
            // The pack holds the other tables' texts and the user defaults the settings; neither has a data root.
            if (
                module is Zenthra.Data.Names.EduModule.Pack
                || handler is Zenthra.Data.Defaults.UserDefaultsDataHandler
            )
                continue;
            string saved = SavedForm(handler);
            if (handler.handleDataType == HandleDataType.Clr)
            {
                handler.SaveCacheData();
                handler.ReloadUserData(null, null);
            }
            else
            {
                var pack = new Dictionary<string, object?>
                {
                    [module] = handler.GetStringByEncrptUserData(),
                };
                handler.ReloadUserData(null, pack);
            }
            string again = SavedForm(handler);
            if (again != saved)
                changed.Add($"{module}: saved {saved}, read back {again}");
        }
        if (changed.Count > 0)
            throw new ScriptFailure(
                "tables read back otherwise than saved: " + string.Join("; ", changed)
            );
    }

    // The table as its save writes it, with keys in order and numbers as numbers, so that only content counts.
    static string SavedForm(IDataHandler handler)
    {
        var table = handler.GetDictionaryByDecryptUserData(handler.GetStringByEncrptUserData());
        var text = new StringBuilder();
        Write(text, table);
        return text.ToString();
    }

    static void Write(StringBuilder text, object? value)
    {
        switch (value)
        {
            case null:
                text.Append("null");
                break;
            case IDictionary<string, object?> tree:
                text.Append('{');
                foreach (var pair in tree.OrderBy(p => p.Key, StringComparer.Ordinal))
                {
                    text.Append(pair.Key).Append(':');
                    Write(text, pair.Value);
                    text.Append(',');
                }
                text.Append('}');
                break;
            case string s:
                text.Append('"').Append(s).Append('"');
                break;
            case bool b:
                text.Append(b ? "true" : "false");
                break;
            case IList list:
                text.Append('[');
                foreach (object? element in list)
                {
                    Write(text, element);
                    text.Append(',');
                }
                text.Append(']');
                break;
            default:
                text.Append(
                    ObjectConvert.toDouble(value, 0).ToString("R", CultureInfo.InvariantCulture)
                );
                break;
        }
    }
}
