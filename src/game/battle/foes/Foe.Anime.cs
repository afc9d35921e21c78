/*
 * Turns an animation role such as walk, hurt or death into a clip name and plays it. Names come
 * from the config table at the foe's current stage or from fixed defaults that subclasses can
 * override; getAnime then adds the rage prefix for the roles that pass through it. The named play
 * methods end in one private helper, which starts nothing and returns 0 for a null or empty name.
 * Attack names also depend on a counter that reloadAtkAniName advances, so it has to run before
 * atkAniName is read as the fallback.
 */
using System.Globalization;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Foes.Configs;
using Zenthra.Foundation.Convert;

namespace Zenthra.Battle.Foes;

// Animation names by role: the unit animation table at the foe's stage, then fixed names; the rage prefix; playing.
public partial class Foe
{
    private const string RagePrefix = "rage_";

    /// <summary>
    /// -1 means no special stage. It is set both on taking into use and on release, so a pooled foe
    /// does not carry a special stage into its next life.
    /// </summary>
    public override void startAnime() => specialAnimeStage = -1;

    public override void stopAnime() => specialAnimeStage = -1;

    private int currentStage => ins?.stage ?? 1;

    /// <summary>
    /// Looks for the special stage first, then the asked stage, then stage 1. With rows for stages
    /// 1 and 2 only, stage 3 gets the row of stage 1, unless that row is marked Self, in which case
    /// the result is null.
    /// </summary>
    public UnitAnimeObject? getAnimeObject(string key, int stage)
    {
        UnitAnimeConfig? table = foeConfig?.basic.animeConfig;
        if (table == null || !table.Anime.TryGetValue(key, out UnitAnimeStageConfig? role))
            return null;
        if (
            specialAnimeStage != -1
            && role.Stage.TryGetValue(specialAnimeStage, out UnitAnimeObject? special)
        )
            return special;
        // At stage 1 a miss ends here with null, since the fallback below would only repeat the
        // same lookup.
        if (role.Stage.TryGetValue(stage, out UnitAnimeObject? found) || stage == 1)
            return found;
        return role.Stage.TryGetValue(1, out UnitAnimeObject? first) && !first.Self ? first : null;
    }

    /// <summary>
    /// The default also stands in for a row whose Name is null, not just for a missing row.
    /// </summary>
    public string? getAnimeString(string key, int stage, string? defaultValue) =>
        getAnimeObject(key, stage)?.Name ?? defaultValue;

    /// <summary>
    /// An empty name makes the play method return 0 without starting a clip, so this role is
    /// optional.
    /// </summary>
    public virtual string? prepareAnime => getAnimeString("prepare", currentStage, "");
    public virtual string? holdAnime => getAnimeString("hold", currentStage, "hold");
    public virtual string? transformAnime => getAnimeString("transform", currentStage, "");
    public virtual string? retransformAnime => getAnimeString("retransform", currentStage, "");
    public virtual string? backAnime => "back";
    public virtual string? ragePrepareAnime => "rage";
    public virtual string? rageOverAnime => null;
    public virtual string? leaveAnime => "";
    public virtual string? suicideAnime => "";
    public virtual string? jumpAnime => "jump";
    public virtual string? jump1Anime => "jump1";
    public virtual string? jump2Anime => "jump2";
    public virtual string? disappearAnime => "disappear";
    public virtual string? appearAnime => "appear";
    public virtual string? dashAnime => "dash";
    public virtual string? awayAnime => "away";

    /// <summary>The walk, or the run from <see cref="RunSpeed"/> on when the table allows it and the rig has one.</summary>
    public virtual string? walkAnime(float speed, bool forceRun)
    {
        UnitAnimeObject? walk = getAnimeObject("walk", currentStage);
        if (walk == null)
            return "walk";
        // The rig is asked last, so only a foe that is fast enough or forced to run pays for the
        // clip lookup.
        if (walk.Logic && (speed >= RunSpeed || forceRun) && checkSaAnimeByKey("run"))
            return "run";
        return walk.Name;
    }

    public override string hurtAnimeName(UnitHurtParameters parameters) =>
        getAnimeString("hurt", currentStage, "hurt") ?? "hurt";

    /// <summary>A chosen death clip other than "dead"; else "dead" for single-death looks, else the pair answering the hero's last swing.</summary>
    public virtual string? deadAnime
    {
        get
        {
            UnitAnimeObject? death = getAnimeObject("death", currentStage);
            if (death != null && death.Name != "dead")
                return death.Name;
            if (FoeCharacter.isSingleDeadAnime(foeConfig?.basic.character ?? 0))
                return "dead";
            // The parity of the swing picks the clip: swings 0 and 2 give dead1, swing 1 gives
            // dead2. Without a hero the swing counts as 0.
            int swing = battleObject?.hero?.atkAniIndex ?? 0;
            return string.Format(CultureInfo.InvariantCulture, "dead{0}", swing % 2 + 1);
        }
    }

    public virtual string? attackAnime(FoeAttackConfig? attackConfig, int index)
    {
        if (attackConfig == null || attackConfig.atkName.Count == 0)
            return atkAniName;
        var names = attackConfig.atkName;
        if (attackConfig.atkNameGetType == FoeAttackNameGetType.Random)
            return names[IntConvert.toCCRandomIndex(names.Count)];
        // An index past the end repeats the last name: with three names, index 5 plays the third.
        // The index must not be negative.
        return names[System.Math.Min(index, names.Count - 1)];
    }

    /// <summary>
    /// In rage "atk1" becomes "rage_atk1"; otherwise the name passes unchanged and null becomes
    /// empty.
    /// </summary>
    public string getAnime(string? anime) =>
        ins is { isRage: true } ? RagePrefix + anime : anime ?? "";

    public string getAttackAnime(FoeAttackConfig? attackConfig, int index) =>
        getAnime(attackAnime(attackConfig, index));

    public string getHurtAnime => getAnime(getAnimeString("hurt", currentStage, "hurt"));

    /// <summary>
    /// The index holds the number for the next call and may rest one past atkMax until then. With
    /// atkMax 2 the names run atk1, atk2, atk1.
    /// </summary>
    public virtual void reloadAtkAniName()
    {
        if (currentAtkIndex > atkMax)
            currentAtkIndex = 1;
        string? type = foeConfig?.spine.type;
        atkAniName = string.IsNullOrEmpty(type)
            ? string.Format(CultureInfo.InvariantCulture, "atk{0}", currentAtkIndex)
            : string.Format(CultureInfo.InvariantCulture, "{0}_atk{1}", type, currentAtkIndex);
        currentAtkIndex += 1;
    }

    /// <summary>Whether the foe's rig has a clip of that name; asked once per name.</summary>
    public bool checkSaAnimeByKey(string key)
    {
        // A "no" is remembered too, even one given while the node has no skeleton, so ask only
        // once the rig is loaded.
        if (_animes.TryGetValue(key, out bool known))
            return known;
        bool has = enemyNode?.sa?.skeletonData?.FindClip(key) != null;
        _animes[key] = has;
        return has;
    }

    // Playing: every operation returns the clip's length, 0 when nothing started.

    private float play(string? name, bool loop, bool setupPose) =>
        string.IsNullOrEmpty(name) ? 0f : playAnime(name, loop, setupPose);

    /// <summary>
    /// With byKey the key is itself the clip name and defaultValue is ignored; otherwise it is a
    /// role looked up in the table. Neither way adds the rage prefix.
    /// </summary>
    public float playAnime(string key, bool loop, string? defaultValue, bool byKey, bool setupPose)
    {
        string? name = byKey ? key : getAnimeString(key, currentStage, defaultValue);
        return play(name, loop, setupPose);
    }

    public float playAttackAnime(FoeAttackConfig? attackConfig, int index) =>
        play(getAttackAnime(attackConfig, index), false, false);

    public virtual float playHoldAnime(bool loop) => play(getAnime(holdAnime), loop, false);

    public float playHurtAnime() => play(getHurtAnime, false, false);

    public float playWalkAnime(float speed, bool forceRun) =>
        play(getAnime(walkAnime(speed, forceRun)), true, false);

    public float playAwayAnime() => play(awayAnime, true, false);

    public float playBackAnime() => play(backAnime, false, false);

    public float playDisappearAnime() => play(disappearAnime, false, false);

    public float playAppearAnime() => play(appearAnime, false, false);

    public float playJumpAnime() => play(jumpAnime, false, false);

    public float playJump1Anime() => play(jump1Anime, false, false);

    public float playJump2Anime() => play(jump2Anime, false, false);

    public float playPrepareAnime() => play(prepareAnime, false, false);

    public float playSuicideAnime() => play(suicideAnime, false, false);

    public float playDashAnime() => play(dashAnime, false, false);

    public float playLeaveAnime() => play(leaveAnime, false, false);

    /// <summary>
    /// Unlike the other named play methods, this one passes true for setupPose.
    /// </summary>
    public float playDeathAnime() => play(deadAnime, false, true);

    public float playRagePrepareAnime() => play(ragePrepareAnime, false, false);

    /// <summary>
    /// The name is null here, so this returns 0 unless a subclass supplies a clip.
    /// </summary>
    public float playRageOverAnime() => play(rageOverAnime, false, false);

    public float playTransformAnime() => play(transformAnime, false, false);

    public float playRetransformAnime() => play(retransformAnime, false, false);
}
