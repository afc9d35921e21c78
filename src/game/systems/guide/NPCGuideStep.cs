using System.Collections.Generic;
using Zenthra.Data.Names;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Notifications;
using Zenthra.Shell;
using Zenthra.UI.GuideUI;

namespace Zenthra.Systems.Guide;

/// <summary>Where the speaker's box stands for a line: the pages of the guide layer's position controller.</summary>
public static class NPCLocation
{
    public const string leftUp = "leftup";
    public const string leftDown = "leftdown";
    public const string leftMiddle = "leftmiddle";
    public const string rightUp = "rightup";
    public const string rightDown = "rightdown";
    public const string rightMiddle = "rightmiddle";
}

/// <summary>Who speaks a step's lines.</summary>
public static class NPCTextType
{
    public const string NPC = "npc";
    public const string Hero = "hero";
}

public static class NPCGuideStepStatus
{
    public const int None = 0;
    public const int Prepare = 1;
    public const int ShowIn = 2;
    public const int ShowText = 3;
    public const int ShowTextEnd = 4;
    public const int ShowOut = 5;
    public const int Over = 6;
}

public static class NPCGuideCompleteStatus
{
    public const int None = 0;
    public const int Stay = 1;
    public const int Over = 2;
}

/// <summary>
/// A step that speaks: its lines come one after the other in the speaker's box, each tap on the layer moving on, and
/// it may point the hand at a target. It completes when its lines are over, its timer runs out or its notification
/// arrives, always through the box's leaving animation.
/// </summary>
public class NPCGuideStep : DelayGuideStep
{
    private int _textStatus;

    public Dictionary<string, string>? textReplaceDict { get; protected set; }

    protected string _textType = NPCTextType.NPC;
    protected readonly List<GuideTextConfig> _textList = new();
    protected int _textIndex;
    protected int _completeStatus;

    // A list whose scrolling the step switched off; it scrolls again when the step completes or ends.
    protected UIComponent? _mainList;

    public int textStatus
    {
        get => _textStatus;
        protected set
        {
            if (_textStatus == value)
                return;
            _textStatus = value;
            enterTextStatus(value);
        }
    }

    public int completeStatus => _completeStatus;

    public bool hasTexts => _textList.Count > 0;

    public bool textOver => _textIndex >= _textList.Count - 1;

    // The hero's lines stand in the same box as the master's: a player reads them alike.
    private bool showsBox => _textType is NPCTextType.NPC or NPCTextType.Hero;

    // Every run starts afresh: a step object serves its guide each time the guide runs, and a last step that does
    // not end its guide starts over.
    public override void Start()
    {
        if (status != GuideStepStatus.None)
            return;
        _completeStatus = NPCGuideCompleteStatus.None;
        _textStatus = NPCGuideStepStatus.None;
        base.Start();
        NotificationCenter.Default.Register(
            GuideNotification.TouchGuideLayerMaskNotification,
            this,
            onMaskTouched
        );
    }

    public override void StepPrepare()
    {
        status = GuideStepStatus.Prepare;
        initTexts();
    }

    public virtual void initTexts()
    {
        _textList.Clear();
        _textList.AddRange(config.TextList);
        _textIndex = 0;
        _textType = config.TextType;
    }

    public override void StepProcess()
    {
        base.StepProcess();
        if (config.WeakGuide && educationNode is { } screen)
            setGestures(screen, screen, screen);
        textStatus = hasTexts ? NPCGuideStepStatus.Prepare : NPCGuideStepStatus.None;
    }

    public override void ProcessUpdateStatus()
    {
        base.ProcessUpdateStatus();
        // No typing effect runs, so a line stands whole from the frame after it came in.
        if (_textStatus == NPCGuideStepStatus.ShowText)
            textStatus = NPCGuideStepStatus.ShowTextEnd;
    }

    private void enterTextStatus(int value)
    {
        switch (value)
        {
            case NPCGuideStepStatus.Prepare:
                if (getTextData(_textIndex) is { } line)
                    updateNpcDialogText(line);
                textStatus = NPCGuideStepStatus.ShowIn;
                break;
            case NPCGuideStepStatus.ShowIn:
                if (showsBox && overlay is { } layer)
                    layer.playShowInAni(onShownIn);
                else
                    textStatus = NPCGuideStepStatus.ShowText;
                break;
            case NPCGuideStepStatus.ShowText:
                Global.setTouchStatus(GuideNodeLayerTouchStatus.Normal);
                break;
            case NPCGuideStepStatus.ShowOut:
                Global.setTouchStatus(GuideNodeLayerTouchStatus.Block);
                if (showsBox && overlay is { } outLayer)
                    outLayer.playShowOutAni(playShowOutAniOver);
                else
                    playShowOutAniOver();
                break;
            case NPCGuideStepStatus.Over:
                if (config.StepCompleteNotification.Length == 0)
                    StepComplete();
                break;
        }
    }

    private void onShownIn()
    {
        if (_textStatus == NPCGuideStepStatus.ShowIn)
            textStatus = NPCGuideStepStatus.ShowText;
    }

    // A leaving that ends after the step has completed or stopped is no longer this step's: the box and the touch
    // status belong to whatever came since.
    public void playShowOutAniOver()
    {
        if (_textStatus != NPCGuideStepStatus.ShowOut)
            return;
        hideBox();
        Global.setTouchStatus(GuideNodeLayerTouchStatus.Normal);
        if (textOver)
        {
            textStatus = NPCGuideStepStatus.Over;
            return;
        }
        _textIndex++;
        textStatus = NPCGuideStepStatus.Prepare;
    }

    public virtual bool canTouchEvent() => true;

    private void onMaskTouched(NotificationMessage message) => TouchGuideLayerMaskEvent();

    /// <summary>A tap on the layer moves the lines on: the next line, the box leaving, or the end.</summary>
    public virtual void TouchGuideLayerMaskEvent()
    {
        if (_textStatus == NPCGuideStepStatus.None || !IsGuidingStep())
            return;
        if (_textStatus != NPCGuideStepStatus.ShowTextEnd || !canTouchEvent())
            return;
        if (textOver)
        {
            textStatus = config.ShowNpcEnd ? NPCGuideStepStatus.Over : NPCGuideStepStatus.ShowOut;
            return;
        }
        if (getTextData(_textIndex + 1)?.Location == getTextData(_textIndex)?.Location)
        {
            _textIndex++;
            // From ShowTextEnd, so the line is shown again and the box, already in, stays.
            textStatus = NPCGuideStepStatus.Prepare;
            return;
        }
        textStatus = NPCGuideStepStatus.ShowOut;
    }

    public override void StepComplete()
    {
        if (_completeStatus == NPCGuideCompleteStatus.Over)
            return;
        releaseMainList();
        _textStatus = NPCGuideStepStatus.None;
        if (_completeStatus == NPCGuideCompleteStatus.Stay)
            return;
        _completeStatus = NPCGuideCompleteStatus.Stay;
        if (showsBox && overlay is { } layer)
            layer.playShowOutAni(playNpcCompleteAniOver);
        else
            playNpcCompleteAniOver();
    }

    public void playNpcCompleteAniOver()
    {
        hideBox();
        Global.setTouchStatus(GuideNodeLayerTouchStatus.Normal);
        if (_completeStatus == NPCGuideCompleteStatus.Over)
            return;
        _completeStatus = NPCGuideCompleteStatus.Over;
        // A step stopped while its box was leaving stays stopped.
        if (status != GuideStepStatus.None)
            status = GuideStepStatus.Complete;
    }

    public override void StepEnd()
    {
        releaseMainList();
        _textStatus = NPCGuideStepStatus.None;
        base.StepEnd();
    }

    // However the step goes, the list it held scrolls again.
    public override void Stop()
    {
        releaseMainList();
        base.Stop();
    }

    /// <summary>Holds a list still while the step points into it.</summary>
    protected void holdList(UIComponent? list)
    {
        releaseMainList();
        ForbiddenTouchEffect(list);
        if (CheckListHadScrollPane(list))
            _mainList = list;
    }

    private void releaseMainList()
    {
        resetListTouchEffect(_mainList);
        _mainList = null;
    }

    private void hideBox()
    {
        if (showsBox && overlay is { } layer)
            layer.npcDialogNode.Visible = false;
    }

    /// <summary>Points the hand at a target, opens the touch hole over an area and the shade's hole over another.</summary>
    public void setGestures(
        UIObject? target,
        UIObject? touchArea,
        UIObject? backgroundArea,
        string? direction = null
    )
    {
        if (overlay is not { } layer)
            return;
        layer.playGesturesNode(
            direction ?? config.GesturesTypeString,
            config.HadGestures,
            config.HadEffect
        );
        layer.pointToTarget(target, touchArea, backgroundArea, config.HadAni, config.WeakGuide);
    }

    /// <summary>Points at the target; a target the player cannot act on ends the guide rather than hold the screen.</summary>
    protected void pointAtOrEnd(UIObject? target)
    {
        if (!GuideTargets.canAct(target))
        {
            StepEnd();
            return;
        }
        setGestures(target, target, target);
    }

    public void setGesturesMoveAni(UIObject target) => overlay?.runMoveAni(target);

    public void updateNpcDialogText(GuideTextConfig line)
    {
        if (showsBox && overlay is { } layer)
            layer.reloadNPCDialogText(line, textReplaceDict);
    }

    public GuideTextConfig? getTextData(int index) =>
        index >= 0 && index < _textList.Count ? _textList[index] : null;
}
