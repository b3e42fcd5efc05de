/*
 * Checks the authored layouts against the game's configuration, with no place running. For each
 * generator of a layout it looks up the points and applies the rule of its controller type, so a
 * spot that a later level unlocks can't lack a position. Machine zones must also have a loop whose
 * sounds are listed in the audio settings and exist as wave files. The locker room and the parking
 * are checked for the base layout alone.
 */
using Gym.Tests.Gym.Support;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Generators;
using Tarvolin.Gym.StoreAreas;
using Tarvolin.Gym.Views;

namespace Gym.Tests.Gym.Places;

/// <summary>Every place of each authored layout has the points its most spots need; a zone's machines sound made clips.</summary>
public sealed class PlacePointsFilesTests
{
    private readonly GymGameStaticModel _data = GymBundle.Load();
    private readonly List<string> _listedSounds = Tarvolin.Core.Kernel.Composition.GameContent.Load(GymBundle.Content)!.Audio.sounds.clips;

    // Each sound event falls inside the loop, and each clip is in the sound settings and is a file the sound tool made.
    private void AssertMachineSounds(string id, GymMachineLoop? machine)
    {
        // Has to come first: the lines below read the loop without a null check.
        Assert.True(machine is not null, id + " has no working loop for its machines");
        Assert.True(machine!.length > 0f && machine.soundEvents.Count > 0 && machine.sounds.Count > 0, id + " machines are silent");
        // InRange includes both ends, so an event at 0 or exactly at the loop's length is
        // accepted.
        Assert.All(machine.soundEvents, at => Assert.InRange(at, 0f, machine.length));
        Assert.All(machine.sounds, name =>
        {
            Assert.Contains(name, _listedSounds);
            Assert.True(File.Exists(Path.Combine(GymBundle.Content.Root, "audio", name + ".wav")), name + " has no file: run tools/sounds/make_sounds.py");
        });
    }

    [Theory]
    [InlineData("Gym")]
    [InlineData("Gym_WINTER")]
    public void Every_place_of_a_layout_has_points_for_its_most_spots_and_slot_areas_for_every_level(string folder)
    {
        var layout = new GymLayoutLibrary(GymBundle.Content).Get(folder)!;
        // The season name is what follows the prefix: "Gym_WINTER" cut after four characters gives
        // "WINTER".
        var generators = folder == "Gym" ? _data.GetGenerators() : _data.GetSeasonGenerators(folder["Gym_".Length..]);

        foreach (var (id, record) in generators)
        {
            var points = layout.GetPoints(id);
            Assert.True(points is not null, id + " has no points");
            // A controller type without a case here has to have points, but nothing more is asked
            // of them.
            switch (record.controller)
            {
                case "EntryController":
                    Assert.NotNull(points!.customer);
                    Assert.True(points.queue.Count >= 2, id + " needs two queue slots to extend its line");
                    break;
                case "ZoneController":
                    // The number of entries in spotsByLevel is taken as the most spots the place
                    // can reach, not the values in it. Classes and rinks below are measured the
                    // same way.
                    Assert.True(points!.spots.Count >= record.spotsByLevel.Count, id + " has fewer machines than its most spots");
                    Assert.NotNull(points.queueBox);
                    AssertMachineSounds(id, points.machine);
                    break;
                case "ClassController":
                    Assert.True(points!.spots.Count >= record.spotsByLevel.Count, id + " has fewer places than its most spots");
                    Assert.NotNull(points.instructor);
                    Assert.NotNull(points.rest);
                    break;
                case "RinkController":
                    Assert.True(points!.trails.Count >= record.spotsByLevel.Count, id + " has fewer lanes than its most spots");
                    Assert.All(points.trails, trail => Assert.True(trail.path.Count >= 2));
                    // A rink with a short line needs fewer points: a max_queue of 0 asks for none,
                    // 1 for one, and 2 or more for two.
                    Assert.True(points.queue.Count >= Math.Min(2, record.max_queue));
                    break;
            }
        }
        // The season layout ends here, so its store areas are not held to the slot rules below.
        if (folder != "Gym") return;
        foreach (var id in new[] { StoreAreaStaticModel.LOCKERS_ID, StoreAreaStaticModel.PARKING_ID })
        {
            var record = _data.GetStoreAreaStaticModel(id)!;
            var points = layout.GetPoints(id)!;
            // Compares the whole sequence, level by level, so a changed number of spots in the
            // configuration has to be matched in the layout.
            Assert.Equal(record.spots, points.slotsByLevel);
            // The highest level needs the most slots: with spots of 4, 6 and 8, eight must be
            // placed.
            Assert.True(points.slots.Count >= record.spots.Max());
            Assert.All(points.slots, slot => Assert.True(slot.path.Count >= 2, id + " slots need a two-point path"));
        }
    }
}
