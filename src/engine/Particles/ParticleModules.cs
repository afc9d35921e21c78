using System.Numerics;
using Zenthra.Engine.Objects;

namespace Zenthra.Engine.Particles;

/// <summary>Which space particles live in once emitted.</summary>
public enum ParticleSimulationSpace
{
    Local,
    World,
    Custom,
}

/// <summary>What a particle system's size follows: its whole hierarchy's scale, its own, or only the shape's.</summary>
public enum ParticleScalingMode
{
    Hierarchy,
    Local,
    Shape,
}

/// <summary>The settings every particle starts from.</summary>
public sealed class ParticleMain
{
    public float Duration = 1f;
    public bool Loop = true;
    public bool PlayOnAwake = true;
    public MinMaxCurve StartLifetime = 1f;
    public MinMaxCurve StartSpeed = 1f;
    public MinMaxCurve StartSize = 0.1f;
    public Color StartColor = Color.White;

    /// <summary>Times the standard fall of 9.81 units a second squared.</summary>
    public MinMaxCurve GravityModifier = 0f;
    public int MaxParticles = 200;
    public ParticleSimulationSpace SimulationSpace = ParticleSimulationSpace.Local;

    /// <summary>The transform particles move with when the space is custom.</summary>
    public Transform? CustomSimulationSpace;
    public ParticleScalingMode ScalingMode = ParticleScalingMode.Hierarchy;
}

public sealed class ParticleEmission
{
    public bool Enabled = true;
    public MinMaxCurve RateOverTime = 10f;

    /// <summary>Particles per unit the system moves.</summary>
    public MinMaxCurve RateOverDistance = 0f;
}

/// <summary>Where particles start: a disc of the radius, stretched by the scale, heading outwards.</summary>
public sealed class ParticleShape
{
    public bool Enabled = true;
    public float Radius;
    public Vector3 Scale = Vector3.One;
}

public sealed class ParticleVelocityOverLifetime
{
    public bool Enabled;
    public MinMaxCurve X = 0f;
    public MinMaxCurve Y = 0f;
    public MinMaxCurve Z = 0f;
}

public sealed class ParticleLimitVelocityOverLifetime
{
    public bool Enabled;

    /// <summary>Limit each axis on its own, else the speed by <see cref="LimitX"/>.</summary>
    public bool SeparateAxes;
    public MinMaxCurve LimitX = 1f;
    public MinMaxCurve LimitY = 1f;
    public MinMaxCurve LimitZ = 1f;
}

public sealed class ParticleForceOverLifetime
{
    public bool Enabled;
    public MinMaxCurve X = 0f;
    public MinMaxCurve Y = 0f;
    public MinMaxCurve Z = 0f;
}
