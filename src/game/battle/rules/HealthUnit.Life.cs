/*
 * Takes a health unit through its life, from creation through use and the frame tick to release
 * and deletion. Creation builds the head lists and text objects; taking into use clears votes and
 * forms, then starts head nodes, contacts, text, bullets, skills and crit. Release stops those
 * parts in the opposite order, and deletion drops event handlers, which therefore outlast a
 * release.
 */
using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Rules;

// Creation, taking into use, the frame tick and release.
public partial class HealthUnit
{
    public override void prepareCreate()
    {
        base.prepareCreate();
        _headKeys = new();
        _headHeights = new();
        _headObjs = new();
        prepareText();
    }

    public override void prepareUnitIns()
    {
        base.prepareUnitIns();
        // A unitIns of another type leaves null here, and the health and attack getters then
        // answer 0.
        _healthIns = unitIns as HealthUnitIns;
    }

    public override void prepareProperty()
    {
        _canBeAttackObj = new(true);
        _canBeFindObj = new(true);
        _canBeAttackByNormalObj = new(true);
        base.prepareProperty();
    }

    public override void startProperty()
    {
        base.startProperty();
        clearHidden();
        hideUICount = 0;
    }

    public override void popPrepare()
    {
        base.popPrepare();
        isFreeze = false;
        isStun = false;
    }

    public override void popExtraParts()
    {
        base.popExtraParts();
        clearHidden();
        hideUICount = 0;
        startInvincible();
        canBeHurtCount = 0;
        form = 0;
        startHeadNode();
        startContact();
        startText();
        startBullet();
        startSkill();
        startCrit();
    }

    public override void enableUpdate(float dt)
    {
        base.enableUpdate(dt);
        updateText(dt);
        updateBullet(dt);
    }

    public override void pushExtraParts(bool dispose)
    {
        base.pushExtraParts(dispose);
        // Runs opposite to popExtraParts, so each part stops while those started before it still
        // stand.
        stopCrit();
        stopSkill();
        stopBullet();
        stopText();
        stopContact();
        stopHeadNode();
        form = 0;
        target = null;
    }

    public override void deleteExtraParts()
    {
        hideUIChangedEvent = null;
        unitOnAttackedEvent = null;
        // The two HandlerList fields are readonly, so they are emptied in place, while the plain
        // delegates are set to null.
        hiddenChangedEvent.Clear();
        changeHeadUIEvent.Clear();
        triggerInvincibleDefenseEvent = null;
        base.deleteExtraParts();
    }

    private void clearHidden()
    {
        // A zero count means the flag is already down. With a count of 2, the field drops to 0
        // first, then isHidden fires its event once and shows the hidden nodes.
        if (_hiddenCount == 0)
            return;
        _hiddenCount = 0;
        isHidden = false;
    }

    /// <summary>A fresh crit deck for units whose normal attacks crit by a fixed pattern.</summary>
    public void startCrit()
    {
        if (critByNormal)
            critObj = new HealthUnitCritObject();
    }

    /// <summary>
    /// Clearing on release matters because startCrit assigns nothing when critByNormal is false.
    /// </summary>
    public void stopCrit() => critObj = null;
}
