/*
 * Runs the content build by comparing the units planned now with the state saved by the previous
 * run. Steps plan units, and a unit runs when its fingerprint differs or one of its recorded
 * outputs is missing; otherwise its old record is carried over. The records collected in the new
 * state then decide which old files are deleted and what the bundle relation lists. A ContentError
 * is collected rather than thrown, so one faulty source does not stop the other units.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Security.Cryptography;
using System.Text;
using Zenthra.Tools.Content.Art;
using Zenthra.Tools.Content.Audio;
using Zenthra.Tools.Content.Skeletons;
using Zenthra.Tools.Content.Tables;
using Zenthra.Tools.Content.Text;
using Zenthra.Tools.Content.Ui;

namespace Zenthra.Tools.Content;

/// <summary>The incremental content build: plans every unit, redoes those whose inputs changed, drops what is gone.</summary>
public sealed class ContentBuild
{
    readonly ContentContext context;
    readonly IReadOnlyList<IContentStep> steps;

    public ContentBuild(ContentContext context, IReadOnlyList<IContentStep>? steps = null)
    {
        this.context = context;
        this.steps = steps ?? DefaultSteps();
    }

    public static IReadOnlyList<IContentStep> DefaultSteps() =>
        [
            new TableStep(),
            new TextStep(),
            new AudioStep(),
            new SkeletonStep(),
            new ArtStep(),
            new UiStep(),
        ];

    /// <summary>Units run again in the last build (for the tests and the summary line).</summary>
    public List<string> Rebuilt { get; } = [];

    public List<ContentError> Errors { get; } = [];

    public bool Run()
    {
        var watch = Stopwatch.StartNew();
        var old = BuildState.Load(context.OutRoot);
        var next = new BuildState();
        // The module version id is part of each fingerprint, so a tool compiled from changed code
        // redoes every unit even when no source changed.
        string toolStamp = typeof(ContentBuild).Assembly.ManifestModule.ModuleVersionId.ToString();
        var units = new List<BuildUnit>();
        foreach (var step in steps)
            Plan(step, units);

        foreach (var unit in units)
        {
            string fingerprint = Fingerprint(unit, toolStamp);
            if (
                old.Units.TryGetValue(unit.Key, out var record)
                && record.Fingerprint == fingerprint
                && OutputsExist(record)
            )
            {
                // The record is carried over because the relation below and the next build read
                // only the new state.
                next.Units[unit.Key] = record;
                continue;
            }
            var writer = new OutputWriter(context.OutRoot);
            try
            {
                unit.Run(writer);
            }
            catch (ContentError error)
            {
                Errors.Add(error);
                // Keep what it made before, unfingerprinted, so that the next build tries again.
                if (record != null)
                    next.Units[unit.Key] = new UnitRecord { Outputs = record.Outputs };
                continue;
            }
            // Reached only when the unit succeeded, so a fingerprint is stored only for a complete
            // set of outputs.
            Rebuilt.Add(unit.Key);
            next.Units[unit.Key] = new UnitRecord
            {
                Fingerprint = fingerprint,
                Outputs = [.. writer.Written],
            };
            // Removes files that the unit made last time but not now, such as after a source in a
            // shared unit was deleted.
            if (record != null)
                DeleteStale(record.Outputs, writer.Written);
        }

        // A key known only to the old state belongs to a unit no longer recorded, so nothing it
        // wrote is kept.
        foreach (var (key, record) in old.Units)
            if (!next.Units.ContainsKey(key))
                DeleteStale(record.Outputs, []);

        BundleRelationWriter.Write(context.OutRoot, next);
        // The resource update compares with this: the built content is loose files, so it lists no bundle.
        new OutputWriter(context.OutRoot).Write(
            Zenthra.HotUpdate.PatchDefine.PatchManifestFileName,
            Zenthra.HotUpdate.PatchManifest.Write(0, [])
        );
        // Saved last: if anything above throws, the old state stays on disk and the next build
        // compares against it.
        next.Save(context.OutRoot);
        Console.WriteLine(
            $"content: {units.Count} units, {Rebuilt.Count} rebuilt, {Errors.Count} faults in {watch.ElapsedMilliseconds} ms"
        );
        return Errors.Count == 0;
    }

    /// <summary>
    /// The steps may be lazy iterators, whose faults appear only while they are enumerated;
    /// AddRange therefore has to stay inside the try.
    /// </summary>
    void Plan(IContentStep step, List<BuildUnit> units)
    {
        try
        {
            units.AddRange(step.Plan(context));
        }
        catch (ContentError error)
        {
            Errors.Add(error);
        }
    }

    bool OutputsExist(UnitRecord record)
    {
        foreach (var output in record.Outputs)
            if (!File.Exists(Path.Combine(context.OutRoot, output)))
                return false;
        return true;
    }

    /// <summary>
    /// Paths are compared exactly as recorded, relative to the output folder and with forward
    /// slashes, as OutputWriter stores them.
    /// </summary>
    void DeleteStale(IEnumerable<string> before, IReadOnlyList<string> now)
    {
        var keep = new HashSet<string>(now);
        foreach (var output in before)
            if (!keep.Contains(output))
                File.Delete(Path.Combine(context.OutRoot, output));
    }

    static string Fingerprint(BuildUnit unit, string toolStamp)
    {
        var text = new StringBuilder(toolStamp).Append('|').Append(unit.Salt);
        // Contents are not read: an input of 120 bytes adds "|path:120:ticks". A missing input
        // adds only its path, so its later appearance changes the fingerprint too.
        foreach (var input in unit.Inputs)
        {
            var info = new FileInfo(input);
            text.Append('|').Append(input);
            if (info.Exists)
                text.Append(':')
                    .Append(info.Length)
                    .Append(':')
                    .Append(info.LastWriteTimeUtc.Ticks);
        }
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())));
    }
}
