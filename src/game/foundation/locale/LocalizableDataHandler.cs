using System;
using System.Collections.Generic;
using System.Text;
using System.Xml;
using System.Xml.Linq;
using Zenthra.Data.Handlers;
using Zenthra.Engine;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Convert;

namespace Zenthra.Foundation.Locale;

/// <summary>The language list, the current language's string table, the currency symbols and the UI texts.</summary>
public sealed class LocalizableDataHandler : ConfigHandler<LocalizableDataHandler>
{
    public const string LocalizableKeyEnglish = "English";

    /// <summary>Where the built string tables live in the content.</summary>
    public const string TextFolder = "text/";

    private readonly List<LocalizableConfig> _list = new();
    private LocalizableConfigRoot _localizableConfigRoot = new();
    private Dictionary<string, object?>? _localizableData;
    private Dictionary<string, object?>? _currencySymbolData;
    private bool _lazyInit;

    /// <summary>Reads a text asset at once, or null; the engine's content unless a test supplies texts.</summary>
    public static Func<string, string?> readText { get; set; } = ReadFromContent;

    public Dictionary<int, string> weekDayStrDict { get; } = new();

    /// <summary>The UI texts of the current language, for the UI toolkit to replace component texts from.</summary>
    public XDocument? uiStringSource { get; private set; }

    public string TimeUnitWeek { get; private set; } = "";
    public string TimeUnitWeeks { get; private set; } = "";
    public string TimeUnitDay { get; private set; } = "";
    public string TimeUnitDays { get; private set; } = "";
    public string TimeUnitW { get; private set; } = "";
    public string TimeUnitD { get; private set; } = "";
    public string TimeUnitH { get; private set; } = "";
    public string TimeUnitM { get; private set; } = "";
    public string TimeUnitS { get; private set; } = "";

    protected override void OnInit()
    {
        _configRelativeURL = "localizable.bytes";
        isProtobuf = true;
        _lazyInit = false;
        _currencySymbolData = new Dictionary<string, object?>();
    }

    /// <summary>Keeps the shown languages in ascending order; the string tables load again on the next lookup.</summary>
    protected override void OnLoadConfig(ConfigAsset? asset)
    {
        base.OnLoadConfig(asset);
        _localizableConfigRoot =
            asset == null
                ? new LocalizableConfigRoot()
                : LocalizableConfigRoot.Parser.ParseFrom(asset.bytes);
        _list.Clear();
        _lazyInit = false;
        foreach (LocalizableConfig config in _localizableConfigRoot.Config)
        {
            if (config.ShowView)
                _list.Add(config);
        }
        _list.Sort((a, b) => a.Order.CompareTo(b.Order));
    }

    public string LocalizedStringForKey(string key)
    {
        LazyInit();
        return
            _localizableData != null
            && _localizableData.TryGetValue(key, out object? value)
            && value != null
            ? ObjectConvert.toString(value, key)!
            : key;
    }

    public void LazyInit()
    {
        if (_lazyInit)
            return;
        ReloadCurrentLocalizable();
        _lazyInit = true;
    }

    public void ReloadCurrentLocalizable()
    {
        _localizableData = LoadConfig<Dictionary<string, object?>>(
            LanguageUtils.GetCurrentLocalizedFileName()
        );
        _currencySymbolData = LoadConfig<Dictionary<string, object?>>("CurrencySymbol.json");
    }

    /// <summary>A plain JSON text asset read at once; null when missing or not a T.</summary>
    public T? LoadConfig<T>(string? relativeURL)
        where T : class =>
        relativeURL == null ? null : JsonParse.DeserializeObject<T>(readText(relativeURL));

    public string? GetCurrencySymbol(string code) =>
        DictionaryConvert.stringValue(_currencySymbolData, code, null);

    public List<LocalizableConfig> GetLanguageList() => _list;

    public string GetLanguageTitle(string language)
    {
        foreach (LocalizableConfig config in _localizableConfigRoot.Config)
        {
            if (config.FileName == language)
                return config.Title;
        }
        return LocalizableKeyEnglish;
    }

    public bool IsSelectLanguageStatus(string language) =>
        language == LanguageUtils.GetCurrentLanguage();

    /// <summary>The UI texts of the chosen language, the time-unit words and the week-day names.</summary>
    public void ReloadUILocalizable()
    {
        string? xml = readText(LanguageUtils.GetLocalizedFileNameWithXML());
        uiStringSource = null;
        if (xml != null)
        {
            try
            {
                uiStringSource = XDocument.Parse(xml);
            }
            catch (XmlException e)
            {
                LogUtils.Warning("The UI texts could not be read: " + e.Message);
            }
        }
        installStringSource(uiStringSource);
        TimeUnitWeek = TimeUnitWeeks = TimeUnitW = LocalizedUtils.StringForKey("周");
        TimeUnitDay = TimeUnitDays = TimeUnitD = LocalizedUtils.StringForKey("天");
        TimeUnitH = LocalizedUtils.StringForKey("小时");
        TimeUnitM = LocalizedUtils.StringForKey("分钟");
        TimeUnitS = LocalizedUtils.StringForKey("秒");
        // Durations such as a run's clear time are written with the same words.
        Zenthra.Net.Format.DateTimeFormatter.unitName = LocalizedUtils.StringForKey;
        Zenthra.Net.Format.DateTimeFormatter.ChangeLanguage();
        string[] days = ["周日", "周一", "周二", "周三", "周四", "周五", "周六"];
        for (int i = 0; i < days.Length; i++)
            weekDayStrDict[i] = LocalizedUtils.StringForKey(days[i]);
    }

    // Layouts replace their texts from this table from now on; without one they show their own texts.
    private static void installStringSource(XDocument? source)
    {
        if (source?.Root == null)
        {
            UIStrings.SetSource(null);
            return;
        }
        var table = new Dictionary<string, string>();
        foreach (XElement entry in source.Root.Elements("string"))
        {
            string? key = (string?)entry.Attribute("name");
            if (key != null)
                table[key] = entry.Value;
        }
        UIStrings.SetSource(table);
    }

    private static string? ReadFromContent(string name)
    {
        byte[]? bytes = EngineRuntime.Current.Assets.ReadBytes(TextFolder + name);
        return bytes == null ? null : new UTF8Encoding(false).GetString(bytes);
    }
}
