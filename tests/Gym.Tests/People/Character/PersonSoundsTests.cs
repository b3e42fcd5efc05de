/*
 * Compares the sound names used by people with the game's audio settings and the files on disk,
 * then checks which sounds a person really plays. The first test collects the names from the
 * template, the pay effects and the vending machine. The second builds a person without a pose,
 * loads a recorder into its audio controller and calls the view, so the recorded order follows the
 * order of the calls.
 */
using Platform.Hosting;
using Platform.Resources;
using Tarvolin.Core.Kernel.Composition;
using Gym.Tests.People.Support;
using Tarvolin.People.Character;
using Tarvolin.People.Templates;
using Tarvolin.People.Vending;
using Tarvolin.People.View;

namespace Gym.Tests.People.Character;

/// <summary>The people's sound sets: authored on their template, listed in the sound settings, each a made file, and played by the view.</summary>
public sealed class PersonSoundsTests : IDisposable
{
    private static readonly ResourceFolder CONTENT = new(ResourceFolder.Locate());
    private readonly HeadlessHost _host = new();
    private readonly PersonTemplateDef _def = PersonTemplateLibrary.Parse(CONTENT.LoadText(PersonTemplateLibrary.PATH)!, out _)!;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A new sound set has to be added here by hand, or the file and settings check will not cover
    /// it.
    /// </summary>
    private IEnumerable<string> EverySound()
    {
        var sets = _def.sounds;
        return sets.changeClothes.Concat(sets.maleEffort).Concat(sets.femaleEffort).Concat(sets.maleEmote).Concat(sets.femaleEmote)
            .Append(sets.smoke).Concat(EffectTemplates.PAY_SOUNDS).Concat(VendingMachineFeedback.CLICKED_SOUNDS);
    }

    [Fact]
    public void Every_sound_the_people_play_is_in_the_sound_settings_and_is_a_wave_file_the_tool_made()
    {
        var listed = GameContent.Load(CONTENT)!.Audio.sounds.clips;
        Assert.All(EverySound(), name =>
        {
            Assert.Contains(name, listed);
            var path = Path.Combine(CONTENT.Root, "audio", name + ".wav");
            Assert.True(File.Exists(path), name + " has no file: run tools/sounds/make_sounds.py");
            // A wave file starts with "RIFF", four bytes of size and then "WAVE", so twelve bytes
            // are enough to tell.
            var header = File.ReadAllBytes(path).Take(12).ToArray();
            Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(header, 0, 4));
            Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(header, 8, 4));
        });
    }

    [Fact]
    public void A_person_of_the_template_sounds_its_change_of_clothes_its_smoke_its_effort_and_its_huff()
    {
        var person = _host.CreateObject("Person");
        PersonTemplateBuilder.Build(person, _def, posed: false);
        var sounds = new RecordingSounds();
        // The recorder must be in place before the first view call, because changing clothes
        // already plays a sound.
        person.GetComponentInChildren<ManAudioController>()!.Load(sounds);
        var view = person.GetComponent<PeopleView>()!;

        view.SetAsGym();
        view.Smoke();
        view.Effort();
        view.Emote();

        Assert.Equal(4, sounds.Played.Count);
        Assert.Contains(sounds.Played[0], _def.sounds.changeClothes);
        Assert.Equal(_def.sounds.smoke, sounds.Played[1]);
        // The person may be of either sex, so a sound from the male or the female set is accepted.
        Assert.Contains(sounds.Played[2], _def.sounds.maleEffort.Concat(_def.sounds.femaleEffort));
        Assert.Contains(sounds.Played[3], _def.sounds.maleEmote.Concat(_def.sounds.femaleEmote));
    }
}
