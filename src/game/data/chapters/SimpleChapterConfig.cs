/*
 * Reads the fields common to JSON chapter rows from a parsed dictionary and offers them through
 * ISimpleChapterConfig. initializeByParameters gives each missing key a default, and subclasses
 * may override it to read more, or set the fields themselves. name and desc serve as locale keys,
 * which localizedName and localizedDesc look up on each read.
 */
using System.Collections.Generic;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Locale;
using Zenthra.Foundation.Records;

namespace Zenthra.Data.Chapters;

/// <summary>The fields every chapter row shares, whatever its mode.</summary>
public class SimpleChapterConfig : NSConfigObject, ISimpleChapterConfig
{
    /// <summary>0x7F7F7F7F: a stage limit no chapter reaches.</summary>
    public const int NoStageLimit = 2139062143;

    public string name { get; protected set; } = "";
    public string desc { get; protected set; } = "";
    public bool comingSoon { get; protected set; }
    public int stageLimit { get; protected set; } = NoStageLimit;
    public bool needResetWhenPass { get; protected set; } = true;
    public int max { get; protected set; }
    /// <summary>
    /// Not filled by initializeByParameters here, so it stays null unless a subclass sets it.
    /// </summary>
    public SimpleRewardListConfigByProtobuf? passReward { get; protected set; }

    public string localizedName => LocalizedUtils.StringForKey(name);
    public string localizedDesc => LocalizedUtils.StringForKey(desc);
    public virtual bool isSurvival => false;

    public override void initializeByParameters(Dictionary<string, object?>? parameters)
    {
        base.initializeByParameters(parameters);
        name = DictionaryConvert.stringValue(parameters, "name", null) ?? "";
        desc = DictionaryConvert.stringValue(parameters, "desc", null) ?? "";
        comingSoon = DictionaryConvert.boolValue(parameters, "comingSoon", false);
        stageLimit = DictionaryConvert.intValue(parameters, "stageLimit", NoStageLimit);
        needResetWhenPass = DictionaryConvert.boolValue(parameters, "needResetWhenPass", true);
        // Without this key max is 0, and ChapterProgress.actualMaxStage then gives 0 for a passed
        // chapter.
        max = DictionaryConvert.intValue(parameters, "max", 0);
    }
}
