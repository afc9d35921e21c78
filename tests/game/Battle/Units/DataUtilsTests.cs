/*
 * Checks the object pools, the creation of objects by class name and the name and data caches of
 * DataUtils. They all sit behind the single DataUtils.Instance, so what one test leaves there is
 * seen by the next. For that reason the tests that count or measure pooled items call
 * deallocStack() first, and the one that stores data ends with plistClear().
 */
using System.Collections.Generic;
using System.Numerics;
using Xunit;
using Zenthra.Battle.Core.Units;
using Zenthra.Engine;
using Zenthra.Foundation.Collections;

namespace Zenthra.Game.Tests.Battle.Units;

public sealed class DataUtilsTests
{
    [Fact]
    public void ArrayPoolsMakeTheirSizeAndRecycleByZeroing()
    {
        DataUtils d = DataUtils.Instance;
        // Emptying the pools makes the pops below build new arrays, whose lengths of 4, 8 and 4
        // are then the default sizes.
        d.deallocStack();
        Assert.Equal(4, d.popContactPoints().Length);
        Assert.Equal(8, d.popSkeletonVerts().Length);
        Assert.Equal(4, d.popSkeletonVertors().Length);

        // A length of 3 differs from the default 8, so getting it back proves the array came from
        // the pool. The flag on push decides whether its contents are zeroed.
        float[] odd = [1, 2, 3];
        d.pushSkeletonVerts(odd, false);
        Assert.Equal([1f, 2f, 3f], d.popSkeletonVerts());
        d.pushSkeletonVerts(odd, true);
        Assert.Equal([0f, 0f, 0f], d.popSkeletonVerts());

        ExtendList<Skill> list = new() { new Skill() };
        d.pushSkill(list, true);
        Assert.Empty(d.popSkill());
    }

    [Fact]
    public void PreparingTwiceWithoutClearingDoublesThePools()
    {
        DataUtils d = DataUtils.Instance;
        d.deallocStack();
        d.battlePrepare();
        d.battlePrepare();
        // One battlePrepare() adds 20 to a pool without looking at what is there, so two give 40.
        // The skeletonVectors pool is not filled ahead.
        Assert.Equal(40, d.pooledCount("skill"));
        Assert.Equal(40, d.pooledCount("collider"));
        Assert.Equal(0, d.pooledCount("skeletonVectors"));
        d.battleClear();
        Assert.Equal(0, d.pooledCount("skill"));
    }

    [Fact]
    public void ParameterDictionariesAreAlwaysNew()
    {
        DataUtils d = DataUtils.Instance;
        Dictionary<string, object?> a = d.popDict();
        // Pushing a dictionary does not make it available again, so a holder of the old one cannot
        // see it reused.
        d.pushDict(a, true);
        Assert.NotSame(a, d.popDict());
    }

    [Fact]
    public void ObjectsByNameAreDistinctAndUnknownNamesGiveNone()
    {
        using EngineRuntime engine = UnitFixture.engine();
        DataUtils d = DataUtils.Instance;
        Skill? a = d.getObject<Skill>(nameof(UnitBaseSkill));
        Skill? b = d.getObject<Skill>(nameof(UnitBaseSkill));
        Assert.NotNull(a);
        Assert.NotSame(a, b);
        Assert.Null(d.getObject<Skill>("NoClassOfThisName"));
        // Asked twice because a repeated miss must also give null and not fail.
        Assert.Null(d.getObject<Skill>("NoClassOfThisName"));
        // A class that is not of the asked kind gives none.
        Assert.Null(d.getObject<Skill>(nameof(Room)));
        Assert.IsType<Room>(d.getObject<Unit>(nameof(Room)));
    }

    [Fact]
    public void ContactHandlerNamesAreBuiltOnceAndKept()
    {
        DataUtils d = DataUtils.Instance;
        string first = d.getBeginContact("Foe");
        Assert.Equal("beginContactWithFoe", first);
        // Same, not Equal: the second call must return the very string built by the first.
        Assert.Same(first, d.getBeginContact("Foe"));
        Assert.Equal("endContactWithHero", d.getEndContact("Hero"));
        Assert.Equal("presolveContactWithRoom", d.getPresolveContact("Room"));
    }

    [Fact]
    public void PreparedDataIsReadBeforeAnyFile()
    {
        DataUtils d = DataUtils.Instance;
        Dictionary<string, object?> data = new() { ["x"] = 1L };
        d.preparePlistData("TestData", data);
        Assert.Same(data, d.getDictionaryData("TestData"));
        // The prepared value is a dictionary, so asking for a list under the same name finds
        // nothing.
        Assert.Null(d.getListData("TestData"));
        d.plistClear();
    }
}
