/*
 * Each call of the battle object's addBulletAnimeAction makes an icon node and the real bullet
 * together, with the bullet paused and hidden. The update then polls the nodes, and once one is
 * marked deleteDirty it stops the node and lets its bullet run and show. The node list holds the
 * flights still under way, and stop ends them and unsubscribes.
 */
using System.Collections.Generic;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Core.View;
using Zenthra.Battle.Foes;
using Zenthra.Battle.Heroes.Bullets;

namespace Zenthra.Battle.Rules.Catalogue;

/// <summary>Shows a foe bullet leaving its foe as a short icon flight before the real bullet takes over.</summary>
public class BattleObjectBulletAnimeSkill : BattleObjectBaseSkill
{
    public List<BulletAnimeNode> animeNodes = new();

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        animeNodes = new List<BulletAnimeNode>();
        if (bObject != null)
            bObject.addBulletAnimeAction += createBulletAnimeNode;
    }

    public override void stop(bool dispose)
    {
        if (bObject != null)
            bObject.addBulletAnimeAction -= createBulletAnimeNode;
        foreach (BulletAnimeNode node in animeNodes)
            node.stop();
        animeNodes.Clear();
        base.stop(dispose);
    }

    public void createBulletAnimeNode(BulletIns ins, Foe foe)
    {
        BulletAnimeNode node = SceneTemplates.spawn<BulletAnimeNode>(
            nameof(BulletAnimeNode),
            bObject?.battleScene?.effectNode
        );
        animeNodes.Add(node);
        Bullet? bullet = foe.createBullet(ins, 0, null, true);
        // A bullet the foe could not make has nothing to fly: its icon leaves again at once.
        if (bullet == null)
        {
            node.stop();
            animeNodes.Remove(node);
            return;
        }
        // The bullet already exists during the icon's flight, so it must neither move nor be seen
        // until update hands over.
        bullet.pause();
        bullet.visible = false;
        node.reload(bullet, foe);
    }

    public override void update(float dt)
    {
        base.update(dt);
        bool anyOver = false;
        // Looping over a copy keeps the loop valid if stopping a node or resuming its bullet
        // changes the list.
        foreach (BulletAnimeNode node in animeNodes.ToArray())
        {
            if (!node.deleteDirty)
                continue;
            node.stop();
            if (node.bullet != null)
            {
                node.bullet.resume();
                node.bullet.visible = true;
            }
            anyOver = true;
        }
        // Removal waits until the loop has handled the finished nodes, and is skipped on frames
        // where none finished.
        if (anyOver)
            animeNodes.RemoveAll(static n => n.deleteDirty);
    }
}
