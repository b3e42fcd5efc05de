using Platform.Injection;
using Platform.Input;
using Platform.Scenes;
using Platform.UI;
using Tarvolin.Template;

namespace Tarvolin.DevTools.Examples.Inventories;

/// <summary>
/// The details of a clicked item: its id, type, categories and description key. It hides itself on the frame the
/// primary button goes down, so the next press anywhere closes it (a click on another item opens it again on release).
/// </summary>
public sealed class ItemInfoWidget : Component
{
    public UiElement? panel;
    public Label? nameLabel;
    public Label? typeLabel;
    public Label? categoriesLabel;
    public Label? descriptionLabel;

    private InputSnapshot? _input;

    public Item? item { get; private set; }

    public bool IsShown => panel?.ActiveSelf == true;

    [Inject]
    public void Load(InputSnapshot? input = null) => _input = input;

    public void SetItem(Item? shown) => item = shown;

    /// <summary>Shows the panel filled from the item.</summary>
    public void Enable()
    {
        panel?.SetActive(true);
        if (item is null) return;
        if (nameLabel is not null) nameLabel.Text = item.Id;
        if (typeLabel is not null) typeLabel.Text = item.Type.ToString();
        if (categoriesLabel is not null) categoriesLabel.Text = string.Join(", ", item.Categories);
        if (descriptionLabel is not null) descriptionLabel.Text = item.DescriptionKey;
    }

    public void Disable() => panel?.SetActive(false);

    protected override void Update()
    {
        if (IsShown && _input?.PointerPressed == true) Disable();
    }
}
