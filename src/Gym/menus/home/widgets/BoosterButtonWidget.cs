using System.Numerics;
using Platform.Graphics;
using Platform.UI;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Progression.Boosters;
using Tarvolin.UI.Framework;
using Tarvolin.UI.Framework.Buttons;
using Tarvolin.UI.Framework.Theme;

namespace Tarvolin.Menus.Home.Widgets;

/// <summary>
/// The home screen's offer button of one booster, in the right column. On every home-screen tick it makes the offer
/// and slides in from the right once the booster can be offered, and slides out when the offer is gone (taken,
/// withdrawn, or no rewarded video ready). At initialisation it counts as shown, so a booster already offerable
/// then is offered only after it first stops being offerable.
/// </summary>
public sealed class BoosterButtonWidget
{
    public static readonly Vector2 SIZE = new(140f, 140f);

    private readonly IBoosterOffers? _boostersSystem;
    private readonly UiElement _root;
    private readonly ButtonBase _button;
    private readonly UiElement _background;
    private readonly WidgetSlide _slide;
    private EBoosterType _type;
    private bool _visible;

    /// <param name="position">The button's centre from the parent's top-right corner.</param>
    public BoosterButtonWidget(UiContext ui, UiElement parent, string name, Vector2 position, string caption, Color color, IBoosterOffers? boostersSystem)
    {
        _boostersSystem = boostersSystem;
        var build = new MenuBuilder(ui);
        // Out of sight until the first offer: the button's object is authored off, resting where it slides in from.
        _root = parent.AddChild(new UiElement(name)).Place(new Vector2(1f, 1f), SIZE, new Vector2(0.5f, 0.5f), position);
        _button = build.Button(_root, "Button", caption, new Vector2(0.5f, 0.5f), SIZE, color, new Vector2(WidgetSlide.DISTANCE, 0f));
        _background = _button.Element;
        _button.Background!.CornerRadius = SIZE.X * 0.5f;
        var label = _background.Find("Label")?.GetComponent<Label>();
        if (label is not null) label.FontSize = ui.Theme.CaptionSize;
        var badge = UiBuilder.Image(_background, "VideoBadge", new Vector2(1f, 0f), new Vector2(52f, 52f), ui.Theme.Secondary, new Vector2(6f, -6f), 26f);
        UiBuilder.Panel(badge.Element, "Glyph").AddComponent(new Label { Text = "AD", FontSize = 20f, Bold = true, Color = ui.Theme.Text });
        _root.SetActive(false);
        _slide = new WidgetSlide(ui.Tweens, _root, _background, WidgetSlide.DISTANCE);
    }

    public UiElement Element => _root;
    public ButtonBase Button => _button;
    public bool IsVisible => _visible;
    public EBoosterType Type => _type;

    /// <summary>Takes the booster kind and counts as shown; the object keeps its authored state.</summary>
    public void Init(EBoosterType type)
    {
        _type = type;
        _visible = true;
    }

    /// <summary>Every home-screen tick: offers and shows while the booster can be offered, hides once its offer is gone.</summary>
    public void RefreshButton()
    {
        if (_boostersSystem is null) return;
        // An offer on the table leaves nothing to do, so the offer's conditions (queues, timers, the tutorial) are
        // weighed only while there is none.
        if (_boostersSystem.IsBoosterAvailable(_type)) return;
        if (_boostersSystem.CanMakeBoosterAvailable(_type))
        {
            if (_visible) return;
            _boostersSystem.MakeBoosterAvailable(_type);
            Show();
        }
        else if (_visible) Hide();
    }

    public void Show()
    {
        _visible = true;
        _slide.In();
    }

    public void Hide()
    {
        _visible = false;
        _slide.Out();
    }

    /// <summary>A tap calls the action (when one is given).</summary>
    public void SubscribeToEvents(Action? onButtonClick) => _button.onClick.AddListener(() => onButtonClick?.Invoke());

    /// <summary>Removes every listener of the button.</summary>
    public void UnSubscribeToEvents() => _button.onClick.RemoveAllListeners();
}
