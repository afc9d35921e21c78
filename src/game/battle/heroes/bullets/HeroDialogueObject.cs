using System.Numerics;
using SkiaSharp;
using Zenthra.Battle.Heroes;
using Zenthra.Data;
using Zenthra.Engine;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.UI.EducationUI;

namespace Zenthra.Battle.Heroes.Bullets;

/// <summary>
/// Holds the hero's speech bubble. The battle says no lines for now: <see cref="startDialogue"/> leaves the bubble
/// hidden, while the way to show a line (text, timing, placement over the hero) stays ready.
/// </summary>
public sealed class HeroDialogueObject
{
    public const string BubblePackage = "EducationUI";
    public const string BubbleComponent = "HeroDialogNode1";
    public const string FacingController = "direction";

    /// <summary>How far over the hero's node the bubble sits, in heights of the hero.</summary>
    public const float HeightRate = 1.2f;

    public HeroDialogueObject(Hero hero) => this.hero = hero;

    public EducationData? educationData;
    public UIComponent? dialogueNode;
    public Hero hero;
    public float currentDelay;
    public float delay;
    public bool enable;

    public void start()
    {
        dialogueNode = UIPackage.CreateObject(BubblePackage, BubbleComponent) as UIComponent;
        if (dialogueNode == null)
            return;
        EducationNode.Instance?.battleNode.frontHeroUINode.AddChild(dialogueNode);
        dialogueNode.Visible = false;
        enable = false;
    }

    public void stop()
    {
        if (dialogueNode == null)
            return;
        dialogueNode.Parent?.RemoveChild(dialogueNode, true);
        if (!dialogueNode.IsDisposed)
            dialogueNode.Dispose();
        dialogueNode = null;
    }

    /// <summary>The battle keeps its hero quiet: no line is shown, whatever the key.</summary>
    public void startDialogue(string key, float duration) { }

    /// <summary>Shows a line over the hero for a while; the display path that <see cref="startDialogue"/> keeps unused.</summary>
    public void showDialogue(string key, float duration)
    {
        if (dialogueNode == null)
            return;
        if (dialogueNode.GetChild("dialogLabel") is { } label)
            label.Text = LocalizedUtils.StringForKey(key);
        currentDelay = 0f;
        delay = duration;
        enable = true;
        dialogueNode.Visible = true;
        updateDialoguePosition();
    }

    public void update(float dt)
    {
        if (!enable)
            return;
        updateDialoguePosition();
        currentDelay += dt;
        if (currentDelay >= delay)
            stopDialogue();
    }

    public void updateDialoguePosition()
    {
        if (dialogueNode?.Parent is not { } parent || hero.node == null)
            return;
        float height = hero.heroConfig?.basic?.size.Y ?? 0f;
        Vector2 point = hero.node.xy - new Vector2(0f, HeightRate * height);
        if (hero.node.parent != null)
            point = hero.node.parent.convertToWorldSpace(point);
        Vector2 screen = EngineRuntime.Current.BattleCamera.WorldToScreen(point);
        SKPoint local = parent.GlobalToLocal(new SKPoint(screen.X, screen.Y));
        dialogueNode.SetPosition(local.X, local.Y);
        if (dialogueNode.GetController(FacingController) is { } facing)
            facing.SelectedPage = hero.isFaceRight ? "left" : "right";
    }

    public void stopDialogue()
    {
        enable = false;
        if (dialogueNode != null)
            dialogueNode.Visible = false;
    }
}
