using System;
using Zenthra.Engine.UI;

namespace Zenthra.Shell.UI;

/// <summary>
/// The loader every package builds: a picture no package or built-in image holds is asked of the image cache,
/// which also fetches web pictures.
/// </summary>
public sealed class CustomLoader : UILoader
{
    /// <summary>The image cache's request: address and a callback that receives the picture, or null.</summary>
    public static Action<string, Action<UIPicture?>>? addImageTexture { get; set; }

    /// <summary>Withdraws a waiting callback of an address.</summary>
    public static Action<string, Action<UIPicture?>>? removeImageTexture { get; set; }

    public event Action? loadSuccAction;
    public event Action? loadFailAction;

    private Action<UIPicture?>? _callback;

    // The address the pending callback was registered under: the loader's own may have changed since.
    private string _callbackUrl = "";

    protected override void Reload()
    {
        withdraw();
        base.Reload();
        if (Url.Length == 0 || Content != null)
            return;
        if (Picture != null)
        {
            loadSuccAction?.Invoke();
            return;
        }
        LoadExternal();
    }

    private void LoadExternal()
    {
        string url = Url;
        Action<UIPicture?>? callback = null;
        callback = picture =>
        {
            if (!ReferenceEquals(_callback, callback))
                return;
            _callback = null;
            if (picture == null)
            {
                loadFailAction?.Invoke();
                return;
            }
            SetPicture(picture);
            loadSuccAction?.Invoke();
        };
        _callback = callback;
        _callbackUrl = url;
        if (addImageTexture != null)
            addImageTexture(url, callback);
        else
            callback(null);
    }

    private void withdraw()
    {
        if (_callback == null)
            return;
        removeImageTexture?.Invoke(_callbackUrl, _callback);
        _callback = null;
        _callbackUrl = "";
    }

    public override void Dispose()
    {
        withdraw();
        base.Dispose();
    }
}
