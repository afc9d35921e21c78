/*
 * Fills a banner from one friend message, then runs it through a single timed tween that slides it
 * in, holds it and fades it out. reload picks the person and the wording by the message's category
 * and hands over to play, whose update callback works out position and opacity from the elapsed
 * time. finish hides the node and invokes callback, so callback has to be set before the tween
 * ends. displayAnime stays true from play until finish.
 */
using System;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.Systems.Friends;
using Zenthra.UI.FriendUI;

namespace Zenthra.UI.EducationUI;

/// <summary>The banner that slides in from the left edge for one new friend message, stays two seconds and fades.</summary>
public partial class FriendMsgTipsNode
{
    public const float SlideSeconds = 0.3f;
    public const float StaySeconds = 2f;
    public const float FadeSeconds = 0.3f;

    // Just under the top bar: lower down it would hide the home page's first side button while it shows.
    public const float HeightShare = 0.07f;

    public Action? callback { get; set; }
    public FriendMsgObject? msgObj { get; private set; }
    public bool displayAnime { get; private set; }

    public void reload(EducationNode node, FriendMsgObject msg)
    {
        msgObj = msg;
        FriendShowObject? shown = msg.category switch
        {
            FriendMsgCategory.ApplyAdd or FriendMsgCategory.ReplyAdd => msg.add?.getShowObj(
                node.mainData
            ),
            FriendMsgCategory.ApplyMsg or FriendMsgCategory.ReplyMsg => msg.msg?.getShowObj(
                node.mainData
            ),
            _ => null,
        };
        if (shown != null)
        {
            nameLabel.Text = shown.userName;
            FriendAvatar.show(avatarNode, shown);
        }
        // The when guard covers both message categories, so only a FriendAdd message gets the
        // "became friends" wording there; a null result leaves textLabel untouched.
        string? text = msg.category switch
        {
            FriendMsgCategory.ApplyAdd => FriendReplyMsgCellNode.BecameText,
            FriendMsgCategory.ReplyAdd => FriendReplyMsgCellNode.AskedText,
            FriendMsgCategory.ApplyMsg
            or FriendMsgCategory.ReplyMsg when msg.msg?.MsgType == FriendMsg.FriendAdd =>
                FriendReplyMsgCellNode.BecameText,
            _ => null,
        };
        if (text != null)
            textLabel.Text = LocalizedUtils.StringForKey(text);
        play();
    }

    private void play()
    {
        displayAnime = true;
        Visible = true;
        Alpha = 1f;
        float y = (Parent?.Height ?? UIPackage.DesignHeight) * HeightShare;
        float from = -Width;
        SetPosition(from, y);
        // Ends a run still in progress, so two tweens never write this node's position and opacity
        // together.
        UITweens.Kill(this);
        float total = SlideSeconds + StaySeconds + FadeSeconds;
        // Running linearly from 0 to total over total seconds makes t the elapsed time, 2.6
        // seconds in all.
        UITweens
            .To(0f, total, total)
            .SetTarget(this)
            .SetEase(UIEase.Linear)
            .SetIgnoreTimeScale(true)
            .OnUpdate(t =>
            {
                float slide = Math.Min(t / SlideSeconds, 1f);
                SetPosition(from * (1f - UIEase.QuadOut(slide)), y);
                // Negative until slide and stay are over: at t = 2.45 fade is 0.15, which gives an
                // opacity of 0.5.
                float fade = t - SlideSeconds - StaySeconds;
                Alpha = fade <= 0f ? 1f : 1f - Math.Min(fade / FadeSeconds, 1f);
            })
            .OnComplete(finish);
    }

    private void finish()
    {
        Visible = false;
        displayAnime = false;
        callback?.Invoke();
    }
}
