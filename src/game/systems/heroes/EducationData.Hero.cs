using System;
using System.Collections.Generic;
using System.Globalization;
using Zenthra.Data.Names;
using Zenthra.Engine;
using Zenthra.Rewards;
using Zenthra.Systems.Equipment.UI;
using Zenthra.Systems.Heroes;

namespace Zenthra.Data;

// The hero's part of the game state: its selection, quality and mute, and the attack and health totals
// shown on the hero page and sent to the server as the public hero summary.
public sealed partial class EducationData
{
    public const float UploadHeroPropertyInterval = 5f;

    public HeroConfigRoot heroConfigRoot => HeroDataHandler.Instance.configRoot!;

    public HeroDataRoot heroDataRoot => HeroDataHandler.Instance.dataRoot!;

    /// <summary>"attack" and "health" totals; empty until the first <see cref="updateHeroProperty"/>.</summary>
    public Dictionary<string, double> curProperty { get; private set; } = new();

    public bool uploadHeroPropertyDirty { get; private set; }
    public float currentUploadHeroPropertyDelay { get; private set; }
    public float uploadHeroPropertyDelay { get; private set; } = UploadHeroPropertyInterval;

    public event Action<bool>? changeMuteAction;

    /// <summary>Raised when a reward window closes, so the hero page shows the change it kept.</summary>
    public event Action? onShowHeroPropertyChangeEvent;

    public void showHeroPropertyChange() => onShowHeroPropertyChangeEvent?.Invoke();

    /// <summary>Raised with a change of the totals that is kept to be shown later.</summary>
    public event Action<HeroPropertyChangeObject>? onSaveHeroPropertyChangeEvent;

    /// <summary>
    /// Runs a change of the hero's gear and reports how the totals moved: at once as the floating notice, or
    /// kept for later. The hero page recomputes the totals from the events raised inside
    /// <paramref name="callback"/>, so they are current when it returns.
    /// </summary>
    public void playPropertyUpdateNotice(Action? callback, bool play)
    {
        double attack = getProperty("attack");
        double health = getProperty("health");
        callback?.Invoke();
        double attackChange = getProperty("attack") - attack;
        double healthChange = getProperty("health") - health;
        if (play)
            HeroPropertyChangeObject.PlayEquipNotice(attackChange, healthChange);
        else
            onSaveHeroPropertyChangeEvent?.Invoke(
                new HeroPropertyChangeObject { atk = attackChange, hp = healthChange }
            );
    }

    // A relic won as a reward: its change waits for the reward window to close.
    private partial void playPropertyUpdateNotice(Action change) =>
        playPropertyUpdateNotice(change, false);

    public void selectHero(HeroData heroData)
    {
        heroDataRoot.select(heroData);
        saveHero();
    }

    public void saveHero() => addCacheData(EduModule.Hero);

    /// <summary>One quality step of the hero, paid in its own chips; false at the top or when short of them.</summary>
    public bool upgradeHeroQuality(HeroData heroData)
    {
        if (heroData.reachMaxQuality)
            return false;
        int need = heroData.resourceCountByQuality;
        if (resourceCount(heroData.resourceId) < need)
            return false;
        costResource(heroData.resourceId, need, null, true);
        heroData.upgradeQuality();
        saveHero();
        return true;
    }

    /// <summary>How much of a resource the player holds; 0 for an id the resource table lacks.</summary>
    public double resourceCount(int id) => resourceData(id)?.count ?? 0;

    /// <summary>
    /// Spends a resource. More than is held fails and spends nothing, unless forced, which takes the whole
    /// stock. The resource is saved and announced whatever the outcome.
    /// </summary>
    public bool costResource(int id, double count, object? channel = null, bool force = false)
    {
        ResourceData? data = resourceData(id);
        if (data == null)
        {
            EngineLog.Error(string.Format(CultureInfo.InvariantCulture, "不存在id为{0}的资源", id));
            return false;
        }
        double before = data.count;
        bool paid = data.costCount(count, force);
        saveResource(id);
        if (data.count < before)
            spendResourceEvent?.Invoke(id);
        return paid;
    }

    public void setMute(HeroData heroData, bool mute)
    {
        heroData.setMute(mute);
        changeMuteAction?.Invoke(mute);
        saveHero();
    }

    public double getProperty(string name) => curProperty.GetValueOrDefault(name, 0);

    public void setUploadHeroPropertyDirty() => uploadHeroPropertyDirty = true;

    /// <summary>Sums the hero's totals from its base stats and every source of gear, then marks them for upload.</summary>
    public void updateHeroProperty()
    {
        HeroBasicConfig? basic = HeroDataHandler.Instance.configRoot?.getConfig(1)?.Basic;
        double attack = basic?.Attack ?? 0;
        double health = basic?.Health ?? 0;
        // Rates are summed in single precision, as the gear tables hold them.
        float attackRate = 1f;
        float healthRate = 1f;
        addEquipmentHeroProperty(ref attack, ref health, ref attackRate, ref healthRate);
        addRuneHeroProperty(ref attack, ref health, ref attackRate, ref healthRate);
        addTalentHeroProperty(ref attack, ref health);
        addRelicHeroProperty(ref attack, ref health, ref attackRate, ref healthRate);
        curProperty["attack"] = attack * (double)attackRate;
        curProperty["health"] = health * (double)healthRate;
        uploadHeroPropertyDirty = true;
    }

    /// <summary>Queues the public hero summary: totals, name and avatar, gear and chapter.</summary>
    public void uploadHeroProperty()
    {
        var ps = new Dictionary<string, object?>
        {
            ["attack"] = getProperty("attack"),
            ["health"] = getProperty("health"),
        };
        Account.PlayerData? player = Account.PlayerDataHandler.Instance.dataRoot;
        ps["userName"] = player?.showName ?? "";
        ps["avatarId"] = player?.avatarId ?? 0;
        if (!string.IsNullOrEmpty(player?.avatarUrl))
            ps[AvatarUrlKey] = player.avatarUrl;
        addHeroSummaryGear(ps);
        ps["chapterId"] = chapterObj?.currentChapter ?? 0;
        uploadPlayerInfo(ps);
        forgetTakenOffGear(ps);
    }

    /// <summary>The summary's gear lists, sent only while the hero wears something of that kind.</summary>
    private static readonly string[] SummaryGearKeys = { "equipment", "rune" };

    // The gear lists the server's card may still hold. An update only adds to the card, so a list left out
    // because the hero took everything off would go on showing the old pieces to everyone else: the server is
    // told to forget it. Unknown at start, so the first summary without a list clears it once.
    private readonly HashSet<string> _summaryGearOnServer = new(SummaryGearKeys);

    private void forgetTakenOffGear(Dictionary<string, object?> ps)
    {
        List<object?>? gone = null;
        foreach (string key in SummaryGearKeys)
        {
            if (ps.ContainsKey(key))
                _summaryGearOnServer.Add(key);
            else if (_summaryGearOnServer.Remove(key))
                (gone ??= new List<object?>()).Add(key);
        }
        if (gone != null)
            addSocketMsg(
                new Dictionary<string, object?> { ["keys"] = gone },
                EduModule.Player,
                Operate.Delete,
                null
            );
    }

    private partial void startHero()
    {
        uploadHeroPropertyDirty = true;
        currentUploadHeroPropertyDelay = 0;
        uploadHeroPropertyDelay = UploadHeroPropertyInterval;
        curProperty = new Dictionary<string, double>();
        _summaryGearOnServer.UnionWith(SummaryGearKeys);
    }

    private partial void updateHero(float dt)
    {
        currentUploadHeroPropertyDelay += dt;
        if (currentUploadHeroPropertyDelay < uploadHeroPropertyDelay)
            return;
        currentUploadHeroPropertyDelay = 0;
        if (!uploadHeroPropertyDirty)
            return;
        uploadHeroPropertyDirty = false;
        uploadHeroProperty();
    }

    private partial void stopHero() => changeMuteAction = null;

    // Each gear system adds its share of the totals from its own state.
    private partial void addEquipmentHeroProperty(
        ref double attack,
        ref double health,
        ref float attackRate,
        ref float healthRate
    );

    private partial void addRuneHeroProperty(
        ref double attack,
        ref double health,
        ref float attackRate,
        ref float healthRate
    );

    private partial void addTalentHeroProperty(ref double attack, ref double health);

    private partial void addRelicHeroProperty(
        ref double attack,
        ref double health,
        ref float attackRate,
        ref float healthRate
    );

    // The "equipment" and "rune" lists of the summary, from the loadout and the equipped runes.
    private partial void addHeroSummaryGear(Dictionary<string, object?> ps);
}
