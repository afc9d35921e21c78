using System;
using System.Numerics;
using SkiaSharp;
using Zenthra.Engine.Drawing;
using Zenthra.Engine.Objects;

namespace Zenthra.Engine.Skeletons;

/// <summary>
/// Plays and draws one skeleton on a scene object. Each update advances the state by the scaled (or unscaled) delta
/// times <see cref="TimeScale"/>, poses it and sends the notifications, whether the skeleton is visible or not (the
/// bones of a hidden one are worked out when first asked for, to the same pose).
/// Bone and slot queries answer in the engine's world or in any transform's space. To show a skeleton inside a UI
/// graph, set <see cref="Renderer.Visible"/> to false (it keeps playing) and let the UI draw it with
/// <see cref="DrawSkeleton"/> in its own order and alpha.
/// </summary>
public class SkeletonRenderer : Renderer
{
    private PutOffPose? putOff;

    public SkeletonData? Data { get; private set; }

    public Skeleton? Skeleton { get; private set; }

    public AnimationState? State { get; private set; }

    /// <summary>Speed factor of this skeleton.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>
    /// Shown by something other than the world's draw list (a UI graph), so posed at each update though
    /// <see cref="Renderer.Visible"/> is false.
    /// </summary>
    public bool ShownElsewhere { get; set; }

    /// <summary>When true the skeleton ignores the game's time scale (UI animations).</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>Binds the data: a new skeleton in its setup pose and an empty state.</summary>
    public void Initialize(SkeletonData data)
    {
        Data = data;
        putOff = null;
        Skeleton = new Skeleton(data);
        State = new AnimationState(data);
    }

    /// <summary>
    /// Plays a clip on a track and poses the skeleton at once, so bone queries right after see the first frame.
    /// Returns the clip's authored length, or 0 (never throws) when there is no such clip.
    /// </summary>
    public float Play(string clip, bool loop, int track = 0)
    {
        if (State is null || Skeleton is null)
            return 0f;
        TrackEntry? entry = State.SetAnimation(track, clip, loop);
        if (entry is null)
            return 0f;
        Pose();
        return entry.Duration;
    }

    /// <summary>Queues a clip after the track's current one; returns its length or 0 when missing.</summary>
    public float Queue(string clip, bool loop, float delay = 0f, int track = 0) =>
        State?.AddAnimation(track, clip, loop, delay)?.Duration ?? 0f;

    /// <summary>Length of a clip of this skeleton, 0 when missing.</summary>
    public float ClipLength(string clip) => Data?.FindClip(clip)?.Duration ?? 0f;

    public bool HasClip(string clip) => Data?.FindClip(clip) is not null;

    /// <summary>Applies the current tracks and works out the bones now.</summary>
    public void Pose()
    {
        if (State is null || Skeleton is null)
            return;
        State.Pose(Skeleton, attached ? GameObject.Runtime.Clock.FrameCount : 0);
    }

    /// <summary>Bones and slots back to the setup pose.</summary>
    public void SetToSetupPose()
    {
        if (Skeleton is null)
            return;
        Skeleton.SetToSetupPose();
        Skeleton.UpdateWorldTransform();
    }

    /// <summary>Sets a slot's attachment; null or empty clears it. A missing slot or attachment does nothing.</summary>
    public bool SetAttachment(string slot, string? attachment) =>
        Skeleton?.SetAttachment(slot, attachment) ?? false;

    /// <summary>A bone's position in the engine's world; the skeleton's origin for a missing bone.</summary>
    public Vector2 GetBoneWorldPosition(string bone)
    {
        Bone? b = Skeleton?.FindBone(bone);
        return Transform.TransformPoint(b?.WorldPosition ?? Vector2.Zero);
    }

    /// <summary>A bone's position in another transform's local space; the skeleton's origin for a missing bone.</summary>
    public Vector2 GetBonePosition(string bone, Transform space) =>
        space.InverseTransformPoint(GetBoneWorldPosition(bone));

    /// <summary>The bone's accumulated rotation plus the object's, in degrees; 0 for a missing bone.</summary>
    public float GetBoneWorldRotation(string bone)
    {
        Bone? b = Skeleton?.FindBone(bone);
        return b is null ? Transform.Rotation : b.WorldRotation + Transform.Rotation;
    }

    /// <summary>The bone's scale times the object's; the object's for a missing bone.</summary>
    public Vector2 GetBoneWorldScale(string bone)
    {
        Bone? b = Skeleton?.FindBone(bone);
        return (b?.WorldScale ?? Vector2.One) * Transform.LossyScale;
    }

    /// <summary>Fixes a bone's local rotation (degrees) over whatever the clips say; null gives it back to them.</summary>
    public void SetBoneRotation(string bone, float? degrees)
    {
        Bone? b = Skeleton?.FindBone(bone);
        if (b is null)
            return;
        b.RotationOverride = degrees;
        Skeleton!.UpdateWorldTransform();
    }

    /// <summary>
    /// Writes the current attachment's corner points of a slot in the engine's world, or in <paramref name="space"/>;
    /// returns how many (0 for a missing slot or an empty one).
    /// </summary>
    public int GetSlotPoints(string slot, Span<Vector2> into, Transform? space = null)
    {
        Slot? s = Skeleton?.FindSlot(slot);
        if (s is null)
            return 0;
        int n = s.GetPoints(into);
        for (int i = 0; i < n; i++)
        {
            Vector2 world = Transform.TransformPoint(into[i]);
            into[i] = space is null ? world : space.InverseTransformPoint(world);
        }
        return n;
    }

    /// <summary>A copy plays on its own: a skeleton in the setup pose and an empty state over the same data.</summary>
    protected internal override Component CloneComponent()
    {
        var copy = (SkeletonRenderer)base.CloneComponent();
        copy.putOff = null;
        if (Data is not null)
        {
            copy.Initialize(Data);
            copy.Skeleton!.Color = Skeleton!.Color;
        }
        return copy;
    }

    protected internal override void Update()
    {
        if (State is null || Skeleton is null)
            return;
        FrameClock clock = GameObject.Runtime.Clock;
        float dt = (UseUnscaledTime ? clock.UnscaledDeltaTime : clock.DeltaTime) * TimeScale;
        State.Update(dt);
        // Hidden, the skeleton's bones are worked out only when something asks for them.
        if (Visible || ShownElsewhere)
            Pose();
        else
            State.ApplyPuttingBonesOff(Skeleton, putOff ??= new PutOffPose());
    }

    public override void Draw(SKCanvas canvas, DrawContext context)
    {
        if (Skeleton is null)
            return;
        DrawSkeleton(
            canvas,
            context,
            GameObject.Runtime.Images,
            Skeleton,
            Transform.WorldMatrix,
            Color.WithAlpha(Color.A * Opacity)
        );
    }

    /// <summary>
    /// Draws a skeleton's regions in draw order; <paramref name="skeletonToSpace"/> places the skeleton in the
    /// context's space. The UI toolkit calls this to show a skeleton inside a UI graph.
    /// </summary>
    public static void DrawSkeleton(
        SKCanvas canvas,
        DrawContext context,
        ImageStore images,
        Skeleton skeleton,
        Matrix3x2 skeletonToSpace,
        Color tint
    )
    {
        Color whole = skeleton.Color * tint;
        if (whole.A <= 0f)
            return;
        SKPaint paint = context.Paint;
        Slot[] slots = skeleton.Slots;
        GRContext? gpu = canvas.Context as GRContext;
        if (gpu != null)
            GatherRegions(gpu, images, slots, whole);
        for (int i = 0; i < slots.Length; i++)
        {
            Slot slot = slots[i];
            Attachment? a = slot.Attachment;
            if (a is null || a.Kind == AttachmentKind.Box)
                continue;
            Sprite? sprite = a.ResolveSprite(images);
            if (sprite is null)
                continue;
            Color c = whole * slot.Color * a.Color;
            if (c.A <= 0f)
                continue;
            if (a.Kind == AttachmentKind.Mesh)
            {
                DrawMesh(canvas, context, sprite, a, skeleton.WorldOf(slot) * skeletonToSpace, c);
                continue;
            }
            float sw = sprite.Width;
            float sh = sprite.Height;
            Matrix3x2 pixelsToImage =
                Matrix3x2.CreateTranslation(-sw * 0.5f, -sh * 0.5f)
                * Matrix3x2.CreateScale(a.Width / sw, -a.Height / sh);
            Matrix3x2 toWindow =
                pixelsToImage
                * a.Placement
                * skeleton.WorldOf(slot)
                * skeletonToSpace
                * context.SpaceToWindow;
            SKMatrix m = DrawContext.ToSkia(toWindow);
            canvas.SetMatrix(in m);
            paint.Color = new SKColor(255, 255, 255, (byte)(Math.Clamp(c.A, 0f, 1f) * 255f + 0.5f));
            paint.ColorFilter = TintFilters.For(c);
            DrawTally.Images++;
            // On the GPU the parts of every figure come from the shared pages, so that they go to GL together.
            if (
                gpu != null
                && SpriteAtlas.TryFind(gpu, sprite, toWindow, out SKImage page, out SKRect source)
            )
                canvas.DrawImage(
                    page,
                    source,
                    SKRect.Create(0f, 0f, sw, sh),
                    context.Sampling,
                    paint
                );
            else
                canvas.DrawImage(
                    sprite.Image,
                    SKRect.Create(sprite.Rect.Left, sprite.Rect.Top, sw, sh),
                    SKRect.Create(0f, 0f, sw, sh),
                    context.Sampling,
                    paint
                );
        }
        paint.ColorFilter = null;
    }

    [ThreadStatic]
    private static Sprite?[]? regions;

    // The pictures of the regions the skeleton shows now, put into the shared pages together before it draws.
    private static void GatherRegions(GRContext gpu, ImageStore images, Slot[] slots, Color whole)
    {
        if (regions == null || regions.Length < slots.Length)
            regions = new Sprite?[Math.Max(16, slots.Length)];
        int n = 0;
        bool missing = false;
        for (int i = 0; i < slots.Length; i++)
        {
            Attachment? a = slots[i].Attachment;
            if (a is null || a.Kind != AttachmentKind.Region)
                continue;
            Sprite? sprite = a.ResolveSprite(images);
            if (sprite is null || (whole * slots[i].Color * a.Color).A <= 0f)
                continue;
            regions[n++] = sprite;
            missing |= SpriteAtlas.Wants(gpu, sprite);
        }
        if (missing)
            SpriteAtlas.Gather(gpu, regions.AsSpan(0, n));
        Array.Clear(regions, 0, n);
    }

    // A mesh is drawn as textured triangles: its vertices go through the bone to the window, its uvs pick the image.
    private static void DrawMesh(
        SKCanvas canvas,
        DrawContext context,
        Sprite sprite,
        Attachment a,
        Matrix3x2 boneToSpace,
        Color c
    )
    {
        int count = a.Points.Length;
        if (count == 0 || a.Triangles.Length == 0)
            return;
        context.SetLocal(canvas, boneToSpace);
        SKShader shader = sprite.ClampShader(context.Sampling);
        SKVertices vertices = a.MeshVertices(sprite);
        SKPaint paint = context.Paint;
        paint.Color = new SKColor(255, 255, 255, (byte)(Math.Clamp(c.A, 0f, 1f) * 255f + 0.5f));
        paint.ColorFilter = TintFilters.For(c);
        paint.Shader = shader;
        DrawTally.Images++;
        canvas.DrawVertices(vertices, SKBlendMode.Modulate, paint);
        paint.Shader = null;
    }
}
