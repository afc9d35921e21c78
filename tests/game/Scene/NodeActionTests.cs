/*
 * Checks the tweens that INodeAction starts on nodes: what they end at, and what stopping,
 * completing or releasing does to them. Each test starts actions on new nodes and most then step
 * the engine by a fixed frame time to pass the durations. Callbacks add different amounts to a
 * counter, so its total tells which of them ran.
 */
using System.Numerics;
using Xunit;
using Zenthra.Engine;
using Zenthra.Engine.Tweening;
using Zenthra.Scene.Actions;
using Zenthra.Scene.Nodes;

namespace Zenthra.Game.Tests.Scene;

[Collection(SceneEngine.Name)]
public sealed class NodeActionTests
{
    /// <summary>
    /// Adding a half rounds to the nearest whole frame, so 0.9 seconds gives 54 steps even if the
    /// product falls just under 54.
    /// </summary>
    private static void run(EngineRuntime engine, float seconds)
    {
        for (int i = 0; i < (int)(seconds * 60f + 0.5f); i++)
            engine.Step(1.0 / 60.0);
    }

    [Fact]
    public void ValueTweensRunOnUnscaledTimeAndByFormsFixTheirEndAtTheCall()
    {
        using EngineRuntime engine = SceneEngine.make();
        Time.TimeScale = 0f;
        CCNode n = CCNode.node<CCNode>("n");
        n.xy = new Vector2(1f, 1f);
        // The end is (1, 1) + (2, 0) = (3, 1), worked out here. Worked out at the first step,
        // after the move below, it would be (7, 5).
        INodeAction.moveBy(n, new Vector2(2f, 0f), 0.5f);
        n.xy = new Vector2(5f, 5f);
        INodeAction.fadeTo(n, 0.5f, 0.5f);

        run(engine, 0.6f);

        // Set back before the checks, so that a failing one does not leave the time scale at 0.
        Time.TimeScale = 1f;
        Assert.Equal(new Vector2(3f, 1f), n.xy);
        Assert.Equal(0.5f, n.alpha);
    }

    [Fact]
    public void StoppingByTagCompletesWhileStoppingAllKillsAndReleasingStopsEverything()
    {
        using EngineRuntime engine = SceneEngine.make();
        CCNode n = CCNode.node<CCNode>("n");
        int done = 0;
        INodeAction.runDelayAction(n, 5f, () => done++).SetId("Animate");
        INodeAction.runDelayAction(n, 5f, () => done += 10);
        Assert.NotNull(INodeAction.getActionByTag(n, "Animate"));

        INodeAction.stopActionByTag(n, "Animate");
        // Completing runs the tagged callback at once; the untagged one would have made this 11.
        Assert.Equal(1, done);
        Assert.Null(INodeAction.getActionByTag(n, "Animate"));

        INodeAction.scaleTo(n, 3f, 1f);
        n.remove();
        // Longer than both the 5 second delay and the scaling, so a tween that survived the
        // release would show in the counter or the scale.
        run(engine, 6f);
        Assert.Equal(1, done);
        Assert.Equal(1f, n.scale);
    }

    [Fact]
    public void AFadeOutRemovalLeavesTheParentAfterTwiceTheDuration()
    {
        using EngineRuntime engine = SceneEngine.make();
        CCNode root = CCNode.node<CCNode>("root");
        CCNode n = CCNode.node<CCNode>("n");
        root.addChild(n);
        INodeAction.runRemoveActionByFadeOut(n, 0.5f);
        // Twice 0.5 is 1 second: the checks fall at 0.9 and 1.1, on either side of it.
        run(engine, 0.9f);
        Assert.True(n.parentExist);
        run(engine, 0.2f);
        Assert.False(n.parentExist);
    }

    [Fact]
    public void ACompletionThatStopsAnotherNodesTaggedTweensDoesNotBreakTheStop()
    {
        using EngineRuntime engine = SceneEngine.make();
        CCNode a = CCNode.node<CCNode>("a");
        CCNode b = CCNode.node<CCNode>("b");
        int done = 0;
        INodeAction.runDelayAction(b, 5f, () => done += 10).SetId("Animate");
        // Completing this action starts a second stop inside the first one, which must still reach
        // the action added after it.
        INodeAction
            .runDelayAction(a, 5f, () => INodeAction.stopActionByTag(b, "Animate"))
            .SetId("Animate");
        INodeAction.runDelayAction(a, 5f, () => done++).SetId("Animate");

        INodeAction.stopActionByTag(a, "Animate");

        // 10 from the other node's action and 1 from this node's second one; each ran once.
        Assert.Equal(11, done);
    }

    [Fact]
    public void RemovingThroughAVariableDetachesTheNodeAndClearsTheVariable()
    {
        using EngineRuntime engine = SceneEngine.make();
        CCNode root = CCNode.node<CCNode>("root");
        CCNode? held = CCNode.node<CCNode>("held");
        root.addChild(held);
        // Keeps a second reference, since the call sets the variable itself to null.
        CCNode child = held;

        INodeChild.removeFromParent(ref held);

        Assert.Null(held);
        Assert.False(child.parentExist);
        Assert.Equal(0, root.childrenCount);
        // Calling it again with null is allowed and does nothing.
        INodeChild.removeFromParent(ref held);
        Assert.Null(held);
    }
}
