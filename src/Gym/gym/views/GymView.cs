using System.Numerics;
using Platform.Injection;
using Platform.Scenes;
using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Gym.Selection;
using Tarvolin.Gym.StoreAreas;
using Tarvolin.Gym.Season;

namespace Tarvolin.Gym.Views;

/// <summary>
/// The scene object that shows one gym, drawn with primitives from the gym's authored layout: the
/// floor with its street and waiting zone, then every generator and slot area where the layout puts
/// it, built or as an empty plot. A gym that cannot be shown (the season gym without a season)
/// shows only a fenced placeholder plot. The object's own position is the gym's root.
/// </summary>
public sealed partial class GymView : Component
{
    public const string PLACEHOLDER_GYM = "gym_placeholder";

    private GymLayoutLibrary? _layouts;
    private ISeasonSystem? _seasonSystem;
    private GymModel? _model;
    private bool _visible;
    private SceneObject? _floor;
    private SceneObject? _places;
    private string _lastFloorPath = "";
    private string _lastPlacesState = "";
    private bool _parkingOfferSign;
    private List<Vector3>? _vendingMachines;
    private GymLayout? _vendingMachinesLayout;
    private Matrix4x4 _vendingMachinesToWorld;
    private SceneObject? _offerSign;
    private readonly List<Transform?> _lockerDoors = new();

    [Inject]
    public void Load(GymLayoutLibrary layouts, ISeasonSystem seasonSystem)
    {
        _layouts = layouts;
        _seasonSystem = seasonSystem;
    }

    public GymModel? Model => _model;

    public bool IsVisible => _visible;

    /// <summary>The layout drawn last; null before the first refresh or without a layout file.</summary>
    public GymLayout? Layout { get; private set; }

    /// <summary>The season system's folder for the gym: "Gym" for the main gym, "Gym_" + season for the season gym.</summary>
    public string ResourcesFolder => _seasonSystem?.GetResourcesFolder(_model?.id ?? GymGeneralModel.MAIN_GYM_ID) ?? SeasonSystem.MAIN_RESOURCES_FOLDER;

    /// <summary>Keeps the model and decides visibility: the main gym always, the season gym while the season lets it show.</summary>
    public void Init(GymModel model, GymModel? mainGym = null)
    {
        _model = model;
        _visible = model.id == GymGeneralModel.MAIN_GYM_ID
            || (_seasonSystem is not null && _seasonSystem.IsSeasonAvailable() && mainGym is not null
                && _seasonSystem.CanShowSeasonGym(mainGym.evolution, mainGym.readyToEvolve));
    }

    /// <summary>Redraws what changed since the last refresh; true when the gym's drawing was replaced.</summary>
    public bool RefreshVisuals()
    {
        if (_model is null || _layouts is null) return false;
        var folder = ResourcesFolder;
        if (!_visible)
        {
            if (_lastFloorPath == PLACEHOLDER_GYM) return false;
            ReplaceFloor(PLACEHOLDER_GYM, null);
            return false;
        }
        var layout = _layouts.Get(folder);
        if (layout is null) return false;
        var changed = false;
        var floorPath = folder + "/evolution" + _model.evolution;
        if (floorPath != _lastFloorPath)
        {
            ReplaceFloor(floorPath, layout);
            changed = true;
        }
        var state = PlaceStates(_model);
        if (!changed && state == _lastPlacesState) return false;
        ReplacePlaces(layout, state);
        return true;
    }

    /// <summary>The parking's offer sign is drawn (the bike campaign runs).</summary>
    public bool ParkingOfferSignShown => _offerSign is { IsAlive: true };

    /// <summary>Puts the parking's offer sign up or down; it is drawn again with the places.</summary>
    public void ShowParkingOfferSign(bool show)
    {
        _parkingOfferSign = show;
        if (_places is not null && Layout is not null) DrawParkingOfferSign(Layout);
    }

    private void DrawParkingOfferSign(GymLayout layout)
    {
        _offerSign?.Destroy();
        _offerSign = _parkingOfferSign && layout.GetPlace(StoreAreaStaticModel.PARKING_ID) is { } rect
            ? ParkingOfferSign.Build(_places!, rect)
            : null;
    }

    /// <summary>The ground position of a place of the layout; null for an id the layout lacks.</summary>
    public Vector3? GetPositionFor(string id) =>
        Layout?.GetPlace(id) is { } rect ? Transform.TransformPoint(rect.Center) : null;

    public Vector3 GetGymEntryPosition() => Transform.TransformPoint(Layout?.entrance.Center ?? Vector3.Zero);

    public Vector3 GetGymExitPosition() => Transform.TransformPoint(Layout?.exit.Center ?? Vector3.Zero);

    public Vector3 GetGymPosition() => Transform.Position;

    public Vector3 GetVIPPosition() => Transform.TransformPoint(Layout?.vipPoint.Center ?? Vector3.Zero);

    /// <summary>The vending machines' positions, in machine order; none without a layout.</summary>
    public IReadOnlyList<Vector3> GetVendingMachines()
    {
        // Asked at every customer's visit to a machine: made again only when the layout or the gym's place changed
        // (a new list then, so that a holder of the old one keeps what it read).
        var layout = Layout;
        var toWorld = Transform.LocalToWorldMatrix;
        if (_vendingMachines is null || !ReferenceEquals(layout, _vendingMachinesLayout) || toWorld != _vendingMachinesToWorld
            || _vendingMachines.Count != (layout?.vendingMachines.Count ?? 0))
        {
            _vendingMachines = layout?.vendingMachines.Select(rect => Transform.TransformPoint(rect.Center)).ToList() ?? new List<Vector3>();
            _vendingMachinesLayout = layout;
            _vendingMachinesToWorld = toWorld;
        }
        return _vendingMachines;
    }

    /// <summary>The waiting zone's box: its centre and its size on the ground.</summary>
    public (Vector3 Center, Vector2 Size) WaitingZoneBox => Box(Layout?.waitingZone);

    /// <summary>The box where customers wait for a free locker.</summary>
    public (Vector3 Center, Vector2 Size) LockerWaitingZoneBox => Box(Layout?.lockerWaitZone);

    private (Vector3 Center, Vector2 Size) Box(GymLayout.Rect? rect) =>
        rect is null ? (Transform.Position, Vector2.Zero) : (Transform.TransformPoint(rect.Center), new Vector2(rect.width, rect.depth));

    private void ReplaceFloor(string path, GymLayout? layout)
    {
        _floor?.Destroy();
        _places?.Destroy();
        _places = null;
        _lockerDoors.Clear();
        _lastPlacesState = "";
        _floor = SceneObject.CreateChild("Floor");
        _lastFloorPath = path;
        Layout = layout;
        if (layout is null)
        {
            Placeholder(_floor);
            return;
        }
        var office = GymFloorBuilder.Build(_floor, layout, _layouts?.Models, _model?.evolution ?? 0);
        if (office is not null && layout.office is { } rect) MarkOffice(office, rect);
        BuildLevelExtras(_floor, layout);
    }

    /// <summary>The drawn door of the locker at the index (it turns about its hinge); null past the drawn lockers.</summary>
    public Transform? LockerDoor(int index) => index >= 0 && index < _lockerDoors.Count ? _lockerDoors[index] : null;

    // Found once a redraw: the model's door part, or the plain locker's door box.
    private void FindLockerDoors(SceneObject anchor)
    {
        for (var i = 0; anchor.Transform.Find("Locker" + i) is { } locker; i++)
            _lockerDoors.Add(locker.Find("Door") ?? anchor.Transform.Find("LockerDoor" + i));
    }

    private void ReplacePlaces(GymLayout layout, string state)
    {
        _lockerDoors.Clear();
        _places?.Destroy();
        _places = SceneObject.CreateChild("Places");
        _lastPlacesState = state;
        foreach (var generator in _model!.generatorModels.Values)
        {
            var rect = layout.GetPlace(generator.id);
            if (rect is null) continue;
            var anchor = GymShapes.Anchor(_places, generator.id, rect);
            GeneratorVisuals.Build(anchor, rect, generator, CanBeBuiltNext(_model, generator), layout.GetPoints(generator.id), _layouts?.Models);
            var kind = SelectTarget.KindOf(generator);
            if (kind != SelectController.eType.INVALID) SelectTarget.Mark(anchor, kind, generator.id, rect.width, rect.depth);
        }
        foreach (var area in new[] { _model.lockerRoomModel, _model.parkingModel })
        {
            if (area is null || layout.GetPlace(area.Id) is not { } rect) continue;
            var anchor = GymShapes.Anchor(_places, area.Id, rect);
            StoreAreaVisuals.Build(anchor, rect, area, layout.GetPoints(area.Id), _layouts?.Models);
            if (area == _model.lockerRoomModel) FindLockerDoors(anchor);
            var kind = area == _model.lockerRoomModel ? SelectController.eType.LOCKERS : SelectController.eType.BIKE;
            SelectTarget.Mark(anchor, kind, area.Id, rect.width, rect.depth);
        }
        DrawParkingOfferSign(layout);
    }

    // A tap on the office opens its menu; the season gym's office is the season office, on its build tab.
    private void MarkOffice(SceneObject office, GymOffice rect)
    {
        var season = _model?.id == GymGeneralModel.SEASON_GYM_ID;
        SelectTarget.Mark(office, season ? SelectController.eType.SEASON_AREA : SelectController.eType.OFFICE, "", rect.width, rect.depth);
    }

    // The plus marks the area the player may build next: unlocked by evolution and after a built area.
    private static bool CanBeBuiltNext(GymModel gym, GeneratorModel generator)
    {
        if (generator.IsBuilt || generator is not AreaModel area || gym.evolution < generator.MinEvolutionNeeded) return false;
        var index = gym.areas.IndexOf(area);
        return index > 0 && gym.areas[index - 1].IsBuilt;
    }

    private static void Placeholder(SceneObject root)
    {
        GymShapes.Box(root, "PlaceholderPlot", new Vector3(0f, -0.1f, 0f), new Vector3(10f, 0.1f, 14f), GymPalette.PLOT);
        GymShapes.Outline(root, "PlaceholderFence", Vector3.Zero, 10f, 14f, GymPalette.PLOT_EDGE);
    }

    // What the places' drawing depends on: level, product step and spots of each generator, and the slot areas' levels.
    private static string PlaceStates(GymModel model)
    {
        var text = new System.Text.StringBuilder();
        foreach (var generator in model.generatorModels.Values)
        {
            text.Append(generator.id).Append(':').Append(generator.IsBuilt ? 1 : 0).Append('.').Append(generator.productIndex);
            if (generator is AreaModel area) text.Append('.').Append(area.TotalSpots);
            text.Append(';');
        }
        text.Append(model.evolution).Append('|').Append(model.lockerRoomModel?.level).Append('|').Append(model.parkingModel?.level);
        return text.ToString();
    }
}
