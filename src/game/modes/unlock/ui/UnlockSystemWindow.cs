using System;
using System.Collections.Generic;
using System.Numerics;
using SkiaSharp;
using Zenthra.Engine.Skeletons;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.MainScreen;
using Zenthra.Modes;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.UI.CommonUI;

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

    /// <summary>The burst of light behind the icon, and its one clip.</summary>
    public const string Effect = "eft_ui_8";
    public const string EffectClip = "ui1";

    private readonly BaseUISource _uiSource = new(Package);
    private Dictionary<string, ISideBtn> _sideBtns = new();
    private UIObject? _target;
    private Action? _callBack;
    private Action? _afterUnlockAniOfSideBtnAction;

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

    /// <summary>The burst, once it has loaded; without it the icon shows alone.</summary>
    public SkeletonRenderer? sa { get; private set; }

    /// <summary>Where the icon lands; none leaves the window to close without the flight.</summary>
    public UIObject? target => _target;

    /// <summary>The main screen's side buttons by the system they open.</summary>
    public IReadOnlyDictionary<string, ISideBtn> sideBtns => _sideBtns;

    protected override void OnInit()
    {
        base.OnInit();
        viewNode = mainNode!.adapterNode.mainNode;
        viewNode.backBtn.OnClick.Add(CloseBtnEvent);
        sa = SkeletonGraph.host(viewNode.animeGraph, Effect, 1f);
        // The light bursts as the icon reaches its full size.
        viewNode.iconAni.SetHook("playUnlockAni", () => sa?.Play(EffectClip, false));
        viewNode.unlockIcon.Url = unlockConfig.url;
        EducationUINode? ui = EducationNode.Instance?.uiNode;
        _sideBtns = sideBtnsOf(ui);
        _target = targetOf(unlockConfig.system, ui, _sideBtns);
        if (_target?.Parent is DailyActEntranceNode entrance)
            _callBack = entrance.playAppearAni;
        else if (_target is NPCFriendshipSideBtn npc)
            _afterUnlockAniOfSideBtnAction = npc.reloadView;
        prepareSideBtn();
        viewNode.infoLabel.Text = LocalizedUtils.Format(
            OpenFormat,
            "[color="
                + NameColor
                + "]"
                + LocalizedUtils.StringForKey(unlockConfig.name)
                + "[/color]"
        );
    }

    public const float RaceWindowDelay = 1f / 3f;

    /// <summary>Where a system is entered from: a tab, a button of the home page, or its side button.</summary>
    public static UIObject? targetOf(
        string system,
        EducationUINode? ui,
        IReadOnlyDictionary<string, ISideBtn> sideBtns
    ) =>
        ui == null
            ? null
            : system switch
            {
                "trial" or "duelRank" or "endlessChapter" or "runeChest" => ui.tabBtn1,
                "offlineQuick" => ui.chapterNode.bottomNode.offlineBtn,
                "npcFriendship" => ui.chapterNode.bottomNode.npcFriendshipBtn,
                "shentong" => ui.tabBtn4,
                "relic" => ui.tabBtn2,
                "dailyAct" => ui.chapterNode.dailyActNode.animLocateGraph,
                _ => sideBtns.GetValueOrDefault(system) as UIObject,
            };

    /// <summary>The system a side button opens; none for the buttons no announcement flies to.</summary>
    public static string? sideKeyOf(ISideBtn btn) =>
        btn switch
        {
            InnSideBtn => "inn",
            CardSideBtn => "card",
            FriendSideBtn => "friend",
            RankSideBtn => "rank",
            ForgeActSideBtn => "forgeAct",
            RaceSideBtn => "race",
            _ => null,
        };

    /// <summary>The side buttons of both columns by system; a later button of one kind takes an earlier one's place.</summary>
    public static Dictionary<string, ISideBtn> sideBtnsOf(EducationUINode? ui)
    {
        var filed = new Dictionary<string, ISideBtn>();
        if (ui == null)
            return filed;
        foreach (EducationSideBtnListNode column in new[] { ui.leftSideList, ui.rightSideList })
        {
            foreach (ISideBtn btn in column.btnList)
            {
                if (sideKeyOf(btn) is { } key)
                    filed[key] = btn;
            }
        }
        return filed;
    }

    // A side button waits unseen in its place, so that the icon lands where the button will pop in.
    private void prepareSideBtn()
    {
        if (_target is not ISideBtn)
            return;
        if (unlockConfig.system == "race" && EducationNode.Instance?.mainData is { } data)
        {
            data.raceUnlockAniStop(RaceWindowDelay);
            string key = data.raceDataRoot?.currData.scoreRewardKey ?? "";
            if (Zenthra.Data.Catalogue.ObjectDataHandler.Instance.GetObjectConfig(key) is { } item)
                viewNode.unlockIcon.Url = item.FullUrl;
        }
        _target.Visible = true;
        _target.Alpha = 0f;
        UIObject button = _target;
        _afterUnlockAniOfSideBtnAction = () => playSideBtnShowAni(button);
    }

    /// <summary>The side button shows itself now that its system is open, with a small pop.</summary>
    public static void playSideBtnShowAni(UIObject btn)
    {
        btn.Alpha = 1f;
        (btn as MainScreen.ISideAniBtn)?.reloadVisible();
        btn.SetScale(0f, 0f);
        UITweens
            .To(0f, 1.1f, 0.1f)
            .SetTarget(btn)
            .OnUpdate(v => btn.SetScale(v, v))
            .OnComplete(() =>
                UITweens.To(1.1f, 1f, 0.1f).SetTarget(btn).OnUpdate(v => btn.SetScale(v, v))
            );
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
        _callBack?.Invoke();
        UITimers.Once(MathF.Max(closing, flight), _ =>
        {
            _afterUnlockAniOfSideBtnAction?.Invoke();
            base.CloseBtnEvent();
        });
    }

    // A step back from the target, then straight onto it at its size; the length of the flight.
    private float fly(UIObject to)
    {
        UILoader icon = viewNode.unlockIcon;
        // The icon is laid out centred on the panel; let go of that, or each resize on the way would put it back.
        icon.SetAnchor(UIAnchor.None);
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

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        if (viewNode != null)
            SkeletonGraph.release(viewNode.animeGraph);
        sa = null;
        base.Dispose();
    }
}
