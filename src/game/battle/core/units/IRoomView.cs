namespace Zenthra.Battle.Core.Units;

/// <summary>What the room asks of its view node: the chapter's parallax background, started, reloaded, ticked and stopped.</summary>
public interface IRoomView
{
    void startBg();

    void reloadBg(int bgId);

    void updateBg(float dt);

    void removeBg();

    void stopBg();
}
