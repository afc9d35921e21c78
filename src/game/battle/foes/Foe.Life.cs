using System.Collections.Generic;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Core.View;
using Zenthra.Foundation.Convert;

namespace Zenthra.Battle.Foes;

// Creation, taking into use, the tick and release.
public partial class Foe
{
    private const string InsKey = "ins";

    public override void prepareCreate()
    {
        base.prepareCreate();
        bodyType = UnitBody.Dynamic;
        ins = DictionaryConvert.objectValue(config, InsKey, (object?)null) as FoeIns;
        warningObject = new FoeWarningObject(this);
        _animes = new();
    }

    public override void createUnitNode() => enemyNode = createUnitNode<FoeNode>(nameof(FoeNode));

    public override void createNode()
    {
        base.createNode();
        if (enemyNode != null && foeConfig != null)
            enemyNode.size = foeConfig.basic.size;
        startProperty();
    }

    public override void createExtraParts()
    {
        if (stateMachine != null && foeConfig != null && ins != null)
            stateMachine.Reload(foeConfig.stateTypes, ins.prepareStateType);
        base.createExtraParts();
    }

    public override void popPrepare()
    {
        base.popPrepare();
        ins = DictionaryConvert.objectValue(config, InsKey, (object?)null) as FoeIns ?? ins;
        enemyNode?.reload(ins);
        // The skills started while the foe is taken into use already find its skeleton.
        sa = enemyNode?.sa;
        enemyHiddenIndex = 0;
        _currentResetDirectionDelay = 0f;
        checkResetDirection = true;
        atkMax = 1;
        currentAtkIndex = 1;
    }

    /// <summary>The body: a box of the node's size standing on the foot point.</summary>
    public override void popFixture()
    {
        base.popFixture();
        if (node == null)
            return;
        // The shape takes half extents.
        float w = node.width;
        float h = node.height;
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
        reloadStatesAfterPool();
        base.popExtraParts();
        sa = enemyNode?.sa;
        warningObject?.start();
        startAnime();
        stateMachine?.Begin(null);
        triggerRageSkill();
        triggerConvertSkill();
        triggerStunSkill();
        triggerFreezeSkill();
        triggerRepulseSkill();
        startAvatar();
    }

    // Going back to the pool ended the machine: its states were let go and no longer know this foe. A foe handed out
    // again gets new ones from its new record's row, so it fights, reports its death and forgets its last life's
    // timers like a new one.
    private void reloadStatesAfterPool()
    {
        if (stateMachine is not { unit: null } machine || foeConfig == null || ins == null)
            return;
        machine.unit = this;
        machine.Reload(foeConfig.stateTypes, ins.prepareStateType);
    }

    public override void enableUpdate(float dt)
    {
        base.enableUpdate(dt);
        warningObject?.update(dt);
        updateSkill(dt);
    }

    public override void pushExtraParts(bool dispose)
    {
        textObject?.clearText();
        stopAnime();
        stopAvatar();
        deathAction = null;
        base.pushExtraParts(dispose);
        stateMachine?.push();
        warningObject?.deleteWarning();
    }

    public override void deleteNode()
    {
        stopProperty();
        base.deleteNode();
    }

    public override void setPause()
    {
        base.setPause();
        timeScale = 0f;
    }

    public override void setResume()
    {
        base.setResume();
        timeScale = 1f;
    }

    public override UnitInsParameters getUnitInsParameter()
    {
        var parameters = new UnitInsParameters();
        FoeBasicConfig? basic = foeConfig?.basic;
        double rate = DictionaryConvert.doubleValue(config, "healthRate", 1);
        double max = DictionaryConvert.doubleValue(config, "maxHealth", basic?.health ?? 0);
        double current = DictionaryConvert.doubleValue(config, "health", rate * max);
        float healthRate = ins?.csIns?.healthRate ?? 1f;
        float attackRate = ins?.csIns?.attackRate ?? 1f;
        parameters.maxHealth = rate * max * healthRate;
        parameters.currHealth = current * healthRate;
        parameters.attack = (basic?.attack ?? 0) * attackRate;
        return parameters;
    }

    // Skills.

    public override void startSkill()
    {
        _hurtDelays = new Dictionary<int, UnitDelayObject>();
        _hurtDelayTicks.Clear();
        addDelayObject(UnitHurtSource.ShockWave, 0.5f);
        triggerHurtMixSkill();
        base.startSkill();
    }

    public override void stopSkill()
    {
        removeSkillByTag(MixDisplayTag);
        base.stopSkill();
    }

    /// <summary>A hit cooldown for one hurt source; it starts ready.</summary>
    public void addDelayObject(int source, float delay)
    {
        var timer = new UnitDelayObject { delay = delay };
        timer.start();
        // A source given a new cooldown keeps its place among the others, as in the table.
        if (_hurtDelays.TryGetValue(source, out UnitDelayObject? old))
            _hurtDelayTicks[_hurtDelayTicks.IndexOf(old)] = timer;
        else
            _hurtDelayTicks.Add(timer);
        _hurtDelays[source] = timer;
    }

    public void updateSkill(float dt)
    {
        for (int i = 0; i < _hurtDelayTicks.Count; i++)
            _hurtDelayTicks[i].update(dt);
    }

    public void triggerHealthSkill() =>
        triggerSkillInterval("FoeHealthSkill", DisplayTag, false, null, false);

    public void triggerRageSkill()
    {
        if (foeConfig?.rage != null)
            triggerSkillInterval("FoeRageSkill", "Rage", false, null, false);
    }

    public void triggerConvertSkill()
    {
        if (foeConfig?.convert != null)
            triggerSkillInterval("FoeConvertSkill", "Convert", false, null, false);
    }

    public void triggerQtsignSkill() =>
        triggerSkillInterval("UnitQtsignSkill", DisplayTag, false, null, false);
}
