/*
 * Runs a headless host with a single loaded scene, so that tests can open menus, tap on them and
 * advance time without a window. The constructor wires input, UI services and scene in that order,
 * then puts a RecordingUISystem on an object of the scene. Tests get TestMenu objects from the
 * same scene and move the clock with Run or Tap. The overridden hooks of TestMenu and
 * RecordingUISystem append text to lists, so a test checks the order of calls by comparing
 * strings. Disposing the fixture disposes the host.
 */
using System.Numerics;
using Microsoft.Extensions.DependencyInjection;
using Platform.Hosting;
using Platform.Injection;
using Platform.Localization;
using Platform.Scenes;
using Platform.Tweens;
using Platform.UI;
using Tarvolin.UI.Framework;
using Tarvolin.UI.Framework.Input;
using Tarvolin.UI.Framework.Menus;
using Tarvolin.UI.Framework.Stack;
using Tarvolin.UI.Framework.Tweens;

namespace Gym.Tests.UI.Framework;

/// <summary>A headless host with one scene, the filtered input, the shared UI services and a menu stack.</summary>
public sealed class UiFixture : IDisposable
{
    /// <param name="bindings">What a test adds to the scene's services, beside the filtered input and the UI services.</param>
    /// <param name="localization">The texts of the UI services, when a test reads them.</param>
    public UiFixture(Action<IServiceCollection>? bindings = null, LocalizationTable? localization = null)
    {
        // Host is already there because its property initializer runs before this body. The module
        // must be in the host before the scene loads, so that the host and the scene's services
        // share one instance.
        Input = new FilteredInputModule(Host.Ui);
        Host.UiInput = Input;
        Ui = new UiContext(Host, localization: localization);
        // The scene binds what the Game scene's UI installer gives the stack and its menus.
        Host.Scenes.Register("Ui", scene => scene.Install(new DelegateInstaller(services =>
        {
            // Both are registered as finished instances, so the scene hands out the same objects
            // that the Input and Ui properties expose.
            services.AddSingleton(Input).AddSingleton(Ui);
            bindings?.Invoke(services);
        })));
        // The name must be registered before it is loaded, and the stack below is created inside
        // the scene that comes back.
        Scene = Host.Scenes.Load("Ui")!;
        Stack = Scene.CreateObject("UISystem").AddComponent<RecordingUISystem>();
    }

    public HeadlessHost Host { get; } = new();
    public Scene Scene { get; }
    public FilteredInputModule Input { get; }
    public UiContext Ui { get; }
    public RecordingUISystem Stack { get; }

    public TestMenu Menu(string name)
    {
        // Initialize is called here, so Button is already built when the test receives the menu.
        var menu = Scene.CreateObject(name).AddComponent<TestMenu>();
        menu.Initialize();
        return menu;
    }

    /// <summary>Runs frames for about <paramref name="seconds"/>.</summary>
    public void Run(float seconds) => Host.RunFor(seconds);

    /// <summary>A tap (press frame, release frame) at a screen point.</summary>
    public void Tap(Vector2 point)
    {
        // Press and release each need a frame of their own. The last call puts both flags back to
        // their defaults without a step, so the next frame starts with the pointer at rest.
        Host.SetPointer(point, pressed: true);
        Host.Step();
        Host.SetPointer(point, released: true);
        Host.Step();
        Host.SetPointer(point);
    }

    /// <summary>
    /// Refreshes the layout first, so an element added or moved since the last frame does not
    /// report an old rectangle. Without a canvas or a screen at the root, the rectangle is read as
    /// it stands.
    /// </summary>
    public static Vector2 CentreOf(UiElement element)
    {
        (element.Root as Canvas)?.Screen?.UpdateLayout();
        return element.ScreenRect.Center;
    }

    public void Dispose() => Host.Dispose();
}

/// <summary>A menu that fades, with a full-screen button, recording each hook it runs.</summary>
public sealed class TestMenu : Menu
{
    public List<string> Log { get; } = new();
    public int InitializeCount { get; private set; }
    public Tarvolin.UI.Framework.Buttons.ButtonBase Button { get; private set; } = null!;

    protected override void InitializeInternal()
    {
        InitializeCount++;
        Root.AddChild(new UiElement("Content")).Stretch();
        // Content has to be added before this line, because the button's parent is looked up by
        // name.
        Button = new Tarvolin.UI.Framework.Theme.MenuBuilder(Ui!).Button(Root.Find("Content")!, "Button", "OK", new Vector2(0.5f, 0.5f), new Vector2(400f, 200f));
        // Sharing the button with the base class makes Button the menu's close button as well.
        closeButton = Button;
    }

    protected override void DisposeInternal() => Log.Add("dispose");
    protected override void SubscribeToEventsInternal() => Log.Add("subscribe");
    protected override void UnSubscribeToEventsInternal() => Log.Add("unsubscribe");
    /// <summary>
    /// The entry is written before the fade is built and carries the flag, as in "show False".
    /// </summary>
    protected override Sequence ShowInternal(bool wasTransitioning) { Log.Add("show " + wasTransitioning); return Tweens.FadeIn(RootGroup, wasTransitioning, ANIMATIONS_DURATION); }
    protected override Sequence HideInternal(bool wasTransitioning) { Log.Add("hide " + wasTransitioning); return Tweens.FadeOut(RootGroup, wasTransitioning, ANIMATIONS_DURATION); }
    /// <summary>
    /// The stack variants log isTop instead of wasTransitioning, which still reaches the fade.
    /// </summary>
    protected override Sequence ShowFromStackInternal(bool wasTransitioning, bool isTop) { Log.Add($"stack show {isTop}"); return Tweens.FadeIn(RootGroup, wasTransitioning, ANIMATIONS_DURATION); }
    protected override Sequence HideFromStackInternal(bool wasTransitioning, bool isTop) { Log.Add($"stack hide {isTop}"); return Tweens.FadeOut(RootGroup, wasTransitioning, ANIMATIONS_DURATION); }
    /// <summary>
    /// No sequence is involved, so the alpha has its end value as soon as the hook returns.
    /// </summary>
    protected override void ShowInstantlyInternal() { Log.Add("show instantly"); RootGroup.Alpha = 1f; }
    protected override void HideInstantlyInternal() { Log.Add("hide instantly"); RootGroup.Alpha = 0f; }
    protected override void PreShow() => Log.Add("pre show");
    protected override void PostShow() => Log.Add("post show");
    protected override void PreHide() => Log.Add("pre hide");
    protected override void PostHide() => Log.Add("post hide");
    protected override void OnCloseButtonClickedInternal() => Log.Add("close");
}

/// <summary>A menu stack that records which of its hooks ran.</summary>
public sealed class RecordingUISystem : UISystem
{
    /// <summary>
    /// The show and hide hooks share this list, which keeps their order across several menus, with
    /// entries such as "show started Shop".
    /// </summary>
    public List<string> Hooks { get; } = new();
    public int QuitRequests { get; private set; }

    protected override void OnMenuShowStarted(Menu menu) => Hooks.Add("show started " + menu.MenuName);
    protected override void OnMenuShowFinished(Menu menu) => Hooks.Add("show finished " + menu.MenuName);
    protected override void OnMenuHideStarted(Menu menu) => Hooks.Add("hide started " + menu.MenuName);
    protected override void OnMenuHideFinished(Menu menu) => Hooks.Add("hide finished " + menu.MenuName);
    protected override void OnMenuShowFromStackStarted(Menu menu) => Hooks.Add("stack show started " + menu.MenuName);
    protected override void OnMenuShowFromStackFinished(Menu menu) => Hooks.Add("stack show finished " + menu.MenuName);
    protected override void OnMenuHideFromStackStarted(Menu menu) => Hooks.Add("stack hide started " + menu.MenuName);
    protected override void OnMenuHideFromStackFinished(Menu menu) => Hooks.Add("stack hide finished " + menu.MenuName);
    /// <summary>
    /// Only counts, so a test can ask to quit and its host keeps running.
    /// </summary>
    protected override void OnTryingGameQuit() => QuitRequests++;
}
