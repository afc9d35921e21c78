/*
 * Queues short texts and plays them one at a time above the hero. updateTextAnime is the clock: in
 * Wait it adds up frame time until DefaultTextAnimeTimeDelay is reached, then switches to Play,
 * and the next update takes the oldest text and returns to Wait. The overlay draws the text, at a
 * point taken from the hero's view node.
 */
using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using Zenthra.Battle.Heroes.Bullets;
using Zenthra.Engine.Tweening;
using Zenthra.Foundation.Locale;

namespace Zenthra.Battle.Heroes;

// Short texts over the hero's head, queued so that several at once rise half a second apart.
public partial class Hero
{
    public const string IconMarkupFormat = "<img src='ui://IconUI/{0}' width={1} height={2} />";
    public const string UpIcon = "提升";
    public const string DownIcon = "降低";

    /// <summary>Pixels a queued text rises, and the tween step of its fades and rise.</summary>
    public const int TextAnimeOffset = 110;
    public const float TextAnimeDt = 1f / 30f;

    private int _textAnimeStatus;

    public List<HeroTextAnimeData> textAnimeContents { get; set; } = new();
    public float textAnimeTime { get; set; }

    public int textAnimeStatus
    {
        get => _textAnimeStatus;
        set
        {
            // Setting Wait while already waiting changes nothing, so the running delay is not
            // restarted.
            if (_textAnimeStatus == value)
                return;
            _textAnimeStatus = value;
            if (value == HeroTextAnimeStatus.Wait)
                textAnimeTime = 0f;
        }
    }

    public void startTextAnime()
    {
        textAnimeContents = new();
        textAnimeTime = 0f;
        // Writes the field directly; the setter's clock reset is not needed because the line above
        // has done it.
        _textAnimeStatus = HeroTextAnimeStatus.Wait;
    }

    public void clearTextAnime() => textAnimeContents.Clear();

    public void addTextAnimeContent(string text, int shift) =>
        textAnimeContents.Add(new HeroTextAnimeData(text, shift));

    public static string iconMarkup(bool isIncrease, int width, int height) =>
        string.Format(
            CultureInfo.InvariantCulture,
            IconMarkupFormat,
            isIncrease ? UpIcon : DownIcon,
            width,
            height
        );

    public void addTextAnimeContentMod(
        string text,
        int shift,
        bool isIncrease,
        int width,
        int height
    ) => addTextAnimeContent(text + iconMarkup(isIncrease, width, height), shift);

    public void addTextAnimeContentByAttack() =>
        addTextAnimeContent(LocalizedUtils.StringForKey("攻击力") + iconMarkup(true, 60, 60), 100);

    /// <summary>Raises the last n texts by growing steps: the last by unitShift, the one before by twice that.</summary>
    public void shiftLastNTextAnime(int n, int unitShift)
    {
        // With three queued texts, n = 2 and unitShift = 40, the last gains 40, the middle one 80
        // and the first nothing. An n above the queue length simply stops at the first text.
        int step = 1;
        for (int i = textAnimeContents.Count - 1; i >= 0 && step <= n; i--, step++)
            textAnimeContents[i].shift += unitShift * step;
    }

    public void updateTextAnime(float dt)
    {
        // Play is checked before the clock advances, so a text appears on the update after the one
        // that completes the delay.
        if (textAnimeStatus == HeroTextAnimeStatus.Play)
        {
            tryPlayTextAnime();
            return;
        }
        textAnimeTime += dt;
        if (textAnimeTime >= DefaultTextAnimeTimeDelay)
            textAnimeStatus = HeroTextAnimeStatus.Play;
    }

    private void tryPlayTextAnime()
    {
        // Leaves the status at Play, so a text added after a quiet spell appears on the next
        // update without waiting.
        if (textAnimeContents.Count == 0)
            return;
        HeroTextAnimeData head = textAnimeContents[0];
        textAnimeContents.RemoveAt(0);
        playTextAnimeMod(head.textContent, head.shift, TextAnimeOffset, Ease.OutQuint, TextAnimeDt);
        textAnimeTime = 0f;
        textAnimeStatus = HeroTextAnimeStatus.Wait;
    }

    /// <summary>The top centre of the hero's view in world space.</summary>
    private Vector2 headWorldPoint =>
        nodeExist ? node!.xy + new Vector2(0f, node.height) : Vector2.Zero;

    /// <summary>
    /// Without an overlay the call does nothing, and a text already taken from the queue is not put
    /// back.
    /// </summary>
    public void playTextAnimeMod(string text, int shift, int offset, Ease ease, float dt) =>
        heroOverlay?.playFloatingText(text, headWorldPoint, shift, offset, ease, dt, true);

    public void playTextAnime(string text, int shift, int offset, Ease ease, float dt) =>
        heroOverlay?.playFloatingText(text, headWorldPoint, 0, offset, ease, dt, false);
}
