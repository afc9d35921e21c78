using System.Collections.Generic;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Locale;

namespace Zenthra.Modes;

/// <summary>One lockable system: its key, texts, icon and up to two unlock conditions.</summary>
public sealed partial class UnlockSystemConfig
{
    private const string LockColor = "#FF6600";

    public int id => Id;
    public string system => System;
    public string name => Name;
    public string desc => Desc;
    public int count => Count;
    public int count1 => Count1;
    public bool enable => Enable;
    public bool hasAnim => HasAnim;
    public string url => Url;
    public int count2 => Count2;
    public int count3 => Count3;

    /// <summary>The first condition's kind (the text field <c>Type</c> names it); -1 for none.</summary>
    public int type { get; private set; } = UnlockSystemType.None;

    /// <summary>The second condition's kind; -1 for none.</summary>
    public int type1 { get; private set; } = UnlockSystemType.None;

    public string lockDesc { get; private set; } = "";

    public List<UnlockSystemUnlockObject> unlockObjs { get; private set; } = new();

    /// <summary>The status of a system with no saved state; nothing sets it, so systems start locked.</summary>
    public bool unlocked { get; set; }

    /// <summary>The conditions are tested only by offers made at login; nothing sets it.</summary>
    public bool byLogin { get; set; }

    public string localizedName => LocalizedUtils.StringForKey(name);
    public string localizedDesc => LocalizedUtils.StringForKey(desc);

    /// <summary>Derives the condition kinds, the conditions and the lock text after the table is read.</summary>
    public void reload()
    {
        type = UnlockSystemType.None;
        type1 = UnlockSystemType.None;
        if (enable)
        {
            type = UnlockSystemType.of(Type);
            if (!string.IsNullOrEmpty(Type1))
                type1 = UnlockSystemType.of(Type1);
        }
        lockDesc = getLockDesc(true);
        unlockObjs = new List<UnlockSystemUnlockObject>();
        if (type != UnlockSystemType.None)
            unlockObjs.Add(new UnlockSystemUnlockObject(type, count, count1));
        if (type1 != UnlockSystemType.None)
            unlockObjs.Add(new UnlockSystemUnlockObject(type1, count2, count3));
    }

    /// <summary>What the player must do to open the system, with or without its name.</summary>
    public string getLockDesc(bool containsName)
    {
        string shownName = StringConvert.colorString(containsName ? localizedName : "", LockColor);
        string shownCount = IntConvert.colorString(count, LockColor);
        return type switch
        {
            UnlockSystemType.Chapter when count1 < 1 => LocalizedUtils.Format(
                "通过章节{0}以解锁{1}",
                shownCount,
                shownName
            ),
            UnlockSystemType.Chapter => LocalizedUtils.Format(
                "通过章节{0}第{1}关以解锁{2}",
                shownCount,
                IntConvert.colorString(count1, LockColor),
                shownName
            ),
            UnlockSystemType.UserLevel => LocalizedUtils.Format(
                "到达用户等级{0}以解锁{1}",
                shownCount,
                shownName
            ),
            UnlockSystemType.BattleCount => LocalizedUtils.Format(
                "挑战{0}次主线关卡后解锁{1}",
                shownCount,
                shownName
            ),
            UnlockSystemType.Friend => LocalizedUtils.Format(
                "好友达到{0}个后解锁{1}",
                shownCount,
                shownName
            ),
            UnlockSystemType.EquipmentCount => LocalizedUtils.Format(
                "获得装备后解锁{0}",
                shownName
            ),
            _ => LocalizedUtils.StringForKey("尚未开放，敬请期待"),
        };
    }
}
