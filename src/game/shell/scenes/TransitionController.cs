using Zenthra.Engine.Objects;

namespace Zenthra.Shell.Scenes;

/// <summary>The transition scene: a resting point while unused assets are freed; it does nothing itself.</summary>
public sealed class TransitionController : Component { }
