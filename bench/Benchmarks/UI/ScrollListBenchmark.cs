using System.Numerics;
using BenchmarkDotNet.Attributes;
using Platform.Graphics;
using Platform.Hosting;
using Platform.UI;

namespace Benchmarks.UI;

/// <summary>
/// One still frame of a menu: a scroll view of 200 rows (a backdrop, an icon, a name, a price and a
/// button each) on the host's own UI screen, with the pointer resting over the list. The frame is the
/// host's (input module, raycast) plus the draw list the window backend builds from the same nodes.
/// MemoryDiagnoser's "Allocated" column is the garbage per frame. <see cref="WheelFrame"/> scrolls the
/// list by a wheel notch each frame (up and down in turn), so the node list is rebuilt every frame.
/// <para>
/// Measured on the dev machine before the screen kept one laid-out frame (the list was laid out and
/// walked three times a frame, and every label's runs copied): a still frame took 2.45 ms and 2.71 MB.
/// </para>
/// </summary>
[MemoryDiagnoser]
public class ScrollListBenchmark
{
    private const int ROWS = 200;
    private const float ROW_HEIGHT = 120f;

    private const string BEFORE = "Before the shared UI frame, a still frame of this list took 2.45 ms and made 2.71 MB of garbage.";

    private HeadlessHost _host = null!;
    private readonly UiDrawList _drawList = new();
    private float _wheel = -1f;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new HostOptions { ScreenWidth = 1080, ScreenHeight = 1920 });
        var canvas = new Canvas("Shop");
        _host.Ui.AddCanvas(canvas);
        var panel = canvas.AddChild(new UiElement("Panel"));
        panel.Stretch(40f, 200f, 40f, 200f);
        panel.AddComponent(new Image { Color = new Color(30, 34, 48), CornerRadius = 24f });
        var scroll = ScrollView.Build(panel);
        var content = scroll.Content!;
        var column = content.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 8f;
        column.Padding = new Padding(16f, 16f, 16f, 16f);
        content.AddComponent<ContentSizeFitter>();
        for (var r = 0; r < ROWS; r++) AddRow(content, r);
        _host.SetPointer(new Vector2(540f, 900f), held: false);
        // The first frames lay the list out; measure the still frames after.
        _host.Step();
        _host.Step();
        Frame();
        Console.WriteLine("// " + BEFORE);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public int Frame()
    {
        _host.Step(1f / 60f);
        return _drawList.Build(_host.Ui).Count;
    }

    [Benchmark]
    public int WheelFrame()
    {
        _wheel = -_wheel;
        _host.ScriptedInput.Wheel = _wheel;
        return Frame();
    }

    private static void AddRow(UiElement content, int index)
    {
        var row = content.AddChild(new UiElement("Row " + index));
        row.AddComponent(new LayoutElement { PreferredHeight = ROW_HEIGHT });
        row.AddComponent(new Image { Color = new Color(48, 54, 74), CornerRadius = 16f });

        var icon = row.AddChild(new UiElement("Icon"));
        icon.Place(new Vector2(0f, 0.5f), new Vector2(88f, 88f), new Vector2(0f, 0.5f), new Vector2(16f, 0f));
        icon.AddComponent(new Image { Color = Color.Green, CornerRadius = 44f, RaycastTarget = false });

        var name = row.AddChild(new UiElement("Name"));
        name.Place(new Vector2(0f, 0.5f), new Vector2(420f, 60f), new Vector2(0f, 0.5f), new Vector2(120f, 16f));
        name.AddComponent(new Label { Text = $"<b>Machine {index}</b>", FontSize = 36f, Alignment = TextAlignment.Left });

        var price = row.AddChild(new UiElement("Price"));
        price.Place(new Vector2(0f, 0.5f), new Vector2(420f, 40f), new Vector2(0f, 0.5f), new Vector2(120f, -30f));
        price.AddComponent(new Label { Text = $"<color=#FFD060>{index * 125}</color> coins", FontSize = 28f, Alignment = TextAlignment.Left, AutoSize = true });

        var buy = row.AddChild(new UiElement("Buy"));
        buy.Place(new Vector2(1f, 0.5f), new Vector2(200f, 80f), new Vector2(1f, 0.5f), new Vector2(-16f, 0f));
        buy.AddComponent(new Image { Color = new Color(80, 170, 90), CornerRadius = 20f });
        buy.AddComponent<Button>();
        var caption = buy.AddChild(new UiElement("Caption"));
        caption.Stretch();
        caption.AddComponent(new Label { Text = "Buy", FontSize = 32f, Bold = true });
    }
}
