/*
 * Creates the two menu components inside a headless host's scene and checks what they do on
 * waking, showing and closing. Create adds the component to a switched-off object, fills its
 * fields, injects its services and only then switches the object on. The UI elements are made by
 * hand, and the tests invoke the button's click event directly, counting the callbacks to see
 * which clicks are answered.
 */
using Gym.Tests.Support;
using Platform.Hosting;
using Platform.Scenes;
using Platform.UI;
using Tarvolin.Services.Consent;
using Tarvolin.Services.Tracking;

namespace Gym.Tests.Services.Platform;

/// <summary>The consent error notice and the tracking confirmation menu, made as a scene makes them.</summary>
public sealed class ConsentAndTrackingMenusTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Scene _scene;

    public ConsentAndTrackingMenusTests()
    {
        // The registered callback adds nothing, so the loaded scene holds only what Create puts
        // there.
        _host.Scenes.Register("Game", _ => { });
        _scene = _host.Scenes.Load("Game")!;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>The component made on an inactive object, given its references and services, then switched on (its Awake sees them).</summary>
    private T Create<T>(Action<T> author, params object[] services) where T : Component, new()
    {
        var sceneObject = _scene.CreateObject(typeof(T).Name);
        sceneObject.SetActive(false);
        var component = sceneObject.AddComponent<T>();
        author(component);
        RigContainer.Inject(component, services);
        sceneObject.SetActive(true);
        return component;
    }

    [Fact]
    public void The_tracking_menu_hides_itself_when_made_stays_across_scene_loads_and_the_menus_ok_hides_it_and_answers()
    {
        var idfa = new IdfaSystem();
        var background = new UiElement("Background");
        var content = new UiElement("Content");
        var button = new Button();
        new UiElement("Button").AddComponent(button);
        var menu = Create<IdfaConfirmationMenu>(m => { m._background = background; m._content = content; m._button = button; }, idfa);

        // The test sets neither of these: the menu registers itself with the injected IdfaSystem
        // and moves to the persistent scene while it is being switched on.
        Assert.Same(menu, idfa.ConfirmationMenu);
        Assert.Same(_host.Scenes.Persistent, menu.SceneObject.Scene);
        Assert.False(background.ActiveSelf || content.ActiveSelf);

        var answered = 0;
        menu.SetCallback(() => answered++);
        menu.Show();
        Assert.True(background.ActiveSelf && content.ActiveSelf);
        button.OnClick.Invoke();
        Assert.Equal(1, answered);

        var asked = 0;
        idfa.ShowMenu(showPrevious: false, () => asked++);
        idfa.OnMenuOk();
        // Two is the total over ShowMenu and OnMenuOk together; the count does not show which call
        // ran the callback.
        Assert.Equal(2, asked);
        Assert.False(background.ActiveSelf || content.ActiveSelf);
        // Once the menu has been answered, a further click must not reach the first callback, so
        // answered stays at 1.
        button.OnClick.Invoke();
        Assert.Equal(1, answered);
    }

    [Fact]
    public void The_consent_error_notice_shows_its_message_and_its_close_button_answers_only_while_the_notice_is_shown()
    {
        var label = new Label();
        new UiElement("Label").AddComponent(label);
        var button = new Button();
        new UiElement("Close").AddComponent(button);
        var popup = Create<ConsentErrorPopup>(p => { p._label = label; p._closeButton = button; });
        var closed = 0;
        popup.OnCloseButton = () => closed++;
        _host.Step();

        popup.ShowWithMessage("No connection");
        button.OnClick.Invoke();
        popup.SetActive(false);
        // The same click after the popup is switched off must go unanswered, which is why closed
        // ends at 1 and not 2.
        button.OnClick.Invoke();

        Assert.Equal("No connection", label.Text);
        Assert.Equal(1, closed);
        Assert.False(label.Element.ActiveSelf);
    }
}
