using System.Numerics;
using Gym.Tests.Gym.Support;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Platform.Rendering.Models;
using Tarvolin.Gym.Views;
using Tarvolin.People.Cameras;
using Tarvolin.People.Street;

namespace Gym.Tests.People.Street;

/// <summary>
/// The authored street templates of every resources folder: their models and decorations exist, the main gym's street
/// has the same paths and frontages in every folder (a season's folder takes what it lacks from the plain one), and the ground of the loaded streets reaches every point the world camera can
/// show, at the widest zoom (a closer zoom shows less round the same point), from any point of its bounds.
/// </summary>
public sealed class StreetTemplateContentTests
{
    private static readonly string[] FOLDERS = ["Gym", "Gym_WINTER"];
    private readonly GymLayoutLibrary _layouts = new(GymBundle.Content);

    [Fact]
    public void Every_street_part_names_a_model_that_loads_and_a_decoration_a_season_has()
    {
        var data = GymBundle.Load();
        var cosmetics = FOLDERS.Where(folder => folder.StartsWith("Gym_", StringComparison.Ordinal))
            .SelectMany(folder => data.GetSeason(folder["Gym_".Length..])!.cosmetic_ids).ToHashSet();
        var models = new ModelLibrary(GymBundle.Content);
        foreach (var folder in FOLDERS)
        foreach (var (template, parts) in _layouts.Get(folder)!.streetParts)
        foreach (var part in parts)
        {
            var label = folder + "/" + template + "/" + part.name;
            if (part.model.Length > 0) Assert.True(models.Get(part.model) is not null, label + " names the model '" + part.model + "', which does not load");
            if (part.cosmetic.Length > 0) Assert.True(cosmetics.Contains(part.cosmetic), label + " belongs to the unknown decoration " + part.cosmetic);
            foreach (var (id, variant) in part.variants)
            {
                Assert.True(cosmetics.Contains(id), label + " has a variant for the unknown decoration " + id);
                if (variant.model is { } model) Assert.True(models.Get(model) is not null, label + "'s " + id + " variant names the model '" + model + "', which does not load");
            }
        }
    }

    public static TheoryData<string, bool, float> Views => new()
    {
        // the folder the streets take their look from, the season gym shown (the camera spans both gyms), the window's width over its height
        { "Gym", false, 9f / 16f },
        { "Gym", false, 16f / 9f },
        { "Gym_WINTER", false, 9f / 16f },
        { "Gym_WINTER", true, 9f / 16f },
        { "Gym_WINTER", true, 16f / 9f },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void The_ground_of_the_streets_covers_all_the_camera_can_see_from_its_bounds_at_the_widest_zoom(string folder, bool seasonShown, float aspect)
    {
        var scene = JObject.Parse(File.ReadAllText(Path.Combine(GymBundle.Content.Root, "scenes", "Game.json")));
        var camera = SceneObject(scene, "GameCamera");
        var seasonRoot = Position(SceneObject(scene, "SeasonGym")["position"]!);
        var widest = camera["components"]!.First(c => (string?)c["type"] == "CameraZoomController")["MinZoom"]!.Value<float>();
        var streets = _layouts.Get(folder)!;
        // The camera's bounds are the gyms' own layouts' (the main gym's is always "Gym").
        var bounds = CameraBoundsData.FromLayout(_layouts.Get("Gym"), Vector3.Zero)!;
        if (seasonShown) bounds = CameraBoundsData.FromLayout(_layouts.Get("Gym_WINTER"), seasonRoot)!.Including(bounds);
        var ground = Boxes(streets, "street_common_MAIN", Vector3.Zero).ToList();
        if (seasonShown) ground.AddRange(Boxes(streets, "street_common_SEASON", seasonRoot));

        // The orthographic view's corners, from the camera's own position, land on the ground as a rectangle; moving the
        // camera over its bounds sweeps that rectangle over the bounds' rectangle.
        var forward = Vector3.Normalize(Position(camera["lookAt"]!) - Position(camera["position"]!));
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, forward));
        var up = Vector3.Cross(forward, right);
        var corners = new List<Vector2>();
        foreach (var sx in new[] { -1f, 1f })
        foreach (var sy in new[] { -1f, 1f })
        {
            var origin = new Vector3(0f, bounds.BoundA.Y, 0f) + right * sx * widest * aspect + up * sy * widest;
            var hit = origin + forward * (-origin.Y / forward.Y);
            corners.Add(new Vector2(hit.X, hit.Z));
        }
        var low = new Vector2(bounds.BoundA.X + corners.Min(c => c.X), bounds.BoundA.Z + corners.Min(c => c.Y));
        var high = new Vector2(bounds.BoundB.X + corners.Max(c => c.X), bounds.BoundB.Z + corners.Max(c => c.Y));
        for (var x = low.X; x <= high.X; x += 0.5f)
        for (var z = low.Y; z <= high.Y; z += 0.5f)
            Assert.True(ground.Any(box => box.Covers(x, z)), "The camera can see the void at x " + x + ", z " + z);
    }

    [Fact]
    public void The_main_gym_walks_the_same_street_and_shows_the_same_frontages_whichever_folder_dresses_it()
    {
        var streets = new StreetLayouts(_layouts.Get);
        var main = JsonConvert.SerializeObject(_layouts.Get("Gym")!.streets["MAIN"]);
        var frontages = _layouts.Get("Gym")!.streetParts.Keys.Where(template => !template.StartsWith("street_common_", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(frontages);
        foreach (var folder in FOLDERS)
        {
            Assert.Equal(main, JsonConvert.SerializeObject(streets.Paths(folder, "MAIN")));
            foreach (var template in frontages) Assert.Same(_layouts.Get("Gym")!.streetParts[template], streets.Parts(folder, folder + "/Street/" + template));
        }
        // The winter dresses its own main street.
        Assert.Same(_layouts.Get("Gym_WINTER")!.streetParts["street_common_MAIN"], streets.Parts("Gym_WINTER", "Gym_WINTER/Street/street_common_MAIN"));
    }

    private static JObject SceneObject(JObject scene, string name) => scene.Descendants().OfType<JObject>().First(o => (string?)o["name"] == name);

    private static Vector3 Position(JToken token) => new(token["x"]!.Value<float>(), token["y"]!.Value<float>(), token["z"]!.Value<float>());

    // The plain boxes always shown (a decoration may be off), where the gym's root puts them.
    private static IEnumerable<GroundBox> Boxes(GymLayout layout, string template, Vector3 root) =>
        layout.streetParts[template].Where(part => part.model.Length == 0 && part.cosmetic.Length == 0)
            .Select(part => new GroundBox(root.X + part.x, root.Z + part.z, part.width / 2f, part.depth / 2f));

    private readonly record struct GroundBox(float X, float Z, float HalfWidth, float HalfDepth)
    {
        public bool Covers(float x, float z) => MathF.Abs(x - X) <= HalfWidth && MathF.Abs(z - Z) <= HalfDepth;
    }
}
