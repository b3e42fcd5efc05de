using Platform.UI;
using Tarvolin.Core.Kernel;
using Tarvolin.UI.Framework.Buttons;

namespace Tarvolin.DevTools.Examples.Levels;

/// <summary>A cell of the level list: shows an entry's text; a click enters the scene with id 2.</summary>
public sealed class LevelCellView
{
    public const int LEVEL_SCENE_ID = 2;

    private readonly Kernel? _kernel;

    public LevelCellView(ButtonBase button, Kernel? kernel)
    {
        Button = button;
        _kernel = kernel;
        text = button.Element.GetComponentsInChildren<Label>(includeInactive: true).FirstOrDefault();
        button.onClick.AddListener(OnCellViewClick);
    }

    public ButtonBase Button { get; }

    public Label? text { get; }

    public int dataIndex { get; set; } = -1;

    public void Show(LevelData model)
    {
        if (text is not null) text.Text = model.text;
    }

    public void OnCellViewClick() => _kernel?.EnterScene(LEVEL_SCENE_ID, null);

    public void RefreshCellView() { }
}
