namespace Zenthra.MainScreen;

/// <summary>A side button that a system's unlock announcement reveals once it has flown to it.</summary>
public interface ISideAniBtn
{
    void reloadVisible();
}
