using System.Collections.Generic;
using Zenthra.Data.Roots;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Records;

namespace Zenthra.Systems.Skins;

/// <summary>The extras of one skin's attacks, by attack animation index: the sound and the animation rate.</summary>
public sealed class SkinOtherConfig : NSConfigObject
{
    public Dictionary<int, SkinSoundConfig> sound { get; private set; } = new();
    public Dictionary<int, SkinAnimeConfig> anime { get; private set; } = new();

    public override void initializeByParameters(Dictionary<string, object?>? parameters)
    {
        base.initializeByParameters(parameters);
        sound = DictionaryConvert.objectDictValueByDict<SkinSoundConfig>(parameters, "sound");
        anime = DictionaryConvert.objectDictValueByDict<SkinAnimeConfig>(parameters, "anime");
    }

    public SkinSoundConfig? getSound(int index) => sound.GetValueOrDefault(index);

    /// <summary>The speed of attack animation <paramref name="index"/>; 1 when the skin sets none.</summary>
    public float getAttackRate(int index) =>
        anime.TryGetValue(index, out SkinAnimeConfig? row) ? row.attackRate : 1f;
}

/// <summary>The sound of one attack animation.</summary>
public sealed class SkinSoundConfig : NSConfigObject
{
    public string? sound { get; private set; }
    public bool stopWhenExit { get; private set; }

    public override void initializeByParameters(Dictionary<string, object?>? parameters)
    {
        base.initializeByParameters(parameters);
        sound = DictionaryConvert.stringValue(parameters, "sound", null);
        stopWhenExit = DictionaryConvert.boolValue(parameters, "stopWhenExit", false);
    }
}

/// <summary>The speed of one attack animation.</summary>
public sealed class SkinAnimeConfig : NSConfigObject
{
    public float attackRate { get; private set; }
    public int attackCount { get; private set; }

    public override void initializeByParameters(Dictionary<string, object?>? parameters)
    {
        base.initializeByParameters(parameters);
        attackRate = DictionaryConvert.floatValue(parameters, "attackRate", 0f);
        attackCount = DictionaryConvert.intValue(parameters, "attackCount", 0);
    }
}

/// <summary>The attack extras of every skin, skinOther.json.</summary>
public sealed class SkinOtherConfigRoot : SimpleConfigRoot<SkinOtherConfig> { }
