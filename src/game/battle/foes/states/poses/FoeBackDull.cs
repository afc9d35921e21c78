/*
 * Slides the foe backwards during a timed rest, reusing the Stay step and timer of FoeDull. Events
 * of the back clip switch _needMove on and off, and updateStayAction moves the node only in
 * between.
 */
using Zenthra.Engine.Skeletons;

namespace Zenthra.Battle.Foes.States.Poses;

/// <summary>Rests by recoiling: it slides back against its facing while its back clip marks the step.</summary>
public class FoeBackDull : FoeDull
{
    private bool _needMove;

    public override string stateType => "FoeBackDull";
    public override bool needAnimationEvent => true;

    public override void runStayAction()
    {
        base.runStayAction();
        _needMove = false;
        enemy!.playBackAnime();
    }

    public override void updateStayAction(float dt)
    {
        base.updateStayAction(dt);
        Foe foe = enemy!;
        // The sign of scaleX sets the direction and its size scales the step: scaleX -1, speed 120
        // and dt 0.1 move x by +12.
        if (_needMove && foe.nodeExist)
            foe.node!.x -= foe.node.scaleX * (config?.speed ?? 0f) * dt;
    }

    public override void AnimationEvent(TrackEntry entry, SkeletonEvent e)
    {
        if (e.Name == "back.move.start")
            _needMove = true;
        else if (e.Name == "back.move.stop")
            _needMove = false;
    }
}
