/*
 * Ties a list button to the building it currently shows: the constructor hooks the click once, and
 * SetData and SetCallback swap the target whenever the cell is reused.
 */
using Platform.UI;
using Tarvolin.Template;
using Tarvolin.UI.Framework.Buttons;

namespace Tarvolin.DevTools.Examples.Buildings;

/// <summary>A cell of the building list: "Building " and the id; a click selects its building.</summary>
public sealed class BuildingCellView
{
    public delegate void OnSelectedBuilding(Building building);

    private Building? _building;
    private OnSelectedBuilding? _callback;

    public BuildingCellView(ButtonBase button)
    {
        Button = button;
        // Takes the first label under the button, inactive ones included; without one the cell
        // still works but shows no text.
        text = button.Element.GetComponentsInChildren<Label>(includeInactive: true).FirstOrDefault();
        button.onClick.AddListener(OnCellViewClick);
    }

    public ButtonBase Button { get; }

    public Label? text { get; }

    public void SetData(Building data)
    {
        _building = data;
        if (text is not null) text.Text = "Building " + data.Id;
    }

    public void SetCallback(OnSelectedBuilding? callback) => _callback = callback;

    public void OnCellViewClick()
    {
        // A click before SetData or without a callback does nothing.
        if (_building is not null) _callback?.Invoke(_building);
    }

    public void RefreshCellView() { }
}
