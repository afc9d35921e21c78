namespace Zenthra.UI.GuideUI;

/// <summary>The guide's pointing hand: it taps in a loop, a ring spreading each time the finger presses.</summary>
public partial class GuideGesturesNode
{
    public const string EffectLabel = "doEffectEvent";
    private const int Rest = 0;
    private const int Shown = 1;
    private const int Endless = 999999;

    private bool _hadGestures;
    private bool _hadEffect;

    public GesturesType gesturesType { get; set; } = GesturesType.Left;

    /// <summary>The overlay that owns this hand, whose second ring plays at the start of a drag.</summary>
    public GuideNodeLayer? layerNode { get; set; }

    public bool hadGestures
    {
        get => _hadGestures;
        set
        {
            _hadGestures = value;
            gesturesNode.Visible = value;
        }
    }

    public bool hadEffect
    {
        get => _hadEffect;
        set
        {
            _hadEffect = value;
            gesturesNode.effectNode.Visible = value;
        }
    }

    protected override void OnConstruct()
    {
        base.OnConstruct();
        gesturesNode.ani.SetHook(EffectLabel, doEffectEvent);
    }

    public void playAni()
    {
        gesturesNode.ani.Stop();
        gesturesNode.aniStatus.SelectedIndex = Rest;
        gesturesNode.ani.Play(null, Endless);
    }

    public void playStopAni()
    {
        gesturesNode.ani.Stop();
        gesturesNode.aniStatus.SelectedIndex = Rest;
        gesturesNode.effectNode.ani.Stop();
        gesturesNode.effectNode.aniStatus.SelectedIndex = Shown;
        if (layerNode is { } layer)
        {
            layer.gestureEffectNode.ani.Stop();
            layer.gestureEffectNode.aniStatus.SelectedIndex = Shown;
        }
    }

    public void doEffectEvent() => playOnce(gesturesNode.effectNode);

    /// <summary>The overlay's own ring, at the start of a drag; only while the hand's ring is off.</summary>
    public void moveEffectEvent()
    {
        if (layerNode is { } layer && !hadEffect)
            playOnce(layer.gestureEffectNode);
    }

    private static void playOnce(GesturesEffectNode effect)
    {
        effect.ani.Stop();
        effect.aniStatus.SelectedIndex = Shown;
        effect.ani.Play();
    }

    public void playLeftAni() => turn(GesturesType.Left);

    public void playRightAni() => turn(GesturesType.Right);

    public void playTopAni() => turn(GesturesType.Top);

    public void playDownAni() => turn(GesturesType.Down);

    public void playLeftObliqueAni() => turn(GesturesType.LeftOblique);

    public void turn(GesturesType type)
    {
        gesturesType = type;
        Rotation = GesturesTypes.rotation(type);
    }
}
