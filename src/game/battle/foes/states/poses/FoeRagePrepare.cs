namespace Zenthra.Battle.Foes.States.Poses;

/// <summary>Flies into rage: the rage sets of movement and attacks apply from here.</summary>
public class FoeRagePrepare : FoeRagePose
{
    public override string stateType => "FoeRagePrepare";

    protected override float playPose() => enemy!.playRagePrepareAnime();

    protected override void switchRage() => enemyIns.startRage();
}
