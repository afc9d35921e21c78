/*
 * Provides config rows and records for tests of loading and saving through UnitSimpleData.
 * TestParent holds one TestChild per config row: loading from config passes null and loading from
 * saved data passes the dictionary, and both end in load, which picks the list or dictionary form
 * by listForm. Saving goes the other way, with the parent calling toCacheData on its children
 * first. Rows builds the config rows and parses JSON into the trees that records load from.
 */
using System.Collections.Generic;
using Zenthra.Data.Records;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Records;

namespace Zenthra.Game.Tests.Data;

/// <summary>A config row with an id and one field.</summary>
public sealed class TestRow : NSConfigObject
{
    public TestRow() { }

    public TestRow(int id) => this.id = id;
}

/// <summary>A child record with one saved count under "c".</summary>
public sealed class TestChild : UnitSimpleData<TestRow>
{
    public int count;
    /// <summary>
    /// Counts calls of clean, so a test can tell whether a child was released and how often.
    /// </summary>
    public int cleaned;

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        count = DictionaryConvert.intValue(parameters, "c", 0);
    }

    public override Dictionary<string, object?> toCacheData()
    {
        // The default 0 has to match the one used in loading, so that a child without "c" reads
        // back as 0.
        DictionaryConvert.setInt(cacheData, "c", count, 0);
        return base.toCacheData();
    }

    public override void clean() => cleaned++;
}

/// <summary>A parent that keeps one child per row under "kids", in either saved form.</summary>
public sealed class TestParent : UnitSimpleData<Dictionary<int, TestRow>>
{
    public Dictionary<int, TestChild> kids = null!;
    /// <summary>
    /// Has to be set before the record loads, because load reads it to choose the saved form.
    /// </summary>
    public bool listForm;

    public override void initialize()
    {
        base.initialize();
        // Created here so that the dictionary exists before either reload method fills it.
        kids = new Dictionary<int, TestChild>();
    }

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        load(null);
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        load(parameters);
    }

    private void load(Dictionary<string, object?>? parameters)
    {
        if (listForm)
            loadUserDataByList<TestRow, TestChild>(parameters, "kids", kids, config);
        else
            loadUserDataByDict<TestRow, TestChild>(parameters, "kids", kids, config);
    }

    public override Dictionary<string, object?> toCacheData()
    {
        // The returned dictionaries are ignored; the call is made so that each child's count is in
        // its own cacheData before the parent returns.
        foreach (TestChild kid in kids.Values)
            kid.toCacheData();
        return base.toCacheData();
    }
}

public static class Rows
{
    public static Dictionary<int, TestRow> Of(params int[] ids)
    {
        var rows = new Dictionary<int, TestRow>();
        foreach (int id in ids)
            rows[id] = new TestRow(id);
        return rows;
    }

    /// <summary>
    /// Whole numbers in the text come back as long, as they do from a stored table.
    /// </summary>
    public static Dictionary<string, object?> Tree(string json) =>
        JsonParse.DeserializeObject<Dictionary<string, object?>>(json)!;
}
