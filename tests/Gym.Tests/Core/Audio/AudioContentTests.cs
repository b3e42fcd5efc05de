/*
 * Compares the clip names used by the game with the files and settings they depend on. NamedClips
 * gathers names from the constants of Sounds, the audio settings and the json content, and pairs
 * each with the place it came from, so that a fault can say where to look. One test looks for a
 * wave file behind each name; the other checks the constants against the clips listed in the sound
 * settings.
 */
using Newtonsoft.Json.Linq;
using Platform.Resources;
using Tarvolin.Core.Audio;
using Tarvolin.Core.Kernel.Composition;

namespace Gym.Tests.Core.Audio;

/// <summary>Every clip the game names, in its code's sound table or in its content, is a wave file made by tools/sounds.</summary>
public sealed class AudioContentTests
{
    private static readonly ResourceFolder CONTENT = new(ResourceFolder.Locate());

    private static IEnumerable<(string Where, string Clip)> NamedClips()
    {
        // GetRawConstantValue throws for a field that is not a constant, so the public fields of
        // Sounds must all be const strings.
        foreach (var field in typeof(Sounds).GetFields())
            yield return ("Sounds." + field.Name, (string)field.GetRawConstantValue()!);
        var audio = GameContent.Load(CONTENT)!.Audio;
        foreach (var clip in audio.sounds.clips) yield return ("the sound settings", clip);
        foreach (var song in audio.music.songs) yield return ("the playlist", song);
        // Properties are found by name at any depth, so a new scene, layout or tutorial is covered
        // without a change here. Only the tutorials are searched through subfolders.
        foreach (var path in Directory.GetFiles(Path.Combine(CONTENT.Root, "scenes"), "*.json"))
            foreach (var library in Tokens(path).OfType<JProperty>().Where(p => p.Name == "audioLibrary"))
                foreach (var clip in library.Value.SelectTokens("[*].clips[*]")) yield return (Path.GetFileName(path), (string)clip!);
        foreach (var path in Directory.GetFiles(Path.Combine(CONTENT.Root, "layouts"), "*.json"))
            foreach (var machine in Tokens(path).OfType<JProperty>().Where(p => p.Name == "machine"))
                foreach (var clip in machine.Value.SelectTokens("sounds[*]")) yield return (Path.GetFileName(path), (string)clip!);
        // Takes each plain value at any depth under sounds as a clip name, so a number stored
        // there would be reported as a missing file.
        foreach (var clip in JObject.Parse(CONTENT.LoadText("people/person_template.json")!)["sounds"]!.SelectTokens("..*").OfType<JValue>())
            yield return ("the person template", (string)clip!);
        foreach (var path in Directory.GetFiles(Path.Combine(CONTENT.Root, "tutorials"), "*.json", SearchOption.AllDirectories))
            foreach (var sound in Tokens(path).OfType<JProperty>().Where(p => p.Name == "soundName"))
                yield return (Path.GetFileName(path), (string)sound.Value!);
    }

    private static IEnumerable<JToken> Tokens(string path) => ((JContainer)JToken.Parse(File.ReadAllText(path))).DescendantsAndSelf();

    [Fact]
    public void Every_clip_named_by_the_sound_table_or_the_content_is_a_mono_wave_file()
    {
        var named = NamedClips().ToList();
        // Faults are collected and asserted at the end, so that one run lists them all.
        var faults = new List<string>();
        foreach (var (where, clip) in named)
        {
            var path = Path.Combine(CONTENT.Root, "audio", clip + ".wav");
            if (!File.Exists(path))
            {
                faults.Add(clip + " (named by " + where + ") has no file: run tools/sounds/make_sounds.py");
                continue;
            }
            // In a plain wave header bytes 0 to 3 spell RIFF, bytes 8 to 11 spell WAVE, and bytes
            // 22 and 23 hold the channel count, 1 for mono. A file under 44 bytes makes AsSpan
            // throw.
            var header = File.ReadAllBytes(path).AsSpan(0, 44);
            bool wave = System.Text.Encoding.ASCII.GetString(header[..4]) == "RIFF" && System.Text.Encoding.ASCII.GetString(header[8..12]) == "WAVE";
            if (!wave || BitConverter.ToInt16(header[22..24]) != 1) faults.Add(clip + " is not a mono wave file");
        }

        // Makes sure the playlist gave at least one name, since an empty one would pass unnoticed.
        Assert.Contains(named, n => n.Where == "the playlist");
        Assert.Empty(faults);
    }

    [Fact]
    public void Every_sound_of_the_sound_table_is_one_the_sound_service_accepts()
    {
        var accepted = GameContent.Load(CONTENT)!.Audio.sounds.clips;
        // The check runs one way: the settings may list clips that have no constant in Sounds.
        var refused = typeof(Sounds).GetFields().Select(f => (string)f.GetRawConstantValue()!).Where(clip => !accepted.Contains(clip)).ToList();

        Assert.Empty(refused);
    }
}
