/*
 * Plans one WAV per JSON recipe in the audio folder. Loading, rendering and encoding all happen
 * inside the unit's delegate, so a faulty recipe fails when its unit runs, not while planning.
 * Samples are encoded at the rate the voices synthesise with.
 */
using System.Collections.Generic;
using System.IO;

namespace Zenthra.Tools.Content.Audio;

/// <summary>audio/&lt;name&gt;.json recipes become audio/&lt;name&gt;.wav, the sound played by that name.</summary>
public sealed class AudioStep : IContentStep
{
    public const string Folder = "audio";

    public IEnumerable<BuildUnit> Plan(ContentContext context)
    {
        foreach (var path in context.Files(Folder, "*.json"))
        {
            string name = Path.GetFileNameWithoutExtension(path);
            yield return new BuildUnit("audio/" + name, [path], output =>
            {
                string file = context.Display(path);
                var samples = new SoundRecipe(SourceJson.Load(path, file), file).Render();
                output.Write($"{Folder}/{name}.wav", WaveFile.Encode(samples, Voices.SampleRate));
            });
        }
    }
}
