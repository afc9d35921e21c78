using Zenthra.Account.Ads;

namespace Zenthra.UI.ButtonUI;

/// <summary>An ad button with a line of its own; while it is built it belongs to the registry that hides ad buttons for players without ads.</summary>
public partial class AdsButton2
{
    protected override void OnConstruct()
    {
        base.OnConstruct();
        AdsButtonObj.RegisterAdsButton(this);
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        AdsButtonObj.UnregisterAdsButton(this);
        base.Dispose();
    }
}
