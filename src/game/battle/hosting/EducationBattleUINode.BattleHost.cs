/*
 * Turns calls from a battle and its hero into changes on the overlay's counters, pages, buttons
 * and animations. Much of it lives on the stage, which is reached through mainNode and may be
 * absent: methods that need it then do nothing or return null, while those given callbacks invoke
 * them directly so that the battle's flow goes on. World positions pass through the battle camera
 * into overlay pixels and from there into the pixels of a widget's parent. Floating texts are
 * borrowed from mainNode's pool and go back when their tweens end.
 */
using System;
using System.Globalization;
using System.Numerics;
using SkiaSharp;
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.World;
using Zenthra.Battle.Heroes;
using Zenthra.Battle.Hosting;
using Zenthra.Engine;
using Zenthra.Engine.Tweening;
using Zenthra.Engine.UI;

namespace Zenthra.UI.EducationUI;

// The battle overlay as the battle and its hero see it: counters, banners, the intro buttons and floating texts.
public partial class EducationBattleUINode : IBattleOverlay, IHeroOverlay
{
    private const string Package = "EducationUI";

    /// <summary>
    /// The click actions sit in fields behind two fixed methods, so setIntroButtons can remove the
    /// very handlers it added, whatever actions were passed.
    /// </summary>
    private Action? _heroClick;
    private Action? _startClick;
    private BattleObject? _punchBattle;

    /// <summary>The battle the attack buttons drive now, or none.</summary>
    public BattleObject? punchBattle => _punchBattle;

    private EducationBattleNode? stage => mainNode?.battleNode;

    public void setBattleUIShown(bool shown)
    {
        Visible = shown;
        Touchable = shown;
    }

    public void setEnemyTypePage(string page)
    {
        enemyType.SelectedPage = page;
        gameInfoNode.enemyType.SelectedPage = page;
    }

    public void addFoe(int count) => gameInfoNode.waveNode.addFoe(count);

    public void killFoe(bool statCount) => gameInfoNode.waveNode.killFoe(statCount);

    public void reloadWave(int count) => gameInfoNode.waveNode.reload(count);

    /// <summary>
    /// The value is a percentage: 130 shows as 100 and -5 as 0.
    /// </summary>
    public void setStageProgress(float value) =>
        gameInfoNode.stageInfoStatusNode.progressBar.Value = Math.Clamp(value, 0f, 100f);

    public void setStageLabels(string current, string next)
    {
        gameInfoNode.stageInfoStatusNode.stageLabel1.Text = current;
        gameInfoNode.stageInfoStatusNode.stageLabel2.Text = next;
    }

    /// <summary>
    /// Null hides the label; an empty string leaves it visible with no text.
    /// </summary>
    public void setTimeOutLabel(string? text)
    {
        timeOutLabel.Visible = text != null;
        timeOutLabel.Text = text ?? "";
    }

    /// <summary>
    /// Null falls back to the first page of the overlay's own controller, and that page's name is
    /// then used for both controllers.
    /// </summary>
    public void setModePage(string? page)
    {
        string name = page ?? modePage.GetPageName(0);
        modePage.SelectedPage = name;
        gameInfoNode.modePage.SelectedPage = name;
    }

    public void setSurvivalTimeLabel(string text) => gameInfoNode.timeLabel.Text = text;

    public void setBattlePage(string page)
    {
        if (stage is { } s)
            s.page.SelectedPage = page;
    }

    /// <summary>
    /// An index without a page is ignored: with 3 pages, 0 to 2 are taken, while -1 and 3 leave the
    /// selection as it was.
    /// </summary>
    public void setStageTimePage(int index)
    {
        if (stage is { } s && s.stageNode.time.PageCount > index && index >= 0)
            s.stageNode.time.SelectedIndex = index;
    }

    public void showStartButton()
    {
        if (stage is not { } s)
            return;
        s.page.SelectedPage = "start";
        // The button is the intro's, shown only while the intro waits for it: a run that comes back to its start
        // after a revive has no intro to take it down again, and would fight on under it.
        s.startBtn.Visible = false;
        s.startBtn.Touchable = true;
        // The prepare step faded the label out; the start page shows it whole again.
        UITweens.Kill(s.prepareLabel);
        // A fade still running would write its own alpha over these values on its next update,
        // which is why it is killed first.
        s.prepareLabel.Visible = true;
        s.prepareLabel.Alpha = 1f;
    }

    public void setStageInfoLabel(string text)
    {
        if (stage is { } s)
            s.stageInfoNode.stageLabel.Text = text;
    }

    public void setWaveLabel(string text) => gameInfoNode.waveNode.waveLabel.Text = text;

    public void playStartAction(Action onComplete)
    {
        if (stage is { } s)
            s.playStartAction(onComplete);
        else
            onComplete();
    }

    public void playQuickStartAction(string stageText, Action changeCallback, Action endCallback)
    {
        if (stage is { } s)
            s.playQuickStartAction(stageText, changeCallback, endCallback);
        else
        {
            // With no stage to animate, both callbacks run before this method returns, in the
            // order the animation would be expected to give: change, then end.
            changeCallback();
            endCallback();
        }
    }

    public void setDailyActGain(string? countText, string? iconUrl)
    {
        if (stage is not { } s)
            return;
        s.stageInfoNode.dailyAct.SelectedPage = countText == null ? "no" : "yes";
        s.stageInfoNode.countLabel.Text = countText ?? "";
        s.stageInfoNode.iconLoader.Url = iconUrl ?? "";
    }

    /// <summary>
    /// Race has its own button; every other counter value lands on the daily one.
    /// </summary>
    private ResourceBtn runCounterBtn(int counter) =>
        counter == RunCounter.Race ? raceBtn : dailyActBtn;

    public void setRunCounter(int counter, string? countText, string? iconUrl)
    {
        ResourceBtn button = runCounterBtn(counter);
        button.Visible = countText != null;
        // A null count only hides the button; its old text and icon stay until the next non-null
        // count replaces them.
        if (countText == null)
            return;
        button.node.countLabel.Text = countText;
        button.node.iconNode.Url = iconUrl ?? "";
    }

    /// <summary>
    /// The number starts scrolling after the gain's delay, but the coin flight below is started at
    /// once. The flight also needs a reward key, a main node and a UI root; without them only the
    /// number moves.
    /// </summary>
    public void playRunCounterGain(RunCounterGain gain)
    {
        ResourceBtn button = runCounterBtn(gain.counter);
        UITimers.Once(gain.delay, _ =>
            Zenthra.Scene.UIToolkit.UIToolkitAction.scrollNumberTo(
                button.node.countLabel,
                gain.begin,
                gain.end,
                gain.seconds
            )
        );
        if (
            gain is not { coins: > 0, rewardKey: { } rewardKey }
            || mainNode == null
            || UIRoot.Instance is not { } root
        )
            return;
        // Coins start at mid-width and 30% of the height, so (500, 600) on a 1000 by 2000 root,
        // and head for the button's centre in root coordinates. The check above for more than zero
        // coins also keeps the division below valid.
        SKPoint start = new(root.Width * 0.5f, root.Height * 0.3f);
        SKPoint target = button.LocalToRoot(new SKPoint(button.Width / 2f, button.Height / 2f));
        mainNode.runOtherObjCollectAnimationDetail(
            start,
            target,
            rewardKey,
            gain.seconds / gain.coins,
            gain.coins,
            150f
        );
    }

    public void reloadBestRecord(BattleObject battle) =>
        gameInfoNode.reloadBestRecord(battle, mainData?.duelRankDataRoot?.curr?.bestDamage ?? 0d);

    public void reloadDailyActExp(BattleObject battle) =>
        gameInfoNode.reloadDailyActExp(battle, mainData);

    public void hideStageBossBanner()
    {
        if (stage is { } s)
            s.stageBossNode.Visible = false;
    }

    /// <summary>Both attack buttons answer this battle from now on; none unbinds them.</summary>
    public void bindPunchButtons(BattleObject? battle)
    {
        _punchBattle = battle;
        foreach (AttackBtn button in new[] { leftPunchBtn, rightPunchBtn })
        {
            if (battle != null)
                button.addBattleObject(battle);
            else
                button.removeBattleObject();
        }
    }

    public void closeBattle() => mainNode?.battleWorldRunEnded();

    // The hero's side.

    public void reloadGameInfo(BattleObject battle)
    {
        // Stage 3 of 10 reads "3/10"; without a chapter config the maximum counts as 0.
        int max = battle.chapterConfig?.max ?? 0;
        setStageLabels(
            "",
            string.Format(CultureInfo.InvariantCulture, "{0}/{1}", battle.currentStageIndex, max)
        );
        reloadWave(0);
    }

    /// <summary>
    /// A null action takes its button down: hidden, untouchable and with no click handler.
    /// </summary>
    public void setIntroButtons(Action? heroClick, Action? startClick)
    {
        if (stage is not { } s)
            return;
        // Old handlers come off before new ones go on, so calling this repeatedly still runs an
        // action once per click.
        s.heroBtn.OnClick.Remove(onHeroBtn);
        s.startBtn.OnClick.Remove(onStartBtn);
        _heroClick = heroClick;
        _startClick = startClick;
        s.heroBtn.Touchable = heroClick != null;
        s.startBtn.Touchable = startClick != null;
        // The intro's start button and label are up only while the intro waits for them.
        s.heroBtn.Visible = heroClick != null;
        s.startBtn.Visible = startClick != null;
        s.prepareLabel.Visible = startClick != null;
        if (startClick != null)
            s.prepareLabel.Alpha = 1f;
        if (heroClick != null)
            s.heroBtn.OnClick.Add(onHeroBtn);
        if (startClick != null)
            s.startBtn.OnClick.Add(onStartBtn);
    }

    private void onHeroBtn() => _heroClick?.Invoke();

    private void onStartBtn() => _startClick?.Invoke();

    public void setBattleUIScale(float scale) => gameInfoNode.SetScale(scale, scale);

    public void fadePrepareLabel(float alpha, float seconds)
    {
        if (stage is not { } s)
            return;
        UIText label = s.prepareLabel;
        if (seconds <= 0f)
        {
            label.Alpha = alpha;
            return;
        }
        // The fade starts from the label's present alpha, so one begun halfway does not jump.
        // Tagging it with the label is what lets showStartButton kill it.
        UITweens.To(label.Alpha, alpha, seconds).SetTarget(label).OnUpdate(v => label.Alpha = v);
    }

    public void playGameStartAni(Action onComplete)
    {
        // The overlay's animation plays either way, but onComplete follows the main screen's one,
        // or comes at once without a main node.
        gameStartAni.Play();
        if (mainNode != null)
            mainNode.gameStartAni.Play(onComplete);
        else
            onComplete();
    }

    /// <summary>The screen's own hiding transition, over the whole main screen (the overlay keeps its look).</summary>
    public void playHiddenAni() => EducationAdapterNode.Instance?.hiddenAni.Play();

    public void playGameResetAni(Action onComplete) => gameRestAni.Play(onComplete);

    public void stopGameResetAni() => gameRestAni.Stop();

    public IHeroBubble? createDialog() =>
        stage is { } s
            ? new HeroDialogBubble(s.dialogNode, s.dialogTail, s.dialogLabel, this)
            : null;

    public void playFloatingText(
        string text,
        Vector2 head,
        int shift,
        int offset,
        Ease ease,
        float dt,
        bool fade
    )
    {
        // The layer is checked before a label is popped, so no label leaves the pool without a
        // place to show it.
        if (
            stage?.frontHeroUINode is not { } layer
            || mainNode?.popWeaponEffectNode() is not { } label
        )
            return;
        // The label needs its parent before it is placed, because worldToParentOf converts into
        // that parent's pixels. The head is converted once, so the text does not follow the unit
        // afterwards.
        layer.AddChild(label);
        label.SetPivot(0.5f, 0.5f, true);
        label.damageLabel.Text = text;
        SKPoint at = worldToParentOf(label, head);
        // With a head at Y 400, shift 30 and offset 60, a fading text travels from 370 to 310, and
        // one shown at once from 400 to 340.
        float startY = at.Y - (fade ? shift : 0);
        label.SetPosition(at.X, startY);
        // A pooled label may come back faded out by its last queued text: one shown at once starts opaque.
        label.Alpha = fade ? 0f : 1f;
        // For dt 0.05 the rise takes 1 s. A fading text also fades in over its first 0.25 s and
        // out for 0.25 s after the rise, 1.25 s in all; a negative dt gives a rise of no length.
        float rise = Math.Max(dt, 0f) * 20f;
        if (fade)
            UITweens.To(0f, 1f, dt * 5f).SetTarget(label).OnUpdate(v => label.Alpha = v);
        UITweens
            .To(0f, 1f, rise)
            .SetTarget(label)
            .OnUpdate(t => label.Y = startY - offset * Easing.Evaluate(ease, t))
            .OnComplete(() =>
            {
                // A text shown at once only rises; a queued one fades out after its rise.
                if (!fade)
                {
                    // From here the label belongs to the pool again, so nothing below may touch
                    // it.
                    releaseFloatingText(label);
                    return;
                }
                UITweens
                    .To(label.Alpha, 0f, dt * 5f)
                    .SetTarget(label)
                    .OnUpdate(v => label.Alpha = v)
                    .OnComplete(() => releaseFloatingText(label));
            });
    }

    private void releaseFloatingText(WeaponEffectNode label)
    {
        // It is detached before it goes back, so a pooled label is not left on the layer. Without
        // a main node there is no pool to take it, and it is disposed instead.
        label.RemoveFromParent();
        if (mainNode != null)
            mainNode.pushWeaponEffectNode(label);
        else
            label.Dispose();
    }

    /// <summary>A fresh bar on the battle stage's hero layer, hidden until the hero places it.</summary>
    public IHeroHealthBar? createHealthBar()
    {
        if (stage is not { } s)
            return null;
        if (UIPackage.CreateObject(Package, nameof(EnemyHealthNode2)) is not EnemyHealthNode2 bar)
            return null;
        bar.Visible = false;
        s.heroUINode.AddChild(bar);
        // Foes' head widgets keep clear of the heroes' bars.
        _heroBars.RemoveAll(static old => old.IsDisposed);
        // Disposed bars were dropped just above, so the list does not fill up with dead ones as
        // new bars are made.
        _heroBars.Add(bar);
        return new HeroHealthBar(bar, this);
    }

    public IHeroTryUseBar? createTryUseBar()
    {
        if (stage is not { } s)
            return null;
        // Unlike a health bar, this one is not entered in _heroBars.
        if (UIPackage.CreateObject(Package, nameof(HeroTryUseNode)) is not HeroTryUseNode bar)
            return null;
        bar.Visible = false;
        s.heroUINode.AddChild(bar);
        return new HeroTryUseCounter(bar, this);
    }

    public void setLowHealthWarning(bool shown)
    {
        if (shown)
            dangerourAni.Play();
        else
        {
            dangerourAni.Stop();
            // The alpha is zeroed by hand so that the mask disappears whatever point the animation
            // was stopped at.
            dangerousMaskNode.Alpha = 0f;
        }
    }

    /// <summary>
    /// This is the camera's X in battle-world units, not a pixel column.
    /// </summary>
    public float screenCentreX => EngineRuntime.Current.BattleCamera.Position.X;

    public event Action? cameraMovedEvent;

    /// <summary>A battle-world point in this overlay's own pixels.</summary>
    internal SKPoint worldToLocal(Vector2 world)
    {
        Vector2 design = EngineRuntime.Current.BattleCamera.WorldToScreen(world);
        return GlobalToLocal(new SKPoint(design.X, design.Y));
    }

    /// <summary>A battle-world point in the pixels of the widget's parent, for a widget that follows a unit.</summary>
    internal SKPoint worldToParentOf(UIObject widget, Vector2 world)
    {
        SKPoint at = worldToLocal(world);
        // The point goes out to global and back into the parent, so a parent with its own offset
        // or scale still gets the right place. A widget without a parent gets overlay pixels.
        return widget.Parent is { } parent ? parent.GlobalToLocal(LocalToGlobal(at)) : at;
    }
}
