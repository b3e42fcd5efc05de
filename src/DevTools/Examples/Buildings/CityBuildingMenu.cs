/*
 * Lets a developer run building operations by hand and see their result codes. InitializeInternal
 * builds the panel, initialises the service and fills the picker and the list. Create buttons go
 * through CreateWith, those acting on the selection mostly through OnSelection, and both show the
 * code before refreshing anything else. Update polls the service for finished constructions and
 * boosts, then rewrites the remaining times. SelectedBuilding is the shared state: list cells set
 * it, and the operations and labels read it.
 */
using System.Globalization;
using System.Numerics;
using Platform.Injection;
using Platform.UI;
using BuildingRules;
using Tarvolin.Core.Data;
using Tarvolin.DevTools.Examples.Lists;
using Tarvolin.Engines.Buildings;
using Tarvolin.Server;
using Tarvolin.Template;
using Tarvolin.UI.Framework.Buttons;

namespace Tarvolin.DevTools.Examples.Buildings;

/// <summary>
/// The building service's test bench: the player's buildings, a picker of building templates, one button per
/// operation, and labels for the last result, the selection's state, its remaining times and the resources.
/// Constructions that complete while it is open are finished on the next frame.
/// </summary>
public sealed class CityBuildingMenu : ExampleMenuBase, IRecyclingListSource
{
    public const string NO_SELECTION = "NO BUILDING SELECTED";
    public const string NO_SELECTION_ERROR = "ERROR: NO BUILDING SELECTED";

    /// <summary>
    /// Finds the view for an element, because the list hands back bare elements when cells are
    /// reused. MakeCell adds the entries and GetCellView looks them up.
    /// </summary>
    private readonly Dictionary<UiElement, BuildingCellView> _cells = new();
    private BuildingSystem? _buildingSystem;
    private IGameStaticModel? _gameStaticModel;
    private UserController? _userController;
    private ExamplePanels? _panels;
    private List<string> _templateIds = new();
    private int _templateIndex;
    private ButtonBase? _templatePicker;

    public RecyclingList? buildingsScroller { get; private set; }
    public Label? timeLeftLabel { get; private set; }
    public Label? statsLabel { get; private set; }
    public Label? resultLabel { get; private set; }
    public Label? resourcesLabel { get; private set; }
    public Building? SelectedBuilding { get; private set; }

    /// <summary>The templates the picker offers, in the static data's order.</summary>
    public IReadOnlyList<string> TemplateIds => _templateIds;

    /// <summary>The template id the create buttons use (the picker's option).</summary>
    public string? SelectedTemplateId => _templateIds.Count > 0 ? _templateIds[_templateIndex % _templateIds.Count] : null;

    /// <summary>
    /// Each service may be missing; the menu then still opens, with an empty list, no templates or
    /// zero amounts.
    /// </summary>
    [Inject]
    public void Load(BuildingSystem? buildingSystem = null, IGameStaticModel? gameStaticModel = null, UserController? userController = null)
    {
        _buildingSystem = buildingSystem;
        _gameStaticModel = gameStaticModel;
        _userController = userController;
    }

    protected override void InitializeInternal()
    {
        _panels = new ExamplePanels(Ui!);
        var panel = _panels.Panel(Root, "Buildings", new Vector2(1000f, 900f), new Vector2(0.5f, 0.55f));
        var list = panel.AddChild(new UiElement("Buildings")).Place(new Vector2(0.045f, 0.68f), new Vector2(340f, 400f));
        // The list calls back into this menu for its cell count, sizes and contents, so it needs
        // the delegate before ReloadData.
        buildingsScroller = new RecyclingList(list, MakeCell) { Delegate = this };
        _templatePicker = _panels.Button(panel, "Template", "", new Vector2(0.843f, 0.8f), new Vector2(490f, 80f));
        _templatePicker.onClick.AddListener(NextTemplate);
        string[] captions = ["Create", "Create now", "Build", "Build now", "Cancel", "Finish now", "Boost", "Collect"];
        // Handlers match captions by position, so a new button needs an entry at the same index in
        // both arrays.
        Action[] handlers = [OnCreateButtonClick, OnCreateInstantlyButtonClick, OnBuildButtonClick, OnBuildInstantlyButtonClick,
            OnCancelButtonClick, OnFinishBuildInstantlyButtonClick, OnBoostProductionButtonClick, OnCollectResourcesButtonClick];
        for (var i = 0; i < captions.Length; i++)
        {
            // Even indexes go to the left column and odd ones to the right, with a new row every
            // two. "Finish now" has index 5, so it sits at x 0.897 and y 0.70 - 0.085 * 2 = 0.53.
            var button = _panels.Button(panel, captions[i].Replace(" ", ""), captions[i], new Vector2(i % 2 == 0 ? 0.551f : 0.897f, 0.70f - 0.085f * (i / 2)),
                new Vector2(220f, 70f));
            button.onClick.AddListener(handlers[i]);
        }
        resultLabel = _panels.Text(panel, "Result", "", new Vector2(0.5f, 0.32f), new Vector2(940f, 50f), 30f);
        statsLabel = _panels.Text(panel, "Stats", "", new Vector2(0.5f, 0.25f), new Vector2(940f, 50f), 30f);
        timeLeftLabel = _panels.Text(panel, "TimeLeft", "", new Vector2(0.5f, 0.18f), new Vector2(940f, 50f), 30f);
        resourcesLabel = _panels.Text(panel, "Resources", "", new Vector2(0.5f, 0.08f), new Vector2(940f, 90f), 26f);

        SelectedBuilding = null;
        // The service is initialised before the reload, which reads its building count through
        // GetNumberOfCells.
        _buildingSystem?.Init();
        FillTemplates();
        buildingsScroller.ReloadData();
        timeLeftLabel.Text = "";
        statsLabel.Text = NO_SELECTION;
        resultLabel.Text = "";
        RefreshResources();
    }

    public int GetNumberOfCells(RecyclingList list) => _buildingSystem?.buildings.Count ?? 0;

    public float GetCellViewSize(RecyclingList list, int dataIndex) => 200f;

    public UiElement GetCellView(RecyclingList list, int dataIndex, int cellIndex)
    {
        var cell = list.DequeueCell();
        cell.Name = "Cell " + dataIndex.ToString(CultureInfo.InvariantCulture);
        // A reused cell may still hold another building, so both data and callback are set again.
        if (_cells.TryGetValue(cell, out var view) && _buildingSystem is not null)
        {
            view.SetData(_buildingSystem.buildings[dataIndex]);
            view.SetCallback(SetSelectedBuilding);
        }
        return cell;
    }

    /// <summary>
    /// Also the click callback of the cells. The time label is not touched here; the next Update
    /// fills it.
    /// </summary>
    public void SetSelectedBuilding(Building building)
    {
        SelectedBuilding = building;
        RefreshStats();
    }

    public void RefreshStats()
    {
        if (statsLabel is null) return;
        statsLabel.Text = SelectedBuilding is not { } building
            ? NO_SELECTION
            : building.Id + ", template: " + building.TemplateId + ", level: " + building.Level.ToString(CultureInfo.InvariantCulture);
    }

    public void RefreshResources()
    {
        if (resourcesLabel is null) return;
        // Without static data the line is empty; without a user controller each amount reads 0.
        var entries = (_gameStaticModel?.Resources ?? []).Select(id =>
            id + ": " + (_userController?.GetResourceAmount(id) ?? 0).ToString(CultureInfo.InvariantCulture));
        resourcesLabel.Text = string.Join(", ", entries);
    }

    /// <summary>
    /// BuildingsNone is the success code. Any other is printed as a number, for instance "ERROR:
    /// 201".
    /// </summary>
    public void RefreshResultLabel(int error)
    {
        if (resultLabel is not null)
            resultLabel.Text = error == BuildingErrorCodes.BuildingsNone ? "SUCCESS" : "ERROR: " + error.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Called from Update when a construction completes, so its result replaces that of the last
    /// button click in the label.
    /// </summary>
    public void FinishBuild(Building building)
    {
        if (_buildingSystem is null) return;
        RefreshResultLabel(_buildingSystem.FinishBuild(building.Id, true));
        if (building == SelectedBuilding) RefreshStats();
    }

    public void OnCreateButtonClick() => CreateWith(instantly: false);

    public void OnCreateInstantlyButtonClick() => CreateWith(instantly: true);

    /// <summary>
    /// The building's present level is passed along with its id, read at the moment of the click.
    /// </summary>
    public void OnBuildButtonClick() => OnSelection((system, building) => system.Build(building.Id, building.Level, true), RefreshStats);

    public void OnBuildInstantlyButtonClick() => OnSelection((system, building) => system.BuildInstantly(building.Id, building.Level, true), RefreshStats);

    public void OnCancelButtonClick() => OnSelection((system, building) => system.CancelBuild(building.Id), () =>
    {
        // Runs only after a successful cancel. A building then below level 0 is deselected and the
        // list reloaded, while one at level 0 or higher stays selected. RefreshStats comes last so
        // that it shows whichever applies.
        if (SelectedBuilding is { Level: < 0 })
        {
            SelectedBuilding = null;
            buildingsScroller?.ReloadData();
        }
        RefreshStats();
    });

    public void OnFinishBuildInstantlyButtonClick() => OnSelection((system, building) => system.FinishBuildInstantly(building.Id, true), null);

    public void OnBoostProductionButtonClick() => OnSelection((system, building) => system.BoostProduction(building.Id), null);

    /// <summary>
    /// Does not use OnSelection, because CollectResources returns an amount and not a result code.
    /// </summary>
    public void OnCollectResourcesButtonClick()
    {
        if (SelectedBuilding is not { } building || _buildingSystem is null)
        {
            if (resultLabel is not null) resultLabel.Text = NO_SELECTION_ERROR;
            return;
        }
        var amount = _buildingSystem.CollectResources(building.Id);
        var produced = building.Template.resource_produced;
        // The level indexes the produced resources. With three entries, levels 0 to 2 name one,
        // while -1 or 3 gives "none" and avoids an index out of range.
        var resource = building.Level >= 0 && building.Level < produced.Length ? produced[building.Level] : "none";
        if (resultLabel is not null)
            resultLabel.Text = "SUCCESS, resources collected: " + amount.ToString(CultureInfo.InvariantCulture) + ", resource id: " + resource;
        RefreshResources();
    }

    protected override void Update()
    {
        // The building service is initialised by the menu's set-up; before it there is nothing to watch.
        if (!IsInitialized) return;
        if (_buildingSystem is not null)
        {
            _buildingSystem.UpdateTime();
            // Walks a copy, so that a service call inside the loop can change the building
            // collection without breaking the enumeration.
            foreach (var building in _buildingSystem.buildings.ToList())
            {
                // The boost is also updated for a building still under construction; only one that
                // completes in this pass skips it until a later frame.
                if (building.IsBuilding && _buildingSystem.CheckBuildCompletion(building.Id)) FinishBuild(building);
                else if (building.IsBoosted) _buildingSystem.UpdateBoostState(building.Id);
            }
        }
        if (timeLeftLabel is null) return;
        if (SelectedBuilding is not { } selected || _buildingSystem is null)
        {
            timeLeftLabel.Text = NO_SELECTION;
            return;
        }
        // Each time is asked for only while its state is active and otherwise reads 0, as in
        // "BUILD TIME LEFT: 30s, BOOST TIME LEFT: 0s".
        var build = selected.IsBuilding ? _buildingSystem.CalculateBuildRemainingTime(selected.Id, selected.Level) : 0;
        var boost = selected.IsBoosted ? _buildingSystem.CalculateRemainingBoostTime(selected.Id) : 0;
        timeLeftLabel.Text = "BUILD TIME LEFT: " + build.ToString(CultureInfo.InvariantCulture) + "s, BOOST TIME LEFT: "
            + boost.ToString(CultureInfo.InvariantCulture) + "s";
    }

    /// <summary>
    /// Returns without a message when there is no service or template. The new building appears in
    /// the list but is not selected; that takes a click on its cell.
    /// </summary>
    private void CreateWith(bool instantly)
    {
        if (_buildingSystem is null || SelectedTemplateId is not { } templateId) return;
        var id = _buildingSystem.GetNewBuildingId(templateId);
        var result = instantly ? _buildingSystem.CreateInstantly(id, templateId, true) : _buildingSystem.Create(id, templateId, true);
        RefreshResultLabel(result);
        // A refused creation leaves the resources label and the list as they were.
        if (result != BuildingErrorCodes.BuildingsNone) return;
        RefreshResources();
        buildingsScroller?.ReloadData();
    }

    /// <summary>
    /// Common path of the operations that return a result code. The code is shown even on failure,
    /// but the resources label and afterSuccess follow only on success. A missing service gives the
    /// same message as a missing selection.
    /// </summary>
    private void OnSelection(Func<BuildingSystem, Building, int> operation, Action? afterSuccess)
    {
        if (SelectedBuilding is not { } building || _buildingSystem is null)
        {
            if (resultLabel is not null) resultLabel.Text = NO_SELECTION_ERROR;
            return;
        }
        var result = operation(_buildingSystem, building);
        RefreshResultLabel(result);
        if (result != BuildingErrorCodes.BuildingsNone) return;
        RefreshResources();
        afterSuccess?.Invoke();
    }

    private void FillTemplates()
    {
        // Copies the ids and returns to the first one, so each set-up starts the picker afresh.
        _templateIds = (_gameStaticModel?.Buildings ?? []).ToList();
        _templateIndex = 0;
        ShowTemplate();
    }

    /// <summary>The picker's next template (its click).</summary>
    public void NextTemplate()
    {
        if (_templateIds.Count == 0) return;
        // Wraps at the end: with three templates, index 2 is followed by 0.
        _templateIndex = (_templateIndex + 1) % _templateIds.Count;
        ShowTemplate();
    }

    private void ShowTemplate()
    {
        var caption = _templatePicker?.Element.GetComponentsInChildren<Label>(includeInactive: true).FirstOrDefault();
        if (caption is not null) caption.Text = SelectedTemplateId is { } id ? "Template: " + id : "No building templates";
    }

    /// <summary>
    /// The list's cell factory. It relies on _panels, which InitializeInternal creates before the
    /// list.
    /// </summary>
    private UiElement MakeCell(UiElement content)
    {
        var button = _panels!.Button(content, "Cell", "", new Vector2(0.5f, 1f), new Vector2(320f, 140f));
        // Building ids are long: the caption wraps in a smaller type.
        if (button.Element.GetComponentsInChildren<Label>(includeInactive: true).FirstOrDefault() is { } caption) caption.FontSize = 26f;
        // The key must be the very element returned below, or GetCellView would find no view and
        // leave the cell blank.
        _cells[button.Element] = new BuildingCellView(button);
        return button.Element;
    }
}
