namespace Zenthra.Engine.UI;

/// <summary>
/// A filter over what a UI object paints (a blur, say). The object sets <see cref="Target"/> when the filter is given
/// to it and disposes the filter when it is replaced or the object goes.
/// </summary>
public interface IUIPaintFilter
{
    UIObject? Target { get; set; }

    void Update(float dt);

    void Dispose();
}
