/*
 * Checks the authored model files in the resource folder and the parser that reads them. Some
 * tests load the real content, so they fail when an edited json file breaks a vertex budget or a
 * placement. Others give ModelLibrary.Parse small faulty texts and expect null together with a
 * reason in the out parameter. The tests share nothing but constants and a table of cases, so they
 * can run in any order.
 */
using Platform.Rendering.Models;
using Platform.Resources;
using Gym.Tests.Gym.Views.Support;
using Tarvolin.Gym.Views;

namespace Gym.Tests.Content;

public class ModelContentTests
{
    // Most vertices a model may send to the card: people come in crowds, places are few.
    private const int PERSON_VERTICES = 120;
    private const int PLACE_VERTICES = 600;

    [Fact]
    public void Every_authored_model_loads_and_stays_within_its_vertex_budget()
    {
        var resources = new ResourceFolder(ResourceFolder.Locate());
        var files = Directory.GetFiles(Path.Combine(resources.Root, ModelLibrary.FOLDER), "*.json");
        // An empty folder would let the loop below pass with nothing checked.
        Assert.NotEmpty(files);
        foreach (var file in files)
        {
            var model = ModelLibrary.Parse(File.ReadAllText(file), out var error);
            var name = Path.GetFileNameWithoutExtension(file);
            // One test covers all the files and stops at the first failure, so the message has to
            // name the file as well as the parser's reason.
            Assert.True(model is not null, name + ": " + error);
            // The small budget goes to the file named exactly person, the large one to all others.
            // The lower bound of 1 also fails a model that parses but has no vertices.
            Assert.InRange(model!.VertexCount(), 1, name == "person" ? PERSON_VERTICES : PLACE_VERTICES);
        }
    }

    [Fact]
    public void The_office_furniture_stays_inside_its_room_and_the_door_opens_into_it()
    {
        var library = new ModelLibrary(new ResourceFolder(ResourceFolder.Locate()));
        // The room's walls stand on its edges, so their inner half is taken from the room.
        const float WALL = 0.1f;

        var (min, max) = DecorationPlacement.Bounds(library.Get(GymOfficeBuilder.FURNITURE_MODEL)!);
        // The room is centred on the origin, so its sides lie half a width or depth away. The zero
        // ends also make the bounds reach the centre: furniture pushed wholly to one side fails.
        Assert.InRange(min.X, -GymOfficeBuilder.MODEL_WIDTH / 2f + WALL, 0f);
        Assert.InRange(max.X, 0f, GymOfficeBuilder.MODEL_WIDTH / 2f - WALL);
        Assert.InRange(min.Z, -GymOfficeBuilder.MODEL_DEPTH / 2f + WALL, 0f);
        Assert.InRange(max.Z, 0f, GymOfficeBuilder.MODEL_DEPTH / 2f - WALL);
        // Single throws when the door has no part named Leaf, or has two, so renaming that part in
        // the content needs a change here.
        var leaf = DecorationPlacement.PartBounds(library.Get(GymOfficeBuilder.DOOR_MODEL)!).Single(p => p.Part == "Leaf").Bounds;
        Assert.True(leaf.Min.Z > 0f, "the door's leaf swings out of the office");
        Assert.InRange(leaf.Max.X, -GymOffice.DOOR_WIDTH / 2f, GymOffice.DOOR_WIDTH / 2f);
    }

    [Theory]
    [InlineData("mirror")]
    [InlineData("poster_frame")]
    public void A_wall_piece_hangs_flat_against_the_wall_behind_it_and_faces_away_from_it(string model)
    {
        var (min, max) = DecorationPlacement.Bounds(new ModelLibrary(new ResourceFolder(ResourceFolder.Locate())).Get(model)!);

        // The two Z checks allow a depth of 0.08 at most, and the bounds must contain Z = 0.
        Assert.InRange(max.Z, 0f, 0.03f);
        Assert.InRange(min.Z, -0.05f, 0f);
        Assert.True(min.Y > 0.2f, "a wall piece hangs above the floor");
    }

    public static TheoryData<string, string> BadModels => new()
    {
        // the model's parts, what the refusal names
        { """[{ "name": "A", "shape": "Box", "slot": "top" }, { "name": "A", "shape": "Box", "slot": "top" }]""", "named twice" },
        { """[{ "name": "A", "shape": "Cone", "slot": "top" }]""", "unknown shape" },
        { """[{ "name": "A", "shape": "Line", "slot": "top" }]""", "unknown shape" },
        { """[{ "name": "A", "shape": "Box", "parent": "B", "slot": "top" }, { "name": "B", "shape": "Box", "slot": "top" }]""", "listed before it" },
        { """[{ "name": "A", "shape": "Box", "color": "red" }]""", "colour" },
        { """[{ "name": "A", "shape": "Box", "size": [1, 0, 1], "slot": "top" }]""", "not positive" },
        { """[{ "name": "A", "shape": "Box", "pivot": [1, 2], "slot": "top" }]""", "three numbers" },
        { """[]""", "no part" },
        { """[{ "name": "A", "shape": "Box", "slot": "top", "hide": ["inside"] }]""", "unknown face" },
        { """[{ "name": "A", "shape": "Box", "slot": "top" }], "points": [{ "name": "Hand", "part": "B" }]""", "unknown part" },
    };

    [Theory]
    [MemberData(nameof(BadModels))]
    public void A_model_with_a_bad_part_is_refused_with_the_reason(string parts, string reason)
    {
        // Each case gives only the value of parts. The last one closes its array and goes on with
        // points, which still makes valid JSON because nothing but a closing brace follows.
        Assert.Null(ModelLibrary.Parse("{ \"parts\": " + parts + " }", out var error));
        Assert.Contains(reason, error);
    }

    [Fact]
    public void A_missing_model_reads_as_none()
    {
        Assert.Null(new ModelLibrary(new ResourceFolder(ResourceFolder.Locate())).Get("no_such_model"));
        Assert.Null(ModelLibrary.Parse("{ \"parts\": [ { ", out var error));
        Assert.Contains("cannot be read", error);
    }
}
