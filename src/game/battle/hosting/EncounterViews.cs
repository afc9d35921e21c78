/*
 * Wraps two engine objects for the battle's encounters: a skeleton in the world and a countdown
 * node placed through the overlay. The figure forwards everything to its skeleton and holds no
 * state of its own. The countdown starts on its time page, is repositioned by follow, and turns to
 * the flag page with a short pop. It must not be used after remove, which disposes its node.
 */
using System.Numerics;
using SkiaSharp;
using Zenthra.Battle.Core.World;
using Zenthra.Engine;
using Zenthra.Engine.Drawing;
using Zenthra.Engine.UI;
using Zenthra.Scene.Skeletons;
using Zenthra.UI.EducationUI;

namespace Zenthra.Battle.Hosting;

/// <summary>An encounter's NPC on the battlefield: its skeleton among the foes, drawn on the ground layer.</summary>
public sealed class EncounterFigure : IEncounterFigure
{
    private readonly SkeletonAnimation _sa;

    public EncounterFigure(SkeletonAnimation sa) => _sa = sa;

    public SkeletonAnimation sa => _sa;

    public float x
    {
        get => _sa.x;
        set => _sa.x = value;
    }

    public float y
    {
        get => _sa.y;
        set => _sa.y = value;
    }

    public float scaleX
    {
        get => _sa.scaleX;
        set => _sa.scaleX = value;
    }

    public float width => _sa.width;

    public bool visible
    {
        get => _sa.visible;
        set => _sa.visible = value;
    }

    public float play(string clip, bool loop) => _sa.setAnimation(clip, loop);

    /// <summary>
    /// Appends the clip on track 0 behind what is already there; without an AnimationState nothing
    /// is queued.
    /// </summary>
    public void queue(string clip, bool loop) => _sa.AnimationState?.AddAnimation(0, clip, loop);

    public void remove() => _sa.removeFromParent();
}

/// <summary>The countdown over a waiting NPC, on the stage's effect layer: the time, or a flag once reached.</summary>
public sealed class EncounterCountdown : IEncounterCountdown
{
    private const string TimePage = "Time";
    private const string FlagPage = "Flag";
    private const float PopSeconds = 0.1f;

    private readonly EventNpcTimeNode _node;
    private readonly EducationBattleUINode _overlay;

    public EncounterCountdown(EventNpcTimeNode node, EducationBattleUINode overlay)
    {
        _node = node;
        _overlay = overlay;
        _node.status.SelectedPage = TimePage;
    }

    public EventNpcTimeNode view => _node;

    public void setText(string text) => _node.timeLabel.Text = text;

    public void showFlag()
    {
        _node.Visible = true;
        _node.status.SelectedPage = FlagPage;
        // A tween still running on the node would go on writing its scale, so it is killed before
        // the pop starts from 0.
        UITweens.Kill(_node);
        _node.SetScale(0f, 0f);
        // The scale grows from 0 to 1.1 in 0.1 s, then settles to 1 in another 0.1 s. Both tweens
        // target the node, which lets remove kill either one.
        UITweens
            .To(0f, 1.1f, PopSeconds)
            .SetTarget(_node)
            .OnUpdate(s => _node.SetScale(s, s))
            .OnComplete(() =>
                UITweens
                    .To(1.1f, 1f, PopSeconds)
                    .SetTarget(_node)
                    .OnUpdate(s => _node.SetScale(s, s))
            );
    }

    public bool visible
    {
        get => _node.Visible;
        set => _node.Visible = value;
    }

    /// <summary>Hangs from its top centre, this many world units above the point.</summary>
    public void follow(float x, float y, float above)
    {
        // The offset is added in world units, before the point is converted to the coordinates of
        // the node's parent.
        SKPoint at = _overlay.worldToParentOf(_node, new Vector2(x, y + above));
        _node.SetPosition(at.X, at.Y);
    }

    public void remove()
    {
        // Tweens go first, because their callbacks write to the node that is disposed below.
        UITweens.Kill(_node);
        _node.RemoveFromParent();
        _node.Dispose();
    }
}
