using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Bullets.Lines;

/// <summary>
/// A straight shot that leaves through the screen's sides, not the floor: it goes once it is a set number of its
/// own widths past the side it flies toward, or a height past the top or bottom.
/// </summary>
public abstract class ScreenLineBullet : LineBullet
{
    public override bool checkOutSpaceY => false;

    public override void prepareCreate()
    {
        base.prepareCreate();
        if (!string.IsNullOrEmpty(bulletConfig.sa))
            fixAngleType = FixAngleType.SkeletonOnlyScaleX;
    }

    public override void enableUpdate(float dt)
    {
        base.enableUpdate(dt);
        if (!deleteLater && isOutOfScreen(BulletScreen.In(parent)))
            deleteDirty();
    }

    public bool isOutOfScreen(BulletScreen screen)
    {
        if (node == null)
            return false;
        float w = size.X;
        float h = size.Y;
        float x = node.x;
        float y = node.y;
        float vx = getBodyVelocity().X;
        if (vx > 0f && x - ins.moveOutRate * w > screen.right)
            return true;
        if (vx < 0f && x + ins.moveOutRate * w < screen.left)
            return true;
        return y - h > screen.top || y + h < screen.bottom;
    }
}
