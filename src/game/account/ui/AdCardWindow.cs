using System;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.UI.AdsUI;

namespace Zenthra.Account.Ui;

/// <summary>
/// The rewarded ad of this build: a modal card that counts down whole seconds and reports success when it runs out,
/// or failure when the player cancels it. It reports exactly once and then closes.
/// </summary>
public sealed class AdCardWindow : UIWindow
{
    public const string Package = "AdsUI";
    public const string TimeFormat = "{0}秒后领取奖励";

    private readonly Action<bool> done;
    private readonly Action<object?> tick;
    private AdCard card = null!;
    private bool ended;

    public AdCardWindow(int seconds, Action<bool> done)
    {
        this.seconds = Math.Max(1, seconds);
        this.done = done;
        tick = onTick;
        Name = nameof(AdCardWindow);
        Modal = true;
        // The card stands for the video an ad network plays over the whole game: it goes over the wait overlay its
        // own start raised (the later of equal orders is on top), so its cancel button can be reached.
        SortingOrder = Zenthra.Shell.Global.networkLoadingOrder;
        AddUISource(new UIPackageSource(Package, AdsUIBinder.BindAll));
    }

    /// <summary>How long the card runs.</summary>
    public int seconds { get; }

    /// <summary>Whole seconds still to run.</summary>
    public int remaining { get; private set; }

    public AdCard view => card;

    protected override void OnInit()
    {
        var main = AdCardMain.CreateInstance();
        ContentPane = main;
        card = main.adapterNode.mainNode;
        card.cancelBtn.OnClick.Add(cancel);
        card.timeBar.Max = seconds;
    }

    protected override void DoShowAnimation()
    {
        remaining = seconds;
        showTime();
        UITimers.Add(1f, seconds, tick);
        card.appearAni.Play(OnShown);
    }

    /// <summary>The player gave up: no reward.</summary>
    public void cancel() => end(false);

    private void onTick(object? _)
    {
        remaining--;
        showTime();
        if (remaining <= 0)
            end(true);
    }

    private void showTime()
    {
        card.timeLabel.Text = LocalizedUtils.Format(TimeFormat, remaining);
        card.timeBar.Value = seconds - remaining;
    }

    private void end(bool watched)
    {
        if (ended)
            return;
        ended = true;
        UITimers.Remove(tick);
        Hide();
        done(watched);
    }

    // Once off the root the card is done with; disposing it gives its package back.
    public override void HideImmediately() => (Parent as UIRoot)?.HideWindowImmediately(this, true);

    // Taken off the root from outside (a scene change): the ad did not finish.
    protected override void OnHide() => end(false);
}
