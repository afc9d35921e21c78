using System.Collections.Generic;
using Zenthra.Engine.Tweening;
using Zenthra.Engine.UI;
using Zenthra.Shell.Popup;

namespace Zenthra.Systems.NpcFriendship.UI;

/// <summary>
/// How a friendship page comes in when it plays its own picture instead of the popup's zoom: the dim fades in under
/// it (unless another window already holds it) and the counters at the top fade in, both in a sixth of a second.
/// </summary>
internal static class NPCFriendshipBackdrop
{
    public const float FadeSeconds = 1f / 6f;

    public static void fadeIn(object window, float backgroundAlpha, List<UIObject> counters)
    {
        if (PopupManager.Instance.getSecondWindow() == null && UIRoot.Instance is { } root)
        {
            root.ModalLayer.Alpha = 0f;
            Tweens
                .To(
                    () => root.ModalLayer.Alpha,
                    a => root.ModalLayer.Alpha = a,
                    backgroundAlpha,
                    FadeSeconds
                )
                .SetUnscaled()
                .SetTarget(window);
        }
        foreach (UIObject counter in counters)
            Tweens
                .To(() => counter.Alpha, a => counter.Alpha = a, 1f, FadeSeconds)
                .SetUnscaled()
                .SetTarget(counter);
    }
}
