using System.Collections.Generic;
using System.Numerics;
using SkiaSharp;
using Zenthra.Engine.Drawing;
using Zenthra.Engine.Input;
using Zenthra.Engine.Objects;

namespace Zenthra.Engine.UI;

/// <summary>
/// Puts the UI stage in the engine's frame: draws the root in design pixels in the global draw order, ticks it
/// after each update on the engine's clocks, and turns the engine's pointer, wheel and text input into touches.
/// </summary>
public sealed class UIStageRenderer : Renderer, IInputHandler
{
    private readonly HashSet<int> capturedPointers = new();
    private readonly Dictionary<string, UIPicture?> spritePictures = new();
    private EngineRuntime? runtime;

    /// <summary>The stage drawn and fed by this renderer.</summary>
    public UIRoot Root { get; private set; } = null!;

    /// <summary>Makes the stage's object (kept across scenes), hooks it into input, ticking and the image store.</summary>
    public static UIStageRenderer Install(EngineRuntime runtime, UIRoot? root = null)
    {
        var holder = new GameObject("UIRoot");
        holder.KeepAcrossScenes();
        var stage = holder.AddComponent<UIStageRenderer>();
        stage.runtime = runtime;
        stage.Root = root ?? new UIRoot(runtime.Options.DesignWidth, runtime.Options.DesignHeight);
        stage.Space = RenderSpace.Screen;
        stage.SortingOrder = 10000;
        runtime.Input.AddHandler(stage);
        runtime.Updated += stage.Tick;
        UIPackage.PictureResolver = stage.SpritePicture;
        return stage;
    }

    private void Tick()
    {
        if (runtime == null)
            return;
        Root.Update(runtime.Clock.UnscaledDeltaTime, runtime.Clock.DeltaTime);
    }

    // The engine's image store serves the UI too: a sliced sprite keeps its corners.
    private UIPicture? SpritePicture(string url)
    {
        if (spritePictures.TryGetValue(url, out UIPicture? known))
            return known;
        Sprite? sprite = runtime?.Images.Get(url);
        UIPicture? picture = null;
        if (sprite != null)
        {
            SKRectI b = sprite.Borders;
            SKRectI? center =
                b.Left > 0 || b.Top > 0 || b.Right > 0 || b.Bottom > 0
                    ? new SKRectI(b.Left, b.Top, sprite.Width - b.Right, sprite.Height - b.Bottom)
                    : null;
            picture = new BitmapPicture(sprite.Subset, center);
        }
        spritePictures[url] = picture;
        return picture;
    }

    public override void Draw(SKCanvas canvas, DrawContext context)
    {
        context.SetLocal(canvas, Matrix3x2.Identity);
        Root.DrawStage(canvas);
    }

    /// <summary>Takes pointers that land on the UI; a touch that began on the UI stays with it to the end.</summary>
    public bool HandleInput(in InputEvent e)
    {
        float x = e.Position.X;
        float y = e.Position.Y;
        switch (e.Kind)
        {
            case InputEventKind.PointerDown:
                if (Root.HitTestAt(x, y) == null)
                    return false;
                capturedPointers.Add(e.PointerId);
                Root.TouchBegin(e.PointerId, x, y);
                return true;
            case InputEventKind.PointerMove:
                if (!capturedPointers.Contains(e.PointerId))
                    return false;
                Root.TouchMove(e.PointerId, x, y);
                return true;
            case InputEventKind.PointerUp:
                if (!capturedPointers.Remove(e.PointerId))
                    return false;
                Root.TouchEnd(e.PointerId, x, y);
                return true;
            case InputEventKind.Wheel:
                if (Root.HitTestAt(x, y) == null)
                    return false;
                Root.Wheel(x, y, e.Wheel.Y);
                return true;
            case InputEventKind.Text when Root.Focus is UITextInput:
                Root.TypeText(e.Text ?? "");
                return true;
            case InputEventKind.TextEditing when Root.Focus is UITextInput:
                Root.TypeComposition(e.Text ?? "");
                return true;
            case InputEventKind.KeyDown when Root.Focus is UITextInput:
                if (e.Key == Key.Backspace)
                    Root.TypeBackspace();
                else if (e.Key == Key.Enter)
                    Root.TypeEnter();
                return e.Key is Key.Backspace or Key.Enter;
            default:
                return false;
        }
    }

    protected internal override void OnDestroy()
    {
        base.OnDestroy();
        if (runtime == null)
            return;
        runtime.Input.RemoveHandler(this);
        runtime.Updated -= Tick;
    }
}
