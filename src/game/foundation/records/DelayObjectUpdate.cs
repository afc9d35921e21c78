namespace Zenthra.Foundation.Records;

/// <summary>The callback a <see cref="DelayObject"/> fires.</summary>
public delegate void DelayObjectUpdate();
