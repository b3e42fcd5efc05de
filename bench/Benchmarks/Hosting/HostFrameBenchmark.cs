using System.Numerics;
using BenchmarkDotNet.Attributes;
using Platform.Graphics;
using Platform.Hosting;
using Platform.Rendering;
using Platform.UI;

namespace Benchmarks.Hosting;

/// <summary>
/// One frame of a busy game without a window: 1500 moving scene objects (500 walkers with two
/// children each, every object moved by its own component and drawn as a primitive) and a UI of
/// 500 elements that the host's input module hit-tests and that is laid out and turned into its
/// draw list, as the window backend does. A still frame allocates nothing; before the frame stopped
/// making a delegate per callback and the UI kept one laid-out frame it took about 310 µs and 309 KB
/// on the dev machine.
/// </summary>
[MemoryDiagnoser]
public class HostFrameBenchmark
{
    private const int WALKERS = 500;
    private const int CHILDREN_PER_WALKER = 2;
    private const int UI_ROWS = 50;
    private const int UI_CELLS_PER_ROW = 9;

    private HeadlessHost _host = null!;
    private readonly UiDrawList _drawList = new();

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        // A scene with a container, as in the game, so that each mover gets its frame clock.
        _host.Scenes.Register("Bench", scene => scene.Install());
        _host.Scenes.Load("Bench");
        var random = new Random(7);
        for (var i = 0; i < WALKERS; i++)
        {
            var walker = _host.CreateObject("Walker " + i);
            walker.Transform.LocalPosition = new Vector3(random.NextSingle() * 30f - 15f, 0f, random.NextSingle() * 30f - 15f);
            AddMovingShape(walker, PrimitiveShape.Capsule, random, 2f);
            for (var c = 0; c < CHILDREN_PER_WALKER; c++)
            {
                var child = walker.CreateChild("Part " + c);
                child.Transform.LocalPosition = new Vector3(0f, 1f + c * 0.4f, 0f);
                AddMovingShape(child, PrimitiveShape.Box, random, 0.2f);
            }
        }

        // On the host's own UI screen, so that its input module walks the tree every frame as in the game.
        var canvas = new Canvas("Bench Canvas");
        _host.Ui.AddCanvas(canvas);
        for (var r = 0; r < UI_ROWS; r++)
        {
            var row = canvas.AddChild(new UiElement("Row " + r));
            row.Place(new Vector2(0.5f, 1f), new Vector2(1000f, 36f), new Vector2(0.5f, 1f), new Vector2(0f, -r * 38f));
            row.AddComponent<Image>().Color = new Color(40, 44, 60);
            for (var c = 0; c < UI_CELLS_PER_ROW; c++)
            {
                var cell = row.AddChild(new UiElement("Cell " + c));
                cell.Place(new Vector2(0f, 0.5f), new Vector2(100f, 32f), new Vector2(0f, 0.5f), new Vector2(8f + c * 110f, 0f));
                if (c % 2 == 0)
                {
                    var label = cell.AddComponent<Label>();
                    label.Text = $"<size=20>x</size>{r * c}";
                    label.FontSize = 24f;
                }
                else
                {
                    var image = cell.AddComponent<Image>();
                    image.CornerRadius = 8f;
                    image.Color = Color.Green;
                }
            }
        }
        // The first frame starts every component; measure steady frames only.
        Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public int Frame()
    {
        _host.Step(1f / 60f);
        return _drawList.Build(_host.Ui).Count;
    }

    private static void AddMovingShape(Platform.Scenes.SceneObject target, PrimitiveShape shape, Random random, float speed)
    {
        var renderer = target.AddComponent<PrimitiveRenderer>();
        renderer.Shape = shape;
        var mover = target.AddComponent<Mover>();
        mover.Velocity = new Vector3(random.NextSingle() - 0.5f, 0f, random.NextSingle() - 0.5f) * speed;
    }
}
