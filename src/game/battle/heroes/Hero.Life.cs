using System.Collections.Generic;
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Core.View;
using Zenthra.Battle.Heroes.Bullets;
using Zenthra.Data.Modes;
using Zenthra.Foundation.Collections;
using Zenthra.Foundation.Convert;

namespace Zenthra.Battle.Heroes;

// Creation, taking into use, the frame tick and tear-down of the hero for one battle.
public partial class Hero
{
    /// <summary>Element rows of the three standing element triggers, by their fixed ids in the bullet table.</summary>
    public const int DotElementId = 4;
    public const int ElecElementId = 100;
    public const int FreezeElementId = 200;

    public override void prepareCreate()
    {
        base.prepareCreate();
        bodyType = UnitBody.Dynamic;
        enemies = new ExtendList<Zenthra.Battle.Rules.HealthUnit>();
        skillTags = new();
        equipmentInsList = new();
        runeInsList = new();
    }

    public override void createUnitNode()
    {
        if (mainNode != null)
            mainNode.popHeroNode(this, this, unitType);
        else
            createUnitNode<HeroNode>(nameof(HeroNode));
    }

    public override void createNode()
    {
        base.createNode();
        heroNode = node as HeroNode;
        if (heroNode != null)
            heroNode.changeSaEvent += onHeroNodeChangeSa;
    }

    /// <summary>The view rebuilt its skeleton: the unit follows it at the current speed.</summary>
    private void onHeroNodeChangeSa()
    {
        if (heroNode == null)
            return;
        sa = heroNode.sa;
        updateTimeScale();
    }

    public override void popPrepare()
    {
        base.popPrepare();
        ins = config?.GetValueOrDefault("ins") as HeroIns;
        atkAniIndex = 0;
        startSkin();
    }

    public override void popNode()
    {
        base.popNode();
        heroNode?.reload(null);
        if (heroNode != null)
            sa = heroNode.sa;
        if (node != null)
            node.size = size;
    }

    public override void popFixture()
    {
        base.popFixture();
        // The shape takes half extents: a box of the node's own size, standing on the hero's feet.
        float w = node?.width ?? 0f;
        float h = node?.height ?? 0f;
        createFixture(
            new PolygonCollider2DShape(
                w * 0.5f,
                h * 0.5f,
                new System.Numerics.Vector2(0f, h * 0.5f)
            ),
            "body"
        );
    }

    public override void popExtraParts()
    {
        base.popExtraParts();
        dialogNode = heroOverlay?.createDialog();
        if (dialogNode != null)
            dialogNode.visible = false;
        if (battleObject != null)
            heroOverlay?.reloadGameInfo(battleObject);
        dialogueObj = new HeroDialogueObject(this) { educationData = mainData };
        dialogueObj.start();
        directionDirty = false;
        canAttack = true;
        startTextAnime();
        startProperty();
        startCharge();
        startEquipment();
        startTalent();
        startPet();
        startRune();
        startRelic();
        startReward();
        startHurt();
        jqBulletIndex = 0;
        hideUIByState = true;
        stateMachine?.Reload(StateTypes, InitialStateType);
        stateMachine?.Begin(null);
        if (ins != null)
        {
            ins.finishCreateAction?.Invoke(this);
            ins.finishCreateAction = null;
            ins.originMaxHealth = maxHealth;
            ins.originMaxAttack = attack;
        }
        startStandingSkills();
    }

    /// <summary>The display, status and element skills every hero carries, then its auto-play brain.</summary>
    private void startStandingSkills()
    {
        triggerDisplaySkill("HeroHealthSkill");
        triggerDisplaySkill("UnitQtsignSkill");
        triggerDFSkill();
        triggerJZSkill();
        triggerJZZSkill();
        triggerTipsBagSkill();
        triggerTJQBSkill();
        triggerElementSkill();
        if (battleObject?.battleMode == BattleMode.Pvp)
        {
            triggerStunSkill();
            triggerFreezeSkill();
            triggerRepulseSkill();
        }
        // The AI keeps its own dictionary: it is read again on every reset.
        var ai = new Dictionary<string, object?> { ["aiType"] = 1 };
        triggerSkillInterval("HeroAISkill", DisplayTag, false, ai, false);
    }

    private void triggerDisplaySkill(string className) =>
        triggerSkillInterval(className, DisplayTag, false, null, false);

    /// <summary>The flying swords that gather round the hero.</summary>
    public void triggerDFSkill() => triggerDisplaySkill("HealthUnitDFSkill");

    /// <summary>The orbiting swords.</summary>
    public void triggerJZSkill() => triggerDisplaySkill("HealthUnitJZSkill");

    /// <summary>The golden-bell shield, and the invincibility votes it and other skills cast.</summary>
    public void triggerJZZSkill()
    {
        triggerDisplaySkill("HealthUnitJZZSkill");
        triggerDisplaySkill("HealthUnitInvincibleSkill");
    }

    /// <summary>The tips bags dropped beside the hero.</summary>
    public void triggerTipsBagSkill() => triggerDisplaySkill("HealthUnitTipsBagSkill");

    /// <summary>The volleys that fall on the farthest foes.</summary>
    public void triggerTJQBSkill() => triggerDisplaySkill("HealthUnitTJQBSkill");

    /// <summary>All seven element triggers: the three standing elements by their rows, then the four plain ones.</summary>
    public void triggerElementSkill()
    {
        startElementSkill("HealthUnitTriggerElementDotSkill", DotElementId);
        startElementSkill("HealthUnitTriggerElementElecSkill", ElecElementId);
        startElementSkill("HealthUnitTriggerElementFreezeSkill", FreezeElementId);
        triggerDisplaySkill("HealthUnitTriggerElementVampireSkill");
        triggerDisplaySkill("HealthUnitTriggerElementStunSkill");
        triggerDisplaySkill("HealthUnitTriggerElementRepulseSkill");
        triggerDisplaySkill("HealthUnitTriggerElementQtsignSkill");
    }

    private void startElementSkill(string className, int elementId)
    {
        var ps = DataUtils.Instance.popDict();
        ps["con"] = mainData?.bulletConfigRoot?.getElement(elementId);
        triggerSkillInterval(className, DisplayTag, false, ps, false);
    }

    public override UnitInsParameters getUnitInsParameter()
    {
        UnitInsParameters ps = base.getUnitInsParameter();
        ps.currHealth = DictionaryConvert.doubleValue(config, "health", -1);
        ps.maxHealth = DictionaryConvert.doubleValue(
            config,
            "maxHealth",
            heroConfig?.basic?.health ?? 0
        );
        ps.attack = heroConfig?.basic?.attack ?? 0;
        return ps;
    }

    public override void enableUpdate(float dt)
    {
        base.enableUpdate(dt);
        updateDialogue(dt);
        updateCharge(dt);
        updateHurt(dt);
        updateTextAnime(dt);
        updatePet(dt);
    }

    public override void pushExtraParts(bool dispose)
    {
        stopHurt();
        beginTryUseEquipmentAction = null;
        endTryUseEquipmentAction = null;
        stopReward();
        stopRelic();
        stopRune();
        stopPet();
        stopTalent();
        stopEquipment(dispose);
        stopCharge();
        // The books take their property shares back as they stop, so the properties go after them.
        clearBook(dispose);
        stopProperty();
        dialogueObj?.stop();
        dialogueObj = null;
        dialogNode?.dispose();
        dialogNode = null;
        heroAttackEvent = null;
        bulletOnAttackEvent = null;
        heroOnAttackEvent = null;
        heroBackStartEvent = null;
        heroBackStopEvent = null;
        heroAnimeStartEvent = null;
        if (heroNode != null)
            heroNode.changeSaEvent -= onHeroNodeChangeSa;
        base.pushExtraParts(dispose);
    }

    public override void pushOver(bool dispose)
    {
        stopSkin();
        base.pushOver(dispose);
    }
}
