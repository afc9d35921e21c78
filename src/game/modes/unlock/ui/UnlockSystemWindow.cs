using System;
using System.Numerics;
using SkiaSharp;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.Modes;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;

namespace Zenthra.UI.EducationUI;

/// <summary>
/// "… is open": a newly opened system's icon and name; closed, the icon backs off a step and flies to where the
/// system is entered.
/// </summary>
public sealed class UnlockSystemWindow : PopupWindow<UnlockSystemMainNode>
{
    public const string Package = "EducationUI";
    public const string OpenFormat = "{0}开启了";
    public const string NameColor = "#FF8C00";

    private const float FadeSeconds = 1f / 6f;
    private const float BackSeconds = 0.2f;
    private const float FlySeconds = 4f / 15f;
    private const float BackStep = 100f;
    private const float PopSeconds = 0.1f;

    private readonly BaseUISource _uiSource = new(Package);
    private UIObject? _target;

    public UnlockSystemWindow(UnlockSystemConfig unlockConfig)
    {
        this.unlockConfig = unlockConfig;
        EducationUIBinder.BindAll();
        AddUISource(_uiSource);
        PackageName = Package;
        ResourceName = "UnlockSystemMainNode";
    }

    public UnlockSystemConfig unlockConfig { get; }
    public UnlockSystemNode viewNode { get; private set; } = null!;

    /// <summary>Where the icon lands; none leaves the window to close without the flight.</summary>
    public UIObject? target => _target;

    protected override void OnInit()
    {
        base.OnInit();
        viewNode = mainNode!.adapterNode.mainNode;
        viewNode.backBtn.OnClick.Add(CloseBtnEvent);
        viewNode.unlockIcon.Url = unlockConfig.url;
        _target = targetOf(unlockConfig.system, EducationNode.Instance?.uiNode);
        viewNode.infoLabel.Text = LocalizedUtils.Format(
            OpenFormat,
            "[color="
                + NameColor
                + "]"
                + LocalizedUtils.StringForKey(unlockConfig.name)
                + "[/color]"
        );
    }

    /// <summary>The tab a system is entered from.</summary>
    public static UIObject? targetOf(string system, EducationUINode? ui) =>
        ui == null
            ? null
            : system switch
            {
                "trial" or "duelRank" or "endlessChapter" or "runeChest" => ui.tabBtn1,
                "shentong" => ui.tabBtn4,
                "relic" => ui.tabBtn2,
                "inn" => sideBtn<InnSideBtn>(ui),
                "forgeAct" => sideBtn<ForgeActSideBtn>(ui),
                "dailyAct" => ui.chapterNode.dailyActNode.animLocateGraph,
                "npcFriendship" => ui.chapterNode.npcFriendshipBtn,
                _ => null,
            };

    private static UIObject? sideBtn<T>(EducationUINode ui)
        where T : UIObject
    {
        foreach (var btn in ui.rightSideList.btns)
            if (btn is T found)
                return found;
        return null;
    }

    // Once the icon has landed, what it flew to comes in: a side button pops in, the activity's entrance grows.
    private static void revealTarget(UIObject target)
    {
        switch (target)
        {
            case Zenthra.MainScreen.ISideAniBtn side:
                side.reloadVisible();
                target.SetScale(0, 0);
                UITweens
                    .To(0f, 1f, PopSeconds)
                    .SetTarget(target)
                    .OnUpdate(t => target.SetScale(1.1f * t, 1.1f * t))
                    .OnComplete(() =>
                        UITweens
                            .To(1.1f, 1f, PopSeconds)
                            .SetTarget(target)
                            .OnUpdate(s => target.SetScale(s, s))
                    );
                break;
            case NPCFriendshipSideBtn npc:
                npc.reloadView();
                break;
            case var graph when graph.Parent is DailyActEntranceNode entrance:
                entrance.playAppearAni();
                break;
        }
    }

    protected override void DoShowAnimation()
    {
        fadeModal(0f, BackgroundAlpha);
        viewNode.iconAni.Play(OnShown);
    }

    public void playAni(Action? completed) => viewNode.iconAni.Play(completed);

    public override void CloseBtnEvent()
    {
        if (!Touchable)
            return;
        Touchable = false;
        fadeModal(BackgroundAlpha, 0f);
        viewNode.closeAni.Play();
        float closing = viewNode.closeAni.TotalDuration;
        float flight = _target != null ? fly(_target) : 0f;
        UIObject? landed = _target;
        UITimers.Once(MathF.Max(closing, flight), _ =>
        {
            if (landed != null)
                revealTarget(landed);
            base.CloseBtnEvent();
        });
    }

    // A step back from the target, then straight onto it at its size; the length of the flight.
    private float fly(UIObject to)
    {
        UILoader icon = viewNode.unlockIcon;
        SKPoint end = viewNode.GlobalToLocal(to.LocalToGlobal(0, 0));
        var start = new Vector2(icon.X, icon.Y);
        Vector2 delta = new Vector2(end.X, end.Y) - start;
        Vector2 u = delta.Length() > 0.00001f ? Vector2.Normalize(delta) : Vector2.Zero;
        Vector2 back = start - BackStep * u;
        float width = icon.Width;
        float height = icon.Height;
        UITweens
            .To(0f, 1f, BackSeconds)
            .SetTarget(icon)
            .OnUpdate(t =>
                icon.SetPosition(start.X + (back.X - start.X) * t, start.Y + (back.Y - start.Y) * t)
            );
        UITweens
            .To(0f, 1f, FlySeconds)
            .SetDelay(BackSeconds)
            .SetTarget(icon)
            .OnUpdate(t =>
            {
                icon.SetPosition(back.X + (end.X - back.X) * t, back.Y + (end.Y - back.Y) * t);
                icon.SetSize(width + (to.Width - width) * t, height + (to.Height - height) * t);
            });
        return BackSeconds + FlySeconds;
    }

    private static void fadeModal(float from, float to)
    {
        if (UIRoot.Instance?.ModalLayer is not { } layer)
            return;
        layer.Alpha = from;
        UITweens.To(from, to, FadeSeconds).SetTarget(layer).OnUpdate(a => layer.Alpha = a);
    }
}
