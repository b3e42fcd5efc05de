/*
 * Measures the CPU time and garbage of one headless UI frame: a header refresh, a host step and a
 * rebuild of the draw list. Setup builds the scene once, and both benchmarks then reuse its host,
 * header, widgets and draw list. The working frame writes new progress to the widgets and then
 * runs the still frame, so the gap between the two results is the cost of changing progress.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Microsoft.Extensions.DependencyInjection;
using Platform.Diagnostics;
using Platform.Hosting;
using Platform.Injection;
using Platform.Rendering;
using Platform.Scenes;
using Platform.UI;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Currency;
using Tarvolin.Server;
using Tarvolin.UI.Framework;
using Tarvolin.UI.Shell.Effects;
using Tarvolin.UI.Shell.Neighbours;
using Tarvolin.UI.Shell.Overlays;
using Tarvolin.UI.Shell.TopBar;

namespace Benchmarks.UI;

/// <summary>
/// A frame of the game's UI shell over the world: the top bar refreshed, 24 production dials and 4 class rest
/// markers placed over their anchors by the world overlay canvas. <see cref="StillFrame"/> changes nothing (the
/// target is 0 B); <see cref="WorkingFrame"/> feeds every overlay a new progress, as the places do.
/// </summary>
[MemoryDiagnoser]
public class ShellFrameBenchmark
{
    /// <summary>
    /// Sizes the widget pool as well as the loop that shows the dials, so the two stay equal.
    /// </summary>
    private const int DIALS = 24;
    private const int RESTS = 4;

    private HeadlessHost _host = null!;
    private Header _header = null!;
    private readonly List<ProductionProgressWidget> _dials = new();
    private readonly List<ClassCooldownWidget> _rests = new();
    private readonly UiDrawList _drawList = new();
    /// <summary>
    /// Carried from one working frame to the next; the first call lowers it to 0.99 before use.
    /// </summary>
    private float _share = 1f;

    [GlobalSetup]
    public void Setup()
    {
        EngineLog.Enabled = false;
        _host = new HeadlessHost(new HostOptions { ScreenWidth = 1080, ScreenHeight = 1920 });
        var currency = new CurrencySystem(new FixedGymConfiguration(), userModel: new UserModel());
        currency.SetMoney(123_456, "MAIN");
        // The shell's part of the Game scene: the two widget pools and what the top bar reads.
        _host.Scenes.Register("Game", scene => scene.Install(
            new DIProductionProgressWidgetPoolInstaller(DIALS),
            new DIClassCooldownWidgetPoolInstaller(RESTS),
            new DelegateInstaller(services => services
                .AddSingleton(new UiContext(_host))
                .AddSingleton(currency)
                .AddSingleton<IShellGymReadings>(new NeutralShellGymReadings())
                .AddSingleton(new CurrencyDisplayHolds()))));
        var scene = _host.Scenes.Load("Game")!;
        var camera = scene.CreateObject("GameCamera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 24f, -20f);
        camera.Transform.LookAt(Vector3.Zero);
        scene.CreateObject(WorldOverlayCanvas.OBJECT_NAME).AddComponent<WorldOverlayCanvas>();
        var provider = scene.Services!;
        // Looked up only after the overlay canvas object has been added to the scene above, as
        // both systems take the result.
        var canvas = WorldOverlayCanvasLookup.Find(provider);
        var production = new ProductionProgressSystem(provider.GetRequiredService<ProductionProgressWidgetPool>(), _host.Tweens, canvas);
        var cooldown = new ClassCooldownSystem(provider.GetRequiredService<ClassCooldownWidgetPool>(), _host.Tweens, canvas);
        for (var i = 0; i < DIALS + RESTS; i++)
        {
            var anchor = scene.CreateObject("Anchor").Transform;
            // Four columns at x -4.5, -1.5, 1.5 and 4.5; i / 4 is integer division, giving seven
            // rows from z -8 to 7. Index 24, the first rest marker, lands at x -4.5, z 7, so the
            // markers fill the last row.
            anchor.Position = new Vector3(i % 4 * 3f - 4.5f, 2f, i / 4 * 2.5f - 8f);
            if (i < DIALS) _dials.Add(production.Show(anchor));
            else _rests.Add(cooldown.Show(anchor));
        }
        _header = scene.CreateObject(Header.OBJECT_NAME).AddComponent<Header>();
        _header.Show(0f);
        // Runs 30 frames up front, so first-frame work stays out of the measurements.
        for (var i = 0; i < 30; i++) StillFrame();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public int StillFrame()
    {
        _header.Refresh();
        _host.Step(1f / 60f);
        // Returning the count keeps the build's result in use, so it cannot be optimised away.
        return _drawList.Build(_host.Ui).Count;
    }

    [Benchmark]
    public int WorkingFrame()
    {
        // Falls by 0.01 a frame and returns to 1 once at or below 0.01, so it stays above zero and
        // differs from the previous frame's value.
        _share = _share <= 0.01f ? 1f : _share - 0.01f;
        foreach (var dial in _dials) dial.SetProgress(_share);
        foreach (var rest in _rests) rest.SetProgress(_share, 30);
        return StillFrame();
    }
}
