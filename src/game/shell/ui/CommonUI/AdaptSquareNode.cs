namespace Zenthra.UI.CommonUI;

/// <summary>A box that stays square: its width follows its height.</summary>
public partial class AdaptSquareNode
{
    protected override void OnConstruct()
    {
        base.OnConstruct();
        OnSizeChanged.Add(keepSquare);
    }

    private void keepSquare()
    {
        if (Width != Height)
            SetSize(Height, Height);
    }
}
