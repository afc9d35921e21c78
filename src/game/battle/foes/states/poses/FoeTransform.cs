namespace Zenthra.Battle.Foes.States.Poses;

/// <summary>Goes up to the stage the stage-change skill chose.</summary>
public class FoeTransform : FoeStageChange
{
    public override string stateType => "FoeTransform";
    public override string sourceStateType => Transform;

    protected override float playPose() => enemy!.playTransformAnime();

    protected override void changeStage() => enemyIns.increaseStage();
}
