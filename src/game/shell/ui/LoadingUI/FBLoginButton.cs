using Zenthra.Rewards;

namespace Zenthra.UI.LoadingUI;

/// <summary>The Facebook sign-in button; it holds the binding reward to show beside it.</summary>
public partial class FBLoginButton
{
    public SimpleRewardListConfig? reward { get; private set; }

    public void reload(SimpleRewardListConfig? reward) => this.reward = reward;
}
