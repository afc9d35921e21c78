using SkiaSharp;
using Zenthra.Engine.UI;
using Zenthra.Systems.Race;
using Zenthra.Systems.Race.UI;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.RaceUI;

/// <summary>A popover that repeats how this period's score is earned, with the three weapons' tasks.</summary>
public partial class RaceTaskInfoNode
{
    protected override void OnConstruct()
    {
        base.OnConstruct();
        // A tap on the cover around the popover closes it.
        clickGraph.OnClick.Add(close);
    }

    public void show(EducationNode mainNode, RaceData data, UIObject anchor)
    {
        node.Visible = false;
        // At the button, but kept whole on the screen.
        SKPoint at = GlobalToLocal(anchor.LocalToGlobal(0, 0));
        node.SetPosition(
            System.Math.Clamp(at.X, 0, System.Math.Max(0, Width - node.Width)),
            System.Math.Clamp(at.Y, 0, System.Math.Max(0, Height - node.Height))
        );
        if (mainNode.mainData.raceDataRoot is { } root)
            node.desclabel.Text = RaceTexts.taskDesc(root);
        RaceWindow.fillTaskGroups(node.list, mainNode, data);
        node.Visible = true;
        appearAni.Play();
    }

    private void close()
    {
        disappearAni.Play(() =>
        {
            UITweens.Kill(this);
            RemoveFromParent();
            Dispose();
        });
    }
}
