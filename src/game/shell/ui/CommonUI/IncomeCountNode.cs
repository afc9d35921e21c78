using System;
using Zenthra.Data.Catalogue;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Convert;
using Zenthra.Rewards;

namespace Zenthra.UI.CommonUI;

/// <summary>A counter that pops, then rises and fades: "+12" with the item's picture.</summary>
public partial class IncomeCountNode
{
    private const float Lead = 0.1f;
    private const float Stagger = 0.5f;
    private const float Pop = 0.1f;
    private const float Rise = 1.2f;
    private const float RiseBy = 200f;

    // Exponential ease-in: the counter lingers, then is gone.
    private static readonly Func<float, float> InExpo = t =>
        t <= 0f ? 0f : MathF.Pow(2f, 10f * (t - 1f));

    public IObjectPool? objectPool { get; set; }
    public bool isDone { get; set; }
    public bool isAdd { get; set; }
    public float delay { get; private set; }
    public float currentDelay { get; set; }

    /// <summary>Starts the counter; its length in seconds, 1.5 plus half a second for each one before it.</summary>
    public float Reload(ObjectKeyCount product, int index, float scale)
    {
        isDone = false;
        Alpha = 1f;
        status.SelectedPage = "get";
        oreIcon.Url = ObjectDataHandler.Instance.GetObjectConfig(product.Key)?.FullUrl ?? "";
        Visible = false;
        countLabel.Text = (isAdd ? "+" : "-") + ObjectConvert.toMPString(product.Count, 999);
        float start = Lead + index * Stagger;
        float y = Y;
        UITimers.Once(start, _ => Visible = true);
        UITweens
            .To(scale, 1.1f * scale, Pop)
            .SetDelay(start)
            .SetTarget(this)
            .OnUpdate(v => SetScale(v, v));
        UITweens
            .To(1.1f * scale, scale, Pop)
            .SetDelay(start + Pop)
            .SetTarget(this)
            .OnUpdate(v => SetScale(v, v));
        UITweens
            .To(0f, 1f, Rise)
            .SetDelay(start + 2 * Pop)
            .SetEase(InExpo)
            .SetTarget(this)
            .OnUpdate(t =>
            {
                SetPosition(X, y - RiseBy * t);
                Alpha = 1f - t;
            });
        delay = start + 2 * Pop + Rise;
        return delay;
    }

    /// <summary>Back to the pool, off the stage, ready to be used again.</summary>
    public void Stop()
    {
        UITweens.Kill(this);
        objectPool?.ReturnToPool(this);
        currentDelay = 0;
        objectPool = null;
        isDone = false;
        RemoveFromParent();
    }
}
