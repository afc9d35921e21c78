namespace Zenthra.Battle.Foes.States.Poses;

/// <summary>Calms down: the plain sets of movement and attacks apply again.</summary>
public class FoeRageOver : FoeRagePose
{
    public override string stateType => "FoeRageOver";

    protected override float playPose() => enemy!.playRageOverAnime();

    protected override void switchRage() => enemyIns.stopRage();
}
