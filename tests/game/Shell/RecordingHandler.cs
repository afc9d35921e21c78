/*
 * Lets the timer tests see how often the hub asks a handler to save. Loading, cleaning and
 * dropping do nothing and the readers return null, so a handler holds no user data and its save
 * count is the only state that the hub's calls change.
 */
using System;
using System.Collections.Generic;
using Zenthra.Data;
using Zenthra.Data.Handlers;

namespace Zenthra.Game.Tests.Shell;

/// <summary>A module handler that only counts its saves.</summary>
internal sealed class RecordingHandler(string name, HandleDataType type = HandleDataType.Clr)
    : IDataHandler
{
    /// <summary>
    /// Nothing in the class sets this back, so tests create a new handler to count from zero.
    /// </summary>
    public int saves;

    public void SaveCacheData() => saves++;

    public string? tableName => name;
    public HandleDataType handleDataType => type;
    public Action<string, string>? packAction { get; set; }

    public void LoadUserData(Dictionary<string, object?>? s, Dictionary<string, object?>? p) { }

    public void ReloadUserData(Dictionary<string, object?>? s, Dictionary<string, object?>? p) { }

    public void CleanCacheData() { }

    public string? GetUserDataTable() => null;

    public void SetUserDataTable(string text) { }

    public string? GetStringByEncrptUserData() => null;

    public Dictionary<string, object?>? GetDictionaryByDecryptUserData(string? text) => null;

    public void DropDB() { }

    public IEduModuleData? startByEducationData(EducationData data) => null;

    public void updateByEducationData(float dt) { }

    public void stopByEducationData(EducationData data) { }
}
