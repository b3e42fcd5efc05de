using Platform.Hosting;
using Platform.Scenes;
using Tarvolin.Gym.Views;

namespace Gym.Tests.Gym.Views;

/// <summary>
/// A scene file's slot is injected before its authored gym id reaches it: the slots must follow the id the
/// slot holds when asked, or a second gym's view takes the main gym's place.
/// </summary>
public sealed class GymViewSlotsTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Scene _scene;
    private readonly GymViewSlots _slots = new();

    public GymViewSlotsTests()
    {
        _host.Scenes.Register("S", _ => { });
        _scene = _host.Scenes.Load("S")!;
    }

    public void Dispose() => _host.Dispose();

    // The composer's order: components made (and injected) first, the file's fields set after.
    private GymView Authored(string name, string gymId)
    {
        var sceneObject = _scene.CreateObject(name);
        var view = sceneObject.AddComponent<GymView>();
        var slot = sceneObject.AddComponent<GymViewSlot>();
        slot.Load(_slots);
        slot.gymId = gymId;
        return view;
    }

    [Fact]
    public void Each_gym_gets_the_view_of_the_slot_naming_it_whatever_the_order_of_the_objects()
    {
        var main = Authored("MainGym", "MAIN");
        var season = Authored("SeasonGym", "SEASON");

        Assert.Same(main, _slots.Main);
        Assert.Same(season, _slots.Season);
        Assert.Null(_slots.Get("OTHER"));
    }

    [Fact]
    public void A_destroyed_slot_or_one_without_a_view_names_no_gym()
    {
        var season = Authored("SeasonGym", "SEASON");
        var bare = _scene.CreateObject("Bare").AddComponent<GymViewSlot>();
        bare.Load(_slots);
        bare.gymId = "MAIN";

        Assert.Null(_slots.Main);
        season.SceneObject.Destroy();
        _host.Step();
        Assert.Null(_slots.Season);
    }
}
