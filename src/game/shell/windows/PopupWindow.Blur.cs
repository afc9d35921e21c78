/*
 * Shows a still, blurred picture of what lies beneath the window in place of the modal layer.
 * startGaussianBlur, the last step of OnInit, puts the backdrop under the window, sets the
 * pictured object to painting mode and registers an update callback. captureBlurPicture keeps the
 * first painted snapshot, and refreshGaussianBlur hands it to the backdrop and unregisters itself.
 * stopGaussianBlur undoes this when the window leaves the stage.
 */
using System;
using SkiaSharp;
using Zenthra.Engine.Drawing;
using Zenthra.Engine.UI;
using Zenthra.Foundation;
using Zenthra.Scene.GameFilter;
using Zenthra.Shell.Scenes;
using Zenthra.UI.CommonUI;

namespace Zenthra.Shell.Windows;

// A window that asks for it stands over a blurred picture of what lies beneath it instead of the dark modal layer.
public partial class PopupWindow<T>
{
    public const string BlurFailedLog = "高斯模糊背景加载失败";

    private const float BlurBackgroundAlpha = 0.3f;

    private UIObject? _gaussianBlurObj;
    private BlurBgNode? _blurBackdrop;
    private SKImage? _blurPicture;
    private int _blurPaintingId;
    private bool _getGaussianBlurNow;
    private Action<object?>? _blurRefresh;
    private Action<RenderTexture>? _blurCapture;

    /// <summary>What the backdrop pictures: the lowest other window, else the scene's own screen.</summary>
    public UIObject? gaussianBlurObj => _gaussianBlurObj;

    /// <summary>The backdrop still waits for its picture.</summary>
    public bool getGaussianBlurNow => _getGaussianBlurNow;

    /// <summary>The blurred backdrop beneath the window, while it is up.</summary>
    public BlurBgNode? gaussianBlurBackdrop => _blurBackdrop;

    public void startGaussianBlur()
    {
        if (!HasGaussianBlur)
        {
            stopBlurRefresh();
            return;
        }
        // A backdrop already up means a second call must not add the paint handler or enter
        // painting mode again.
        if (_blurBackdrop != null || UIRoot.Instance is not { } root)
            return;
        Modal = false;
        BackgroundAlpha = BlurBackgroundAlpha;
        if (UIPackage.CreateObject("CommonUI", nameof(BlurBgNode)) is not BlurBgNode backdrop)
            return;
        _blurBackdrop = backdrop;
        // Taking the window's own index pushes the window one place up, so the backdrop lies
        // directly beneath it.
        root.AddChildAt(backdrop, Math.Max(0, root.GetChildIndex(this)));
        backdrop.SetSize(root.Width, root.Height);
        backdrop.background.Alpha = BlurBackgroundAlpha;
        _gaussianBlurObj = lowestOtherWindow(root) ?? UIPanel.shown?.ui;
        if (_gaussianBlurObj == null)
            return;
        // Kept because LeavePaintingMode has to be given the same id that entered.
        _blurPaintingId = Global.Instance.enterPaintingModeId;
        _blurCapture ??= captureBlurPicture;
        _gaussianBlurObj.OnPaint += _blurCapture;
        _gaussianBlurObj.EnterPaintingMode(_blurPaintingId);
        _getGaussianBlurNow = true;
        _blurRefresh ??= refreshGaussianBlur;
        UITimers.AddUpdate(_blurRefresh);
    }

    public void stopGaussianBlur()
    {
        // The refresh goes first, so that no update reaches for a backdrop that is being taken
        // down.
        stopBlurRefresh();
        if (_gaussianBlurObj != null)
        {
            if (_blurCapture != null)
                _gaussianBlurObj.OnPaint -= _blurCapture;
            _gaussianBlurObj.LeavePaintingMode(_blurPaintingId);
            _gaussianBlurObj = null;
        }
        if (_blurBackdrop != null)
        {
            _blurBackdrop.icon.PaintFilter = null;
            _blurBackdrop.RemoveFromParent();
            _blurBackdrop.Dispose();
            _blurBackdrop = null;
        }
        // Released only after the backdrop that draws it is gone; the null lets a later start
        // capture afresh.
        _blurPicture?.Dispose();
        _blurPicture = null;
    }

    private UIWindow? lowestOtherWindow(UIRoot root)
    {
        foreach (UIWindow window in root.Windows)
        {
            if (window != this)
                return window;
        }
        return null;
    }

    // One picture is enough: the backdrop stands still while the window is up.
    private void captureBlurPicture(RenderTexture painted)
    {
        // Later paints are ignored; replacing the picture here would leave the earlier image
        // undisposed.
        if (_blurPicture != null)
            return;
        _blurPicture = painted.Snapshot();
    }

    private void refreshGaussianBlur(object? _)
    {
        if (!_getGaussianBlurNow)
        {
            stopBlurRefresh();
            return;
        }
        // The pictured window can be disposed during the wait; no paint will come then, so the
        // wait ends with a warning.
        if (_gaussianBlurObj is not { IsDisposed: false } || _blurBackdrop == null)
        {
            LogUtils.Warning(BlurFailedLog);
            stopBlurRefresh();
            return;
        }
        // Nothing has been painted yet, so the callback stays registered and looks again at the
        // next update.
        if (_blurPicture == null)
            return;
        _blurBackdrop.icon.SetPicture(new BitmapPicture(_blurPicture));
        _blurBackdrop.icon.PaintFilter = new GaussianBlurFilter { blurSize = 1f };
        stopBlurRefresh();
    }

    private void stopBlurRefresh()
    {
        _getGaussianBlurNow = false;
        if (_blurRefresh != null)
            UITimers.Remove(_blurRefresh);
    }
}
