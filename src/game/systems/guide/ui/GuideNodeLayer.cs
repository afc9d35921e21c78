using System;
using System.Collections.Generic;
using System.Globalization;
using SkiaSharp;
using Zenthra.Account;
using Zenthra.Data.Names;
using Zenthra.Engine.UI;
using Zenthra.Foundation;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Locale;
using Zenthra.Foundation.Notifications;
using Zenthra.Rewards;
using Zenthra.Systems.Guide;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.GuideUI;

/// <summary>Whether the guide layer lets a touch on its catcher count as a tap (Normal) or swallows it (Block).</summary>
public static class GuideNodeLayerTouchStatus
{
    public const int Normal = 0;
    public const int Block = 1;
}

/// <summary>
/// The tutorial's layer over the whole screen: a shade with a hole around the target, a touch catcher with a hole of
/// its own through which touches reach the game, the pointing hand, and the speaker's box.
/// </summary>
public partial class GuideNodeLayer
{
    public const string Package = "GuideUI";
    public const float HoleSeconds = 0.5f;
    public const float DragSeconds = 1.5f;
    private const string ResourcePattern = "[Resource_{0}]";
    private const string ResourceIconFormat = "<img src=\"{0}\" height=80% width=80% \\>{1}";
    private const string ResourceNameColor = "#FF6600";

    public int TouchStatus { get; set; } = GuideNodeLayerTouchStatus.Block;

    protected override void OnConstruct()
    {
        base.OnConstruct();
        TouchStatus = GuideNodeLayerTouchStatus.Block;
        guideGesture.layerNode = this;
        touchGuideNode.OnClick.Add(touchMaskEvent);
        touchGuideNode.OnTouchBegin.AddCapture(touchMaskEventCapture);
    }

    /// <summary>A clean layer for a new step: all shaded, nothing goes through, no hand, no running animation.</summary>
    public void showBackground()
    {
        Visible = true;
        Touchable = true;
        touchGuideNode.Alpha = 0f;
        touchGuideNode.Visible = true;
        touchGuideNode.Touchable = true;
        touchGuideNode.window.SetSize(0f, 0f);
        touchGuideNode.window.SetPosition(0f, 0f);
        // A hole animation cut short must not leave the window catching touches in the next step.
        touchGuideNode.window.Touchable = false;
        bgGuideNode.window.SetSize(0f, 0f);
        guideGesture.Rotation = 0f;
        guideGesture.hadEffect = false;
        guideGesture.hadGestures = false;
        gestureEffectNode.Visible = false;
        guideGesture.playStopAni();
        UITweens.Kill(guideGesture);
        UITweens.Kill(bgGuideNode.window);
    }

    /// <summary>Turns the hand to a direction text of the guide table (another text keeps the direction) and starts it.</summary>
    public void playGesturesNode(string? type, bool hadGestures, bool hadEffect)
    {
        if (GesturesTypes.fromText(type) is { } direction)
            guideGesture.turn(direction);
        guideGesture.hadGestures = hadGestures;
        guideGesture.hadEffect = hadEffect;
        gestureEffectNode.Visible = false;
        guideGesture.Visible = true;
        guideGesture.playAni();
    }

    public void hideGesture()
    {
        guideGesture.Visible = false;
        gestureEffectNode.Visible = false;
    }

    /// <summary>Points the hand at the target, opens the touch hole over the area and the shade's hole over the other.</summary>
    public void pointToTarget(
        UIObject? targetObj,
        UIObject? areaObj,
        UIObject? bgAreaObj,
        bool hadAni,
        bool weakGuide
    )
    {
        if (targetObj == null)
            return;
        SKPoint at = getTargetXY(targetObj);
        guideGesture.SetPosition(at.X, at.Y);
        gestureEffectNode.SetPosition(at.X, at.Y);
        UIObject? touchArea = weakGuide ? EducationNode.Instance : areaObj;
        if (touchArea != null)
        {
            SKRect hole = areaRect(touchArea, touchGuideNode);
            touchGuideNode.window.SetSize(hole.Width, hole.Height);
            touchGuideNode.window.SetPosition(hole.Left, hole.Top);
        }
        if (bgAreaObj == null)
            return;
        SKRect shade = areaRect(bgAreaObj, bgGuideNode);
        UIGraph window = bgGuideNode.window;
        if (!hadAni)
        {
            window.SetSize(shade.Width, shade.Height);
            window.SetPosition(shade.Left, shade.Top);
            return;
        }
        touchGuideNode.window.Touchable = true;
        float side = bgGuideNode.Height;
        window.SetPosition(bgGuideNode.Width / 2f - side / 2f, 0f);
        window.SetSize(side, side);
        SKPoint fromAt = window.Position;
        SKSize fromSize = window.Size;
        UITweens
            .To(0f, 1f, HoleSeconds)
            .SetTarget(window)
            .OnUpdate(t =>
                window.SetPosition(
                    fromAt.X + (shade.Left - fromAt.X) * t,
                    fromAt.Y + (shade.Top - fromAt.Y) * t
                )
            );
        UITweens
            .To(0f, 1f, HoleSeconds)
            .SetTarget(window)
            .OnUpdate(t =>
                window.SetSize(
                    fromSize.Width + (shade.Width - fromSize.Width) * t,
                    fromSize.Height + (shade.Height - fromSize.Height) * t
                )
            )
            .OnComplete(() =>
            {
                touchGuideNode.Visible = true;
                touchGuideNode.window.Touchable = false;
            });
    }

    /// <summary>The object's bounds, exactly, in the local space of another object.</summary>
    /// <remarks>An object's local space starts at its box's top left whatever its pivot: an anchored one needs no
    /// pivot offset taken off.</remarks>
    public static SKRect areaRect(UIObject obj, UIObject space)
    {
        SKPoint q1 = space.RootToLocal(obj.LocalToRoot(SKPoint.Empty));
        SKPoint q2 = space.RootToLocal(obj.LocalToRoot(new SKPoint(obj.Width, obj.Height)));
        return new SKRect(
            MathF.Min(q1.X, q2.X),
            MathF.Min(q1.Y, q2.Y),
            MathF.Max(q1.X, q2.X),
            MathF.Max(q1.Y, q2.Y)
        );
    }

    /// <summary>The target's centre in this layer's space: the hand points there whichever way it is turned.</summary>
    public SKPoint getTargetXY(UIObject targetObj) =>
        RootToLocal(
            targetObj.LocalToRoot(new SKPoint(targetObj.Width / 2f, targetObj.Height / 2f))
        );

    public void runGuideGestureAni() => guideGesture.playAni();

    /// <summary>Drags the hand from where it stands to the target, over and over, until the next step.</summary>
    public void runMoveAni(UIObject targetObj)
    {
        SKPoint end = getTargetXY(targetObj);
        SKPoint start = guideGesture.Position;
        gestureEffectNode.Visible = true;
        guideGesture.hadEffect = false;
        guideGesture.gesturesNode.ani.Stop();
        guideGesture.gesturesNode.aniStatus.SelectedIndex = 0;
        guideGesture.moveEffectEvent();
        dragOnce(start, end);
    }

    private void dragOnce(SKPoint start, SKPoint end)
    {
        UITweens
            .To(0f, 1f, DragSeconds)
            .SetTarget(guideGesture)
            .OnUpdate(t =>
                guideGesture.SetPosition(
                    snap(start.X + (end.X - start.X) * t),
                    snap(start.Y + (end.Y - start.Y) * t)
                )
            )
            .OnComplete(() =>
            {
                guideGesture.SetPosition(start.X, start.Y);
                guideGesture.moveEffectEvent();
                dragOnce(start, end);
            });
    }

    private float snap(float value) => guideGesture.PixelSnapping ? MathF.Round(value) : value;

    /// <summary>Shows one dialogue line where it says, with its mood, the player's name and resource icons filled in.</summary>
    public void reloadNPCDialogText(
        GuideTextConfig textConfig,
        Dictionary<string, string>? replaceDict
    )
    {
        npcDialogNode.Visible = true;
        npcPage.SelectedPage = textConfig.Location;
        NPCTextNode text = npcDialogNode.npcTextNode;
        text.emotionPage.SelectedPage = textConfig.SelectedPage;
        text.npcLabel.Visible = !textConfig.HasInput;
        text.npcLabel.Text = fillText(LocalizedUtils.StringForKey(textConfig.Text), replaceDict);
    }

    public const string NamelessPlayer = "少侠";

    public static string fillText(string s, Dictionary<string, string>? replaceDict) =>
        fillText(s, replaceDict, playerName);

    internal static string fillText(
        string s,
        Dictionary<string, string>? replaceDict,
        string shownName
    )
    {
        foreach (KeyValuePair<string, string> entry in GuideDataHandler.IconDictionary)
        {
            if (!s.Contains(entry.Key, StringComparison.Ordinal))
                continue;
            // A player who has not named himself yet is still spoken to.
            string value =
                entry.Key != GuideDataHandler.USERNAMEKEY ? entry.Value
                : shownName.Length > 0 ? shownName
                : LocalizedUtils.StringForKey(NamelessPlayer);
            s = s.Replace(entry.Key, value, StringComparison.Ordinal);
        }
        if (s.Contains("[Resource_", StringComparison.Ordinal))
            s = fillResources(s);
        if (replaceDict != null)
        {
            foreach (KeyValuePair<string, string> entry in replaceDict)
                s = s.Replace(entry.Key, entry.Value, StringComparison.Ordinal);
        }
        return s;
    }

    private static string playerName => PlayerDataHandler.Instance.dataRoot?.showName ?? "";

    private static string fillResources(string s)
    {
        if (ResourceDataHandler.Instance.dataRoot is not { } resources)
            return s;
        foreach (ResourceData resource in resources.dataList)
        {
            if (resource.objectConfig is null)
                continue;
            string pattern = string.Format(
                CultureInfo.InvariantCulture,
                ResourcePattern,
                resource.config.key
            );
            if (!s.Contains(pattern, StringComparison.Ordinal))
                continue;
            string icon = string.Format(
                CultureInfo.InvariantCulture,
                ResourceIconFormat,
                resource.config.url,
                StringConvert.colorString(resource.config.name, ResourceNameColor)
            );
            s = s.Replace(pattern, icon, StringComparison.Ordinal);
        }
        return s;
    }

    public void playShowInAni(Action? onComplete) => npcDialogNode.playShowInAni(onComplete);

    public void playShowOutAni(Action? onComplete) => npcDialogNode.playShowOutAni(onComplete);

    /// <summary>Hides the speaker's box at once when a guide ends, whatever line it was showing.</summary>
    public void resetDialog()
    {
        npcDialogNode.hideAtOnce();
        UITweens.Kill(guideGesture);
        UITweens.Kill(bgGuideNode.window);
    }

    public void touchMaskEvent()
    {
        LogUtils.Log("TouchMaskEvent");
        NotificationCenter.Default.Post(
            GuideNotification.TouchGuideLayerMaskNotification,
            null,
            this
        );
    }

    public void touchMaskEventCapture(UIEventContext context)
    {
        LogUtils.Log("TouchMaskEventCapture");
        if (TouchStatus != GuideNodeLayerTouchStatus.Block)
            return;
        LogUtils.Log("TouchMaskEventCapture Block");
        context.StopPropagation();
        NotificationCenter.Default.Post(
            GuideNotification.GuideStepInTouchBlockButtonNotification,
            null,
            this
        );
    }
}
