using SkiaSharp;
using Zenthra.Data;
using Zenthra.Data.Names;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Notifications;
using Zenthra.MainScreen.Windows;
using Zenthra.Shell.Popup;
using Zenthra.Systems.Equipment.UI;
using Zenthra.Systems.Offline.UI;
using Zenthra.UI.EducationUI;

namespace Zenthra.Systems.Guide;

/// <summary>The first battle, first lesson: the player plays freely with the pause button locked; the first attack ends it.</summary>
public sealed class Guide1GuideStep1 : NPCGuideStep
{
    public const string Guide1StepKey = "Guide1StepKey";

    private readonly NotificationDelegate _handler;

    public Guide1GuideStep1() => _handler = BackHomeEvent;

    public override void Start()
    {
        if (status != GuideStepStatus.None)
            return;
        base.Start();
        NotificationCenter.Default.Register(
            GuideNotification.Guide1StepNotification,
            Guide1StepKey,
            _handler
        );
        if (overlay is { } layer)
            layer.Touchable = false;
    }

    public override void StepPrepare()
    {
        base.StepPrepare();
        if (educationNode is { } screen)
            guideData.battleHold.lockButton(screen.battleUINode.pauseBtn);
    }

    public void BackHomeEvent(NotificationMessage message)
    {
        guideData.battleHold.unlockButton();
        if (IsGuidingStep())
            StepEnd();
    }

    public override void Stop()
    {
        if (overlay is { } layer)
            layer.Touchable = true;
        NotificationCenter.Default.RemoveRegister(
            GuideNotification.Guide1StepNotification,
            Guide1StepKey,
            _handler
        );
        base.Stop();
    }
}

/// <summary>The first battle, second lesson: the battle stops and a frame shows the right attack button.</summary>
public sealed class Guide1GuideStep2 : NPCGuideStep
{
    public override void StepPrepare()
    {
        base.StepPrepare();
        if (educationNode is { } screen)
            guideData.battleHold.takePause(screen);
    }

    public override void StepProcess()
    {
        base.StepProcess();
        if (educationNode is not { } screen)
        {
            StepEnd();
            return;
        }
        EducationBattleUINode battleUI = screen.battleUINode;
        AttackBtn button = battleUI.rightPunchBtn;
        if (!GuideTargets.canAct(button))
        {
            StepEnd();
            return;
        }
        // The frame is a square as wide as the button's sword, on the button's centre.
        float side = button.arrow.Width;
        SKPoint centre = button.Parent is { } parent
            ? parent.TransformPoint(
                new SKPoint(button.MinX + button.Width / 2f, button.MinY + button.Height / 2f),
                screen
            )
            : SKPoint.Empty;
        UIObject frame = battleUI.guideNode;
        // Only a frame for the shade's hole: the button under it takes the touch.
        frame.Touchable = false;
        frame.SetSize(side, side);
        SKPoint local = frame.Parent is { } frameParent
            ? screen.TransformPoint(centre, frameParent)
            : centre;
        frame.SetPosition(local.X - side / 2f, local.Y - side / 2f);
        setGestures(button, button, frame);
    }
}

/// <summary>The first battle, last lesson: the battle goes on, the pause button works again, and the lesson is over.</summary>
public sealed class Guide1GuideStep3 : NPCGuideStep
{
    public override void StepProcess()
    {
        base.StepProcess();
        guideData.battleHold.release();
        StepComplete();
    }
}

/// <summary>After a battle: a short wait while the results come in.</summary>
public sealed class Guide2GuideStep1 : DelayGuideStep { }

/// <summary>After a battle: the hand shows the results' confirm button.</summary>
public sealed class Guide2GuideStep2 : NPCGuideStep
{
    public override void StepProcess()
    {
        base.StepProcess();
        if (PopupManager.Instance.getTopWindow() is GameResultsWindow results)
            pointAtOrEnd(results.mainNode?.adapterNode.mainNode.okBtn);
        else
            StepEnd();
    }
}

/// <summary>Back on the main screen: the hand shows the talent tab.</summary>
public sealed class Guide2GuideStep3 : NPCGuideStep
{
    public override void StepProcess()
    {
        base.StepProcess();
        pointAtOrEnd(educationNode?.uiNode.tabNode.tabIcon2);
    }
}

/// <summary>On the talent page: the hand shows the button that draws a talent, while a draw can be paid for.</summary>
public sealed class Guide2GuideStep4 : NPCGuideStep
{
    public override void StepProcess()
    {
        base.StepProcess();
        bool canDraw = educationNode?.mainData is { } data && GuideTargets.canDrawTalent(data);
        pointAtOrEnd(canDraw ? GuideTargets.talentUpgradeNode(educationNode) : null);
    }
}

/// <summary>After an equipment reward: a short wait while the results come in.</summary>
public sealed class Guide3GuideStep1 : DelayGuideStep { }

/// <summary>After an equipment reward: the hand shows how to close the window that brought it.</summary>
public sealed class Guide3GuideStep2 : NPCGuideStep
{
    public override void StepProcess()
    {
        base.StepProcess();
        switch (PopupManager.Instance.getTopWindow())
        {
            case GameResultsWindow results:
                pointAtOrEnd(results.mainNode?.adapterNode.mainNode.okBtn);
                break;
            case OfflineWindow offline:
                pointAtOrEnd(offline.mainNode?.adapterNode.mainNode.closeButton);
                break;
            default:
                StepEnd();
                break;
        }
    }
}

/// <summary>Back on the main screen: the hand shows the equipment tab.</summary>
public sealed class Guide3GuideStep3 : NPCGuideStep
{
    public override void StepProcess()
    {
        base.StepProcess();
        pointAtOrEnd(educationNode?.uiNode.tabNode.tabIcon4);
    }
}

/// <summary>On the hero page: the hand shows the first piece in the bag.</summary>
public sealed class Guide3GuideStep4 : NPCGuideStep
{
    public override void StepProcess()
    {
        base.StepProcess();
        UIList? list = educationNode?.uiNode.heroEquipNode.list;
        // The bag stays still under the hand until the piece is tapped.
        holdList(list);
        pointAtOrEnd(list is { NumChildren: > 0 } ? list.GetChildAt(0) : null);
    }
}

/// <summary>In the piece's window: the hand shows the equip button.</summary>
public sealed class Guide3GuideStep5 : NPCGuideStep
{
    private string? _window;

    public override void StepProcess()
    {
        base.StepProcess();
        if (PopupManager.Instance.getTopWindow() is not EquipmentUpgradeWindow window)
        {
            StepEnd();
            return;
        }
        _window = window.ResourceName;
        NotificationCenter.Default.Register(
            GuideNotification.PopupWindowOnHideNotification,
            this,
            onWindowHidden
        );
        pointAtOrEnd(window.mainNode?.adapterNode.mainNode.equipBtn);
    }

    // The back key closes the window under the hand: with nothing left to tap, the lesson ends rather than hold the
    // screen. The equip button closes it too, after its notice has completed the step.
    private void onWindowHidden(NotificationMessage message)
    {
        if (
            message.UserInfo as string == _window
            && completeStatus == NPCGuideCompleteStatus.None
            && IsGuidingStep()
        )
            StepEnd();
    }
}

/// <summary>The piece is on: a few parting words.</summary>
public sealed class Guide3GuideStep6 : NPCGuideStep { }
