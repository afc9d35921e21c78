/*
 * Lends the hero a weapon and counts it down by hits. startWithUnit builds the counter bar and
 * resetElapsed reuses it; both read their parameters and pass them to tryUseWeaponBy, which ends
 * any running lending before it starts the new one. From then on onHit lowers the count, and
 * endTryUseWeapon swaps the weapons back. tryUseType tells whether a lending is running, and the
 * methods that count or end one do nothing while it is None.
 */
using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes.Loadout;
using Zenthra.Engine.Tweening;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Locale;
using Zenthra.Systems.Equipment;

namespace Zenthra.Battle.Heroes.Skills;

/// <summary>
/// A weapon lent for a number of normal hits: the hero's own weapon rests meanwhile and comes back when the count
/// runs out. A second lending while one runs replaces it.
/// </summary>
public sealed class HeroTryUseSkill : HeroBaseSkill
{
    public const string Tag = nameof(HeroTryUseSkill);
    /// <summary>
    /// The text itself serves as the key for the localized string.
    /// </summary>
    public const string EndText = "武器试用结束";

    // The counter floats this far above the head, in world units.
    private const float BarHeight = 0.6f;

    private IHeroOverlay? _overlay;
    private bool _hurtSubscribed;

    public IHeroTryUseBar? tryUseNode;
    public int tryUseType;
    public EquipmentIns? tryUseWeapon;
    public int tryUseStageRemainCount;
    public int tryUseStageTotalCount;

    public EquipmentData? equipmentData;
    public int quality;
    public int remainCount;

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        tryUseType = TryUseType.None;
        if (hero == null)
            return;
        _overlay = hero.heroOverlay;
        tryUseNode = _overlay?.createTryUseBar();
        // Placed once by hand, since the event moves the bar only when the camera next moves.
        place();
        if (_overlay != null)
            _overlay.cameraMovedEvent += place;
        hero.hideUIChangedEvent += onHideUIChanged;
        // Applies the present state at once, so a bar made while the UI is hidden starts hidden.
        onHideUIChanged(hero.hideUI);
        readParameters(currentConfig);
        tryUseWeaponBy(equipmentData, quality, remainCount);
    }

    /// <summary>Another lending while this one runs: the new piece replaces the old.</summary>
    public override void resetElapsed(Dictionary<string, object?>? parameters)
    {
        base.resetElapsed(parameters);
        readParameters(parameters);
        tryUseWeaponBy(equipmentData, quality, remainCount);
    }

    private void readParameters(Dictionary<string, object?>? ps)
    {
        // A value of another type becomes null here, and tryUseWeaponBy then lends nothing.
        equipmentData = DictionaryConvert.objectValue(ps, "data", (object?)null) as EquipmentData;
        quality = DictionaryConvert.intValue(ps, "quality", 0);
        remainCount = DictionaryConvert.intValue(ps, "remainCount", 0);
    }

    private void place()
    {
        // A node at (3, 1) with height 2 puts the bar at (3, 3.6).
        if (hero?.node is { } node)
            tryUseNode?.moveTo(node.xy + new Vector2(0f, node.height + BarHeight));
    }

    private void onHideUIChanged(bool hidden)
    {
        if (tryUseNode != null)
            tryUseNode.visible = !hidden;
    }

    private IWornEquipment? ownWeapon => hero?.ins?.equipments.GetValueOrDefault(Hero.WeaponSlot);

    public void tryUseWeaponBy(EquipmentData? data, int quality, int hits)
    {
        // Ends the old lending without the notice and without finishing the skill, which must live
        // on for the new piece. This happens even when data is null.
        endTryUseWeapon(false, false);
        if (hero == null || data == null)
            return;
        tryUseType = TryUseType.Weapon;
        var piece = new EquipmentIns(data, quality);
        tryUseWeapon = piece;
        // The own weapon comes off before the lent piece goes on; endTryUseWeapon looks it up
        // again through ownWeapon to enable it.
        if (ownWeapon is { } own)
            hero.removeEquipmentInstance(own, true, false, false);
        hero.addEquipmentInstance(piece, true);
        tryUseStageRemainCount = hits;
        tryUseStageTotalCount = hits;
        updateCount();
        tryUseNode?.setQuality(quality);
        hero.hurtFinalStopEvent += onHit;
        _hurtSubscribed = true;
        hero.beginTryUseEquipmentAction?.Invoke();
    }

    private void updateCount()
    {
        string text = string.Format(
            CultureInfo.InvariantCulture,
            "{0}/{1}",
            tryUseStageRemainCount,
            tryUseStageTotalCount
        );
        // Progress runs from 0 to 100: 3 hits left of 4 show "3/4" and 75. The cast avoids integer
        // division, and a total of zero gives 0 instead of dividing by it.
        float progress =
            tryUseStageTotalCount > 0
                ? (float)tryUseStageRemainCount / tryUseStageTotalCount * 100f
                : 0f;
        tryUseNode?.setCount(text, progress);
    }

    // Only the hero's own normal blows wear the lent piece down.
    private void onHit(UnitHurtParameters hit)
    {
        if (tryUseType == TryUseType.None || !hit.normal || !hit.normalSource)
            return;
        tryUseStageRemainCount--;
        updateCount();
        // With 2 hits lent, the first leaves 1 and the second brings 0, which ends the lending
        // with the notice.
        if (tryUseStageRemainCount < 1)
            endTryUseWeapon(true, true);
    }

    /// <summary>The wave is over: the lent piece goes back, with the notice, and the skill ends.</summary>
    public void endTryUseWeaponByWaveOver() => endTryUseWeapon(true, true);

    private void endTryUseWeapon(bool showText, bool finish)
    {
        if (tryUseType == TryUseType.None || hero == null)
            return;
        // Cleared before the hero is touched, so a call that comes back here during the swap
        // returns at the check above.
        tryUseType = TryUseType.None;
        unsubscribeHits();
        if (tryUseWeapon != null)
            hero.removeEquipmentInstance(tryUseWeapon, true, true, false);
        tryUseWeapon = null;
        if (ownWeapon is { } own)
            hero.enableEquipmentIns(own);
        if (showText)
            hero.playTextAnime(
                LocalizedUtils.StringForKey(EndText),
                0,
                Hero.TextAnimeOffset,
                Ease.Linear,
                Hero.TextAnimeDt
            );
        // Raised for a replaced lending too, so listeners hear the end of the old one before the
        // beginning of the new.
        hero.endTryUseEquipmentAction?.Invoke();
        if (finish)
            _normalOver = true;
    }

    private void unsubscribeHits()
    {
        // Reached from both the end of a lending and stop; the flag makes the second call do
        // nothing.
        if (_hurtSubscribed && hero != null)
            hero.hurtFinalStopEvent -= onHit;
        _hurtSubscribed = false;
    }

    public override void stop(bool dispose)
    {
        // Both event handlers come off while _overlay and hero can still be reached, and before
        // the bar they move and hide is disposed.
        if (_overlay != null)
            _overlay.cameraMovedEvent -= place;
        unsubscribeHits();
        if (hero != null)
            hero.hideUIChangedEvent -= onHideUIChanged;
        _overlay = null;
        tryUseNode?.dispose();
        tryUseNode = null;
        base.stop(dispose);
    }
}
