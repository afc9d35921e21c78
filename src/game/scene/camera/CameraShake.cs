using System.Numerics;
using Zenthra.Engine;
using Zenthra.Engine.Drawing;

namespace Zenthra.Scene.Camera;

/// <summary>
/// Jolts the battle camera sideways through a short fixed table of offsets, each held for a 24th of a second; the sign
/// of the direction picks the side. A shake in progress ignores new requests.
/// </summary>
public sealed class CameraShake : CameraRigExtension
{
    private const float holdSeconds = 1f / 24f;

    private float _currentDelay;
    private float _delay;
    private int _shakeIndex;
    private int _status = CameraShakeStatus.None;
    private float[] _shakeOffsetX = [];

    /// <summary>The offset shown now, in world units, before the direction.</summary>
    public float m_Range;

    /// <summary>Sign (or scale) applied to the offsets.</summary>
    public float direction = 1f;

    public int shakeIndex => _shakeIndex;

    public float[] shakeOffsetX => _shakeOffsetX;

    protected override void OnCreate()
    {
        base.OnCreate();
        _shakeOffsetX = [0f, -0.08f, 0.04f, -0.02f, 0.01f, 0f];
        _status = CameraShakeStatus.None;
    }

    /// <summary>Starts a shake towards <paramref name="direction"/> unless one is running.</summary>
    public void Shake(float direction)
    {
        if (_status != CameraShakeStatus.None)
            return;
        this.direction = direction;
        status = CameraShakeStatus.Prepare;
    }

    public int status
    {
        get => _status;
        set
        {
            int v = value;
            if (v == _status)
                return;
            while (true)
            {
                switch (v)
                {
                    case CameraShakeStatus.Prepare:
                        _shakeIndex = 0;
                        v = CameraShakeStatus.Stay;
                        continue;
                    case CameraShakeStatus.Stay:
                        _status = CameraShakeStatus.Stay;
                        int i = System.Math.Min(_shakeIndex, _shakeOffsetX.Length - 1);
                        m_Range = i < 0 ? 0f : _shakeOffsetX[i];
                        _shakeIndex++;
                        _currentDelay = 0f;
                        _delay = holdSeconds;
                        return;
                    case CameraShakeStatus.StayOver:
                        v =
                            _shakeIndex < _shakeOffsetX.Length
                                ? CameraShakeStatus.Stay
                                : CameraShakeStatus.Over;
                        continue;
                    case CameraShakeStatus.Over:
                        v = CameraShakeStatus.None;
                        continue;
                    default:
                        _status = v;
                        return;
                }
            }
        }
    }

    protected override void PostPipelineStageCallback(
        CameraRig rig,
        CameraStage stage,
        ref Vector2 correction
    ) => correction += new Vector2(m_Range * direction, 0f);

    protected override void Update()
    {
        if (_status != CameraShakeStatus.Stay)
            return;
        _currentDelay += Time.DeltaTime;
        if (_delay <= _currentDelay)
            status = CameraShakeStatus.StayOver;
    }
}
