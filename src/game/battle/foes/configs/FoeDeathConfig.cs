using System.Collections.Generic;
using Zenthra.Battle.Heroes;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Records;

namespace Zenthra.Battle.Foes.Configs;

/// <summary>What a foe's death does: a heal for the hero and a last volley of falling bullets.</summary>
public sealed class FoeDeathConfig : NSConfigObject
{
    /// <summary>Share of the hero's maximum health healed on the kill; 0 or less heals nothing.</summary>
    public float heathRate { get; private set; }
    public int bulletId { get; private set; }
    public BulletConfig? bullet { get; private set; }
    public List<float> bulletDistance { get; private set; } = new();
    public string bulletDistanceType { get; private set; } = FoeAttackBulletDistanceType.Hero;
    public List<float> bulletDelay { get; private set; } = new();
    public List<float> bulletWarningTime { get; private set; } = new();
    public float startOffsetY { get; private set; }

    public override void initializeByParameters(Dictionary<string, object?>? p)
    {
        heathRate = DictionaryConvert.floatValue(p, "health", 0f);
        bulletId = DictionaryConvert.intValue(p, "bulletId", 0);
        bullet = FoeTableLinks.current.bullet(bulletId);
        bulletDistance = DictionaryConvert.floatListValue(p, "bulletDistance");
        bulletDistanceType = DictionaryConvert.stringValue(p, "bulletDistanceType", null)
            ?? FoeAttackBulletDistanceType.Hero;
        bulletDelay = DictionaryConvert.floatListValue(p, "bulletDelay");
        bulletWarningTime = DictionaryConvert.floatListValue(p, "bulletWarningTime");
        startOffsetY = DictionaryConvert.floatValue(p, "startOffsetY", 0f);
    }
}
