/*
 * Exercises the component that decides which body, clothes, special skin, marker and shadow of a
 * person are active. The constructor builds one "Man" object on a headless host, fills the
 * controller's pair lists with named children, and only then calls Initialize and
 * RandomizeVisuals. The tests switch looks through the controller and compare the active children
 * with what is expected. xUnit creates a new instance for each test case, so no case sees objects
 * or hidden state left by another, and Dispose tears the host down.
 */
using System.Numerics;
using Platform.Hosting;
using Platform.Mathematics;
using Platform.Scenes;
using Tarvolin.People.Looks;

namespace Gym.Tests.People.Looks;

public sealed class ManVisualsControllerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ManVisualsController _looks;
    private readonly SceneObject _marker;

    public ManVisualsControllerTests()
    {
        var man = _host.CreateObject("Man");
        _looks = man.AddComponent<ManVisualsController>();
        // A fixed seed makes the picked look repeatable, and it has to be set before
        // RandomizeVisuals draws from it.
        _looks.Random = new RandomSource(3);
        foreach (var name in new[] { "man_1", "woman_1" })
            _looks._manVisualPairs.Add(new ManVisualPair(man.CreateChild(name + "_street"), man.CreateChild(name + "_gym")));
        _looks._specialSkinPairs.Add(new PairStringTransform("VIP", man.CreateChild("VIP").Transform));
        _marker = man.CreateChild("Elite_Marker");
        _looks._specialObjectPairs.Add(new PairStringTransform("Elite_Marker", _marker.Transform));
        _looks._shadowObject = man.CreateChild("Shadow");
        _looks.Initialize();
        _looks.RandomizeVisuals();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Lazy query over the direct children, so each call reads the active flags as they are at that
    /// moment. The shadow is left out because it is switched separately from the bodies and
    /// asserted on its own.
    /// </summary>
    private IEnumerable<SceneObject> Shown() =>
        _looks.SceneObject.Transform.Children.Select(c => c.SceneObject).Where(o => o.ActiveSelf && o.Name != "Shadow");

    [Theory]
    [InlineData("woman_3_street", true)]
    [InlineData("girld_street", true)]
    [InlineData("man_woman", true)]
    [InlineData("Woman_1_street", false)]
    [InlineData("girl_street", false)]
    [InlineData("man_1_street", false)]
    public void A_look_is_female_exactly_when_its_street_object_names_woman_or_girld(string streetName, bool female)
    {
        // One object stands in for both halves of the pair, since only its name matters here. The
        // match is case-sensitive and finds the word anywhere: "man_woman" counts,
        // "Woman_1_street" does not.
        var street = _host.CreateObject(streetName);

        Assert.Equal(female, new ManVisualPair(street, street).IsFemale);
    }

    [Fact]
    public void Randomised_looks_show_one_look_in_street_clothes_and_the_gym_switch_swaps_its_objects()
    {
        var look = _looks.SelectedLook!;
        Assert.Equal([look._street!], Shown());

        _looks.SetAsGym();

        Assert.Equal([look._gym!], Shown());
        Assert.Equal(look.IsFemale, _looks.IsFemale);
    }

    [Fact]
    public void Hidden_meshes_remember_shown_special_objects_once_and_showing_restores_them_all()
    {
        _looks.EnableSpecialObject("Elite_Marker");
        _looks.HideMesh();
        // On the second hide nothing is visible any more; it must not replace the remembered
        // marker with an empty list, or ShowMesh would bring back no marker.
        _looks.HideMesh();
        Assert.Empty(Shown());
        Assert.False(_looks._shadowObject!.ActiveSelf);

        _looks.ShowMesh();

        Assert.True(_marker.ActiveSelf);
        Assert.Contains(_looks.SelectedLook!._street!, Shown());
        Assert.True(_looks._shadowObject.ActiveSelf);
    }

    [Fact]
    public void A_special_object_enabled_while_hidden_shows_at_once_and_an_unknown_skin_leaves_nothing_shown()
    {
        _looks.HideMesh();
        _looks.EnableSpecialObject("Elite_Marker");
        Assert.True(_marker.ActiveSelf);

        // A name missing from the skin pairs still clears the ordinary look and the marker enabled
        // just above.
        _looks.SetSpecialSkin("NO_SUCH_SKIN");

        Assert.Empty(Shown());
        _looks.SetSpecialSkin("VIP");
        Assert.Equal(["VIP"], Shown().Select(o => o.Name));
        Assert.True(_looks.HasSpecialSkin);
    }

    [Fact]
    public void A_random_size_keeps_width_and_depth_equal_within_their_bounds_and_height_within_its_own()
    {
        _looks._minSize = new Vector2(0.9f, 0.95f);
        _looks._maxSize = new Vector2(1.1f, 1.05f);

        for (var i = 0; i < 200; i++)
        {
            var size = _looks.SelectRandomSize();
            // Exact equality without tolerance holds because width and depth must come from one
            // draw, not two.
            Assert.Equal(size.X, size.Z);
            Assert.InRange(size.X, 0.9f, 1.1f);
            Assert.InRange(size.Y, 0.95f, 1.05f);
        }
    }

    [Fact]
    public void A_hidden_person_leaves_no_shadow_on_the_floor_until_it_shows_again()
    {
        _looks.DisableShadows();
        _looks.HideMesh();
        // Leaving a machine turns the shadows back on while the person may still be hidden.
        _looks.EnableShadows();
        Assert.False(_looks._shadowObject!.ActiveSelf);

        _looks.ShowMesh();
        Assert.True(_looks._shadowObject.ActiveSelf);

        // A body hidden another way (no skin shown): the drawn pose takes the shadow away with it.
        _looks.SetSpecialSkin("no such skin");
        // With no skin shown ShownBody is null, so this passes false and the shadow goes off.
        _looks.SyncShadow(_looks.ShownBody is not null);
        Assert.False(_looks._shadowObject.ActiveSelf);
    }
}
