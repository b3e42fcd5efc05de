/*
 * Builds streets from small lists of parts in a headless host and inspects the scene tree that
 * comes out. Parts without a decoration hang directly under the street, while decorated parts and
 * variants go under a holder named Cosmetic_ plus the decoration's id. The active ids come from a
 * delegate where a test needs them, and a model library is handed over where parts name models.
 * Objects are looked up by path, so names and nesting are part of what is checked.
 */
using System.Numerics;
using Platform.Hosting;
using Platform.Rendering.Models;
using Platform.Scenes;
using Tarvolin.Gym.Views;
using Tarvolin.People.Customers;

namespace Gym.Tests.People.Street;

/// <summary>
/// A street's calendar decorations: drawn under one holder per decoration, on only while the season's window of that
/// decoration is active; a part's variant for a decoration stands in for the part's plain look while it is on.
/// </summary>
public sealed class SeasonStreetDecorationTests
{
    /// <summary>
    /// Two parts share SNOW and must land under one holder; BusStop has no decoration, so it has to
    /// stay on in every row.
    /// </summary>
    private static readonly GymStreetPart[] PARTS =
    [
        new() { name = "BusStop" },
        new() { name = "SnowRoof", cosmetic = "SNOW" },
        new() { name = "Snowman", cosmetic = "SNOW" },
        new() { name = "Lights", cosmetic = "LIGHTS" },
    ];

    /// <summary>
    /// The UNKNOWN id matches no part; it must neither throw nor stop LIGHTS beside it from
    /// showing.
    /// </summary>
    [Theory]
    [InlineData(new string[0], false, false)]
    [InlineData(new[] { "SNOW" }, true, false)]
    [InlineData(new[] { "LIGHTS", "UNKNOWN" }, false, true)]
    public void Only_the_active_decorations_show_and_the_plain_parts_always_do(string[] active, bool snow, bool lights)
    {
        using var host = new HeadlessHost();
        var street = (SceneObject)new SceneStreetObjects(host, () => active).Instantiate("Gym/Street/street_common_MAIN", PARTS, Matrix4x4.Identity)!;

        Assert.True(street.Transform.Find("BusStop")!.SceneObject.ActiveSelf);
        Assert.Equal(snow, street.Transform.Find("Cosmetic_SNOW")!.SceneObject.ActiveSelf);
        // The snowman is found even in the rows where SNOW is off: a decoration's parts are built
        // regardless, and the holder's active flag decides whether they show.
        Assert.NotNull(street.Transform.Find("Cosmetic_SNOW/Snowman"));
        Assert.Equal(lights, street.Transform.Find("Cosmetic_LIGHTS")!.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(new string[0], false)]
    [InlineData(new[] { "SNOW" }, true)]
    [InlineData(new[] { "LIGHTS" }, false)]
    public void A_variant_replaces_its_part_while_its_decoration_is_on_and_gives_it_back_when_it_ends(string[] active, bool snow)
    {
        using var host = new HeadlessHost();
        var lamp = new GymStreetPart { name = "Lamp", color = "#343842", variants = { ["SNOW"] = new GymStreetVariant { color = "#f4f8ff" } } };
        var street = (SceneObject)new SceneStreetObjects(host, () => active).Instantiate("Gym/Street/street_common_MAIN", [lamp], Matrix4x4.Identity)!;
        var plain = street.Transform.Find("Lamp")!.SceneObject;
        var snowy = street.Transform.Find("Cosmetic_SNOW/Lamp")!.SceneObject;

        // ActiveInHierarchy is read because a holder that is off hides the variant whatever the
        // variant's own flag says.
        Assert.Equal(!snow, plain.ActiveInHierarchy);
        Assert.Equal(snow, snowy.ActiveInHierarchy);
        Assert.Equal(Platform.Graphics.Color.FromHex("#f4f8ff"), snowy.GetComponent<Platform.Rendering.PrimitiveRenderer>()!.Color);

        var decorations = street.GetComponent<Tarvolin.Gym.Season.SeasonCosmeticViewData>()!;
        // In the SNOW row this ends a running decoration, so the plain lamp must return; in the
        // other rows SNOW is already off and the call must change nothing.
        decorations.EnableCosmetic("SNOW", false);
        Assert.True(plain.ActiveInHierarchy);
        Assert.False(snowy.ActiveInHierarchy);
    }

    [Fact]
    public void A_part_whose_model_is_missing_is_drawn_as_its_plain_box()
    {
        using var host = new HeadlessHost();
        var models = new ModelLibrary(Gym.Support.GymBundle.Content);
        // Tree resolves to a model and takes its scale; Kiosk's model name finds none, so its
        // width, height and depth become a box of 1.5 by 1 by 0.8.
        var parts = new[]
        {
            new GymStreetPart { name = "Tree", model = "street_tree", scale = [2f, 2f, 2f] },
            new GymStreetPart { name = "Kiosk", model = "no_such_model", width = 1.5f, height = 1f, depth = 0.8f },
        };
        var street = (SceneObject)new SceneStreetObjects(host, null, models).Instantiate("Gym/Street/street_common_MAIN", parts, Matrix4x4.Identity)!;

        var tree = street.Transform.Find("Tree")!;
        Assert.Equal(new Vector3(2f), tree.LocalScale);
        Assert.True(tree.SceneObject.GetComponent<ModelRenderer>()!.Shape!.IndexOf("Crown") >= 0);
        // No children means the whole model is drawn by the renderer on the part's own object.
        Assert.Empty(tree.Children);
        var kiosk = street.Transform.Find("Kiosk")!.SceneObject.GetComponent<Platform.Rendering.PrimitiveRenderer>()!;
        Assert.Equal(new Vector3(1.5f, 1f, 0.8f), kiosk.Size);
    }

    [Theory]
    [InlineData(new string[0], false)]
    [InlineData(new[] { "SNOW" }, true)]
    public void A_model_piece_and_its_snowy_model_are_drawn_one_at_a_time_by_one_renderer_each(string[] active, bool snow)
    {
        using var host = new HeadlessHost();
        var models = new ModelLibrary(Gym.Support.GymBundle.Content);
        var tree = new GymStreetPart { name = "Tree", model = "street_tree", variants = { ["SNOW"] = new GymStreetVariant { model = "street_tree_snow" } } };
        var street = (SceneObject)new SceneStreetObjects(host, () => active, models).Instantiate("Gym/Street/street_common_MAIN", [tree], Matrix4x4.Identity)!;
        var plain = street.Transform.Find("Tree")!.SceneObject.GetComponent<ModelRenderer>()!;
        var snowy = street.Transform.Find("Cosmetic_SNOW/Tree")!.SceneObject.GetComponent<ModelRenderer>()!;

        // A single entry in the host's list shows that the other look is switched off and not
        // drawn over this one.
        Assert.Equal([snow ? snowy : plain], host.Renderers.Models);
        // If both looks shared one shape, the check above would pass although the swap changed
        // nothing on screen.
        Assert.NotSame(plain.Shape, snowy.Shape);
    }
}
