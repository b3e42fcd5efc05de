using Tarvolin.Gym.Models;
using Tarvolin.Gym.Simulation.Places;

namespace Tarvolin.Gym.Simulation;

// The gyms' runtime places and visuals: controllers made for every generator, the slot areas, the waiting zone.
public sealed partial class GymSystem
{
    /// <summary>
    /// Gives every generator of the gym a controller: an existing one is initialised again with this system;
    /// otherwise the place factory makes one of the generator's kind with a view from the gym's resources folder.
    /// </summary>
    public void RefreshGeneratorControllersOnGym(string gymId)
    {
        var gym = _model.GetGymModel(gymId);
        if (gym is null) return;
        var folder = _seasonSystem.GetResourcesFolder(gymId);
        var runtime = RuntimeOf(gym);
        foreach (var (id, generator) in gym.generatorModels)
        {
            generator.id = id;
            if (!runtime.generatorControllers.TryGetValue(id, out var controller))
            {
                controller = _places.CreateGenerator(generator, folder);
                runtime.generatorControllers[id] = controller;
            }
            controller.Init(this);
        }
    }

    /// <summary>
    /// Redraws the gym's view, places its built generators and entry desks, makes or re-initialises the locker room,
    /// the waiting zone and (main gym) the parking and elite room, and refreshes the billboard and statues.
    /// Whether the view's drawing was replaced.
    /// </summary>
    public bool RefreshGymVisuals(string gymId)
    {
        Debug.Log("#Market# Refreshing visuals.");
        var gym = _model.GetGymModel(gymId);
        var view = GetViewForGym(gymId, logMissing: false);
        var changed = view?.RefreshVisuals() ?? false;
        if (gym is null) return changed;
        if (gymId == GymGeneralModel.SEASON_GYM_ID && !CanShowSeasonGym()) return changed;

        var runtime = RuntimeOf(gym);
        foreach (var (id, controller) in runtime.generatorControllers)
        {
            var generator = controller.Model;
            if (!generator.IsBuilt && !generator.IsCheckout) continue;
            var position = view?.GetPositionFor(id);
            if (position is null) Debug.LogError("No pos for " + id);
            else controller.SetPosition(position.Value);
        }

        var folder = _seasonSystem.GetResourcesFolder(gymId);
        if (gym.lockerRoomModel is not null)
        {
            gym.lockerRoomModel.gymId = gymId;
            runtime.lockerRoomController ??= _places.CreateLockerRoom(gym, folder);
            PlacePlace(runtime.lockerRoomController, view, gym.lockerRoomModel.Id);
        }

        if (runtime.waitingZoneController is null)
        {
            runtime.waitingZoneController = _places.CreateWaitingZone(gym);
            runtime.waitingZoneController?.Init(this);
        }
        if (view is not null)
        {
            var (center, size) = view.WaitingZoneBox;
            runtime.waitingZoneController?.ChangeView(center, size);
        }

        if (gymId == GymGeneralModel.MAIN_GYM_ID)
        {
            if (gym.parkingModel is not null)
            {
                gym.parkingModel.gymId = gymId;
                runtime.parkingcontroller ??= _places.CreateParking(gym);
                PlacePlace(runtime.parkingcontroller, view, gym.parkingModel.Id);
            }
            runtime.eliteRoomcontroller ??= _places.CreateEliteRoom(gym);
            PlacePlace(runtime.eliteRoomcontroller, view, GymGeneralModel.ELITE_ROOM_ID);
            _side.VendingMachineSpots()?.RefreshAvailableVendingMachines(gymId, VendingMachineTransforms);
        }
        ShowVIPAdvertising(gymId);
        RefreshGoldenStatues();
        return changed;
    }

    /// <summary>Refreshes a generator's visual; a change rescans the walkable graph.</summary>
    public void RefreshGeneratorVisualOnGym(string generatorId, string gymId)
    {
        RedrawGymView(gymId);
        var controller = GetRuntimeOfGym(gymId)?.generatorControllers.GetValueOrDefault(generatorId);
        if (controller is not null && controller.RefreshVisuals(true)) OnAnyGymVisualChanged();
    }

    public void RefreshLockerRoomVisualOnGym(string gymId)
    {
        RedrawGymView(gymId);
        RefreshPlaceVisual(GetRuntimeOfGym(gymId)?.lockerRoomController);
    }

    public void RefreshParkingVisualOnGym(string gymId)
    {
        RedrawGymView(gymId);
        RefreshPlaceVisual(GetRuntimeOfGym(gymId)?.parkingcontroller);
    }

    /// <summary>
    /// Redraws the gym's places after a purchase, so each place shows as many machines, mats or lockers as it has
    /// spots. The places' positions come from the layout and do not move, so the controllers keep theirs; the view
    /// itself skips the redraw when nothing it draws has changed (a level inside one product step).
    /// </summary>
    private void RedrawGymView(string gymId) => GetViewForGym(gymId, logMissing: false)?.RefreshVisuals();

    public void RefreshEliteRoomVisualOnGym() => GetRuntimeOfGym(GymGeneralModel.MAIN_GYM_ID)?.eliteRoomcontroller?.RefreshVisuals(true);

    /// <summary>Every zone of the gym recomputes its trophy multiplier.</summary>
    public void RecalculateTrophyMultipliers(string gymId)
    {
        var runtime = GetRuntimeOfGym(gymId);
        if (runtime is null) return;
        foreach (var controller in runtime.generatorControllers.Values)
        {
            if (controller is IZonePlace zone) zone.RecalculateTrophyMultiplier();
        }
    }

    /// <summary>The gym's VIP billboard as the VIP visitors hold it: billboard 1 to 3 goes up, 0 or less takes it down.</summary>
    public void ShowVIPAdvertising(string gymId)
    {
        var view = GetViewForGym(gymId, logMissing: false);
        if (view is null) return;
        var index = _side.VIPAdvertisingIndex(gymId);
        if (index <= 0) view.UnloadVIPAdvertising();
        else view.ShowVIPAdvertising(index);
    }

    public void HideVIPAdvertising(string gymId) => GetViewForGym(gymId, logMissing: false)?.HideVIPAdvertising();

    public void HideVIPAdvertisingFromAllGyms()
    {
        foreach (var gymId in _model.gymModels.Keys) HideVIPAdvertising(gymId);
    }

    /// <summary>The main gym shows its golden statues while the user owns "GOLDEN_STATUE".</summary>
    public void RefreshGoldenStatues()
    {
        if (_views.Main is not { } main) return;
        if (HasGoldenStatue) main.ShowGoldenStatues();
        else main.HideGoldenStatues();
    }

    /// <summary>Logs the change, refreshes the street and rescans the walkable graph.</summary>
    public void OnAnyGymVisualChanged()
    {
        Debug.Log("Some visual of the market has changed. Updating pathfinding.");
        _side.WalkableGraph?.Manage();
    }

    private void PlacePlace(IGymPlace? place, Views.GymView? view, string positionId)
    {
        if (place is null) return;
        place.Init(this);
        var position = view?.GetPositionFor(positionId);
        if (position is not null) place.SetPosition(position.Value);
    }

    private void RefreshPlaceVisual(IGymPlace? place)
    {
        if (place is not null && place.RefreshVisuals(true)) OnAnyGymVisualChanged();
    }
}
