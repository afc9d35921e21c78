/*
 * Draws a talent's card and, when playAni is called, runs its reveal as a small state machine.
 * reload binds the talent and follows its upgradeAction, redrawing the view when that fires.
 * playAni moves status from None to Prepare; the per-frame update then goes to Stay, scales the
 * card by the bone and ends in Over, while enter does the one-time work of a step. At None, update
 * does nothing.
 */
using System;
using System.Globalization;
using System.Numerics;
using Zenthra.Engine;
using Zenthra.Engine.Skeletons;
using Zenthra.Engine.UI;
using Zenthra.Systems.Talents;
using Zenthra.UI.CommonUI;

namespace Zenthra.UI.EducationUI;

/// <summary>
/// The large card of the result and detail windows. Its reveal rides the card on the animation's bone: the card grows
/// out of nothing, turns face up on the animation's event, and its text fades in when the clip is over.
/// </summary>
public partial class TalentDisplayNode
{
    public const string Animation = "eft_ui_2";
    public const string RevealClip = "ui1";
    public const string CardBone = "card1";
    public const string FaceUpEvent = "event.atk.trigger";
    public const float FadeSeconds = 1f / 6f;

    /// <summary>The real time of the last frame; tests step it by hand.</summary>
    internal static Func<float> unscaledDeltaTime { get; set; } =
        () => EngineRuntime.Current.Clock.UnscaledDeltaTime;

    private readonly Action<object?> _update;
    private int _status = TalentDisplayNodeStatus.None;

    public TalentDisplayNode() => _update = update;

    public EducationNode? mainNode { get; private set; }
    public TalentData? talentData { get; private set; }
    public SkeletonRenderer? sa { get; private set; }
    public Action? callback { get; private set; }
    public string? bone { get; private set; }
    public float currentDelay { get; private set; }
    public float delay { get; private set; }

    public int status
    {
        get => _status;
        set
        {
            // Setting the current value does nothing, so a step's work in enter runs once per
            // change. The field is set before enter, so code called from there already reads the
            // new status.
            if (_status == value)
                return;
            _status = value;
            enter(value);
        }
    }

    protected override void OnConstruct()
    {
        base.OnConstruct();
        sa = SkeletonGraph.host(graph, Animation, 1f);
        if (sa != null)
        {
            // The skeleton and currentDelay both run on unscaled time, so the wait in update keeps
            // pace with the clip when game time is slowed or stopped.
            sa.UseUnscaledTime = true;
            graph.Visible = false;
            sa.State!.Event += onAnimationEvent;
        }
        UITimers.AddUpdate(_update);
    }

    public void reload(EducationNode? node, TalentData talent)
    {
        // Unsubscribing first keeps a single subscription when the same talent is bound again, and
        // stops an earlier talent from redrawing this card.
        if (talentData != null)
            talentData.upgradeAction -= reloadView;
        mainNode = node;
        talentData = talent;
        talent.upgradeAction += reloadView;
        reloadView();
    }

    private void reloadView(TalentData _) => reloadView();

    /// <summary>
    /// Leaves the lock or unlock page untouched, so a redraw cannot turn the card over in
    /// mid-reveal; TalentDetailWindow sets that page itself after reload.
    /// </summary>
    public void reloadView()
    {
        if (talentData is not { } talent)
            return;
        string quality = talent.config.Quality.ToString(CultureInfo.InvariantCulture);
        qualityPage.SelectedPage = quality;
        node.iconNode.Url = talent.config.url;
        node.titleLabel.Text = talent.name;
        descLabel.Text = talent.localizedDesc;
        node.showStars(talent.level);
    }

    /// <summary>Starts the reveal; the callback runs once, when the card has settled.</summary>
    public void playAni(Action? done)
    {
        callback = done;
        node.status.SelectedPage = "lock";
        node.SetScale(0f, 0f);
        descLabel.Alpha = 0f;
        if (_status == TalentDisplayNodeStatus.None)
            status = TalentDisplayNodeStatus.Prepare;
    }

    private void enter(int value)
    {
        switch (value)
        {
            case TalentDisplayNodeStatus.Stay:
                graph.Visible = true;
                bone = CardBone;
                currentDelay = 0f;
                // The result of Play is the time to wait. Without a skeleton it is 0, so the first
                // Stay frame sets full scale and moves on to Over.
                delay = sa?.Play(RevealClip, false) ?? 0f;
                break;
            case TalentDisplayNodeStatus.Over:
                UITweens
                    .To(0f, 1f, FadeSeconds)
                    .SetTarget(descLabel)
                    .OnUpdate(t => descLabel.Alpha = t);
                // Taken out of the field before the call, so it cannot run twice and a callback
                // set from inside it is kept. It runs as the fade starts, not when it ends.
                Action? done = callback;
                callback = null;
                done?.Invoke();
                break;
        }
    }

    private void update(object? _)
    {
        switch (_status)
        {
            case TalentDisplayNodeStatus.Prepare:
                // The animation loads with the node; a card without one goes straight on.
                status = TalentDisplayNodeStatus.Stay;
                break;
            case TalentDisplayNodeStatus.Stay:
                if (sa != null && bone != null)
                {
                    Vector2 scale = sa.GetBoneWorldScale(bone);
                    node.SetScale(scale.X, scale.Y);
                }
                else
                    node.SetScale(1f, 1f);
                // With a delay of 1 and frames of 0.4, the sum passes the delay on the third
                // frame, at 1.2.
                currentDelay += unscaledDeltaTime();
                if (currentDelay >= delay)
                    status = TalentDisplayNodeStatus.Over;
                break;
        }
    }

    private void onAnimationEvent(TrackEntry entry, SkeletonEvent e)
    {
        if (e.Name == FaceUpEvent)
            node.status.SelectedPage = "unlock";
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        UITimers.Remove(_update);
        if (sa?.State != null)
            sa.State.Event -= onAnimationEvent;
        SkeletonGraph.release(graph);
        sa = null;
        if (talentData != null)
            talentData.upgradeAction -= reloadView;
        talentData = null;
        mainNode = null;
        base.Dispose();
    }
}
