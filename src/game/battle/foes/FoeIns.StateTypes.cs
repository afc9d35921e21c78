/*
 * Picks state class names by asking the foe's row with the current stage, a role key and a default
 * name. Nothing is cached, so a read after a stage or attack change can give another name.
 */
namespace Zenthra.Battle.Foes;

// The state class the foe enters for each role at its current stage and attack.
public sealed partial class FoeIns
{
    /// <summary>
    /// The extra key is null while no attack is chosen or its config is missing.
    /// </summary>
    public string attackStateType =>
        stateType("attack", "FoeAttack", atkSkillObj?.attackConfig?.attackKey);

    public string deathStateType => stateType("death", "FoeDeath", null);
    public string moveStateType => stateType("move", "FoeMove", null);

    public string dullStateType => stateType("dull", "FoeDull", atkSkillObj?.attackConfig?.dull);

    public string prepareStateType => stateType("prepare", "FoePrepare", null);
    public string retransformStateType => stateType("retransform", "FoeRetransform", null);
    public string stunStateType => stateType("stun", "FoeStun", null);
    public string transformStateType => stateType("transform", "FoeTransform", null);
    public string leaveStateType => stateType("leave", "FoeLeave", null);
    public string suicideStateType => stateType("suicide", "FoeSuicide", null);

    /// <summary>
    /// A close relation is tested first, so a keep state set in the row has no effect on it.
    /// </summary>
    public string keepStateType =>
        isCloseRelation ? "FoeRelationKeep" : stateType("keep", "FoeKeep", null);

    public string ragePrepareStateType => "FoeRagePrepare";
    public string rageOverStateType => "FoeRageOver";
    public string hitDeathStateType => "FoeHitDeath";

    /// <summary>
    /// Without a row, the default name is returned.
    /// </summary>
    private string stateType(string key, string defaultStateType, string? otherKey) =>
        config?.getStateType(stage, key, defaultStateType, otherKey) ?? defaultStateType;
}
