/*
 * Checks how pet rows are completed by PetConfigRoot.reload, which sets their ids, turns size
 * lists into vectors and links attacks to rows of the bullet table it is given. Tests that don't
 * look at bullets pass null for that table. The attack objects are kept in locals, so a test can
 * inspect them after the reload has linked them in place.
 */
using System.Numerics;
using Xunit;
using Zenthra.Battle.Heroes;
using Zenthra.Systems.Heroes;

namespace Zenthra.Game.Tests.Systems.Heroes;

public sealed class PetTableTests
{
    /// <summary>
    /// The stored id is a parameter so that a test can make it disagree with the row's key.
    /// </summary>
    private static PetConfig Pet(int storedId, params PetAttackConfig[] attacks)
    {
        var pet = new PetConfig
        {
            Id = storedId,
            Basic = new PetBasicConfig { Character = 4, Size = { 60, 72 } },
            Move = new PetMoveConfig { Speed = 900, Cooldown = 3 },
        };
        pet.Attack.Add(attacks);
        return pet;
    }

    [Fact]
    public void RowsTakeTheirKeyAndLinkTheirAttackBullets()
    {
        var bullets = new BulletConfigRoot();
        bullets.Config[1] = new BulletConfig();
        bullets.Config[2] = new BulletConfig();
        var root = new PetConfigRoot();
        var swing = new PetAttackConfig { AtkBulletId = 1, BulletId = 2 };
        var lost = new PetAttackConfig { AtkBulletId = 1, BulletId = 77 };
        // Stored id 7 sits under key 5: the key wins, so the pet reads id 5 and looking up 7 finds
        // nothing. Bullet 77 has no row, which leaves that link null.
        root.Config[5] = Pet(7, swing, lost);
        root.reload(bullets);

        PetConfig pet = root.getConfig(5)!;
        Assert.Equal(5, pet.id);
        Assert.Equal(new Vector2(60, 72), pet.basic.size);
        Assert.Equal(4, pet.basic.character);
        Assert.Same(bullets.Config[1], swing.atkBullet);
        Assert.Same(bullets.Config[2], swing.bullet);
        Assert.Null(lost.bullet);
        Assert.Null(root.getConfig(7));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void AnUnsetBulletLinksNothing(int bulletId)
    {
        var bullets = new BulletConfigRoot();
        // A row really exists under the tested id, so a null link proves that 0 and -1 are treated
        // as unset and not merely as missing.
        bullets.Config[bulletId] = new BulletConfig();
        var attack = new PetAttackConfig { AtkBulletId = bulletId, BulletId = bulletId };
        var root = new PetConfigRoot();
        root.Config[1] = Pet(1, attack);
        root.reload(bullets);
        Assert.Null(attack.bullet);
        Assert.Null(attack.atkBullet);
    }

    [Fact]
    public void PetListsKeepOrderAndRepeatsAndSkipUnknownIds()
    {
        var root = new PetConfigRoot();
        root.Config[3] = Pet(3);
        root.Config[4] = Pet(4);
        root.reload(null);
        var rows = root.getPetConfigs(new[] { 3, 99, 4, 3 });
        Assert.Equal(new[] { 3, 4, 3 }, rows.ConvertAll(row => row.id));
    }

    /// <summary>
    /// With only 50 in the list, the width is 50 and the missing height becomes 0 instead of an
    /// index error.
    /// </summary>
    [Fact]
    public void AShortSizeListReadsMissingEntriesAsZero()
    {
        var root = new PetConfigRoot();
        root.Config[1] = new PetConfig { Basic = new PetBasicConfig { Size = { 50 } } };
        root.reload(null);
        Assert.Equal(new Vector2(50, 0), root.getConfig(1)!.basic.size);
    }
}
