namespace Zenthra.Battle.Foes.States.Poses;

/// <summary>Goes back down to an earlier stage of the foe's follow-up cycle.</summary>
public class FoeRetransform : FoeStageChange
{
    public override string stateType => "FoeRetransform";
    public override string sourceStateType => Retransform;

    protected override float playPose() => enemy!.playRetransformAnime();

    protected override void changeStage() => enemyIns.decreaseStage();
}
