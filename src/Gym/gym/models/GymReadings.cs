using Tarvolin.Gym.Generators;

namespace Tarvolin.Gym.Models;

/// <summary>
/// What is computed from the saved gym records: a gym's production and capacity over its built areas and the
/// built neighbours of an area, and the same per gym id on the general model (0, -1, false or none for an id
/// without a gym). Nothing here is stored; every reading walks the gym's area cache when asked.
/// </summary>
public static class GymReadings
{
    extension(GymModel gym)
    {
        /// <summary>Money per minute of the built areas (entry desks do not count).</summary>
        public double TotalProductionPerMinute
        {
            get
            {
                var total = 0d;
                foreach (var area in gym.areas)
                {
                    if (area.IsBuilt) total += area.TotalProductionPerMinute;
                }
                return total;
            }
        }

        public double TotalProductionPerSecond => gym.TotalProductionPerMinute / 60d;

        /// <summary>Spots of the built areas.</summary>
        public int CurrentGymCapacity
        {
            get
            {
                var spots = 0;
                foreach (var area in gym.areas)
                {
                    if (area.IsBuilt) spots += area.TotalSpots;
                }
                return spots;
            }
        }

        /// <summary>Most spots of the built areas.</summary>
        public int MaxGymCapacity
        {
            get
            {
                var spots = 0;
                foreach (var area in gym.areas)
                {
                    if (area.IsBuilt) spots += area.MaxSpots;
                }
                return spots;
            }
        }

        public int IndexOfArea(string areaId) => gym.areas.FindIndex(area => area.id == areaId);

        /// <summary>The area at the index; null outside the list.</summary>
        public AreaModel? GetArea(int index) => index >= 0 && index < gym.areas.Count ? gym.areas[index] : null;

        public bool HasNextArea(int index) => gym.GetArea(index) is not null && gym.GetArea(index + 1) is { IsBuilt: true };

        public bool HasPreviousArea(int index) => gym.GetArea(index) is not null && gym.GetArea(index - 1) is { IsBuilt: true };

        public bool HasNextArea(AreaModel? area) => gym.FindNextBuiltArea(area) is not null;

        public bool HasPreviousArea(AreaModel? area) => gym.FindPreviousBuiltArea(area) is not null;

        /// <summary>The area after the given one when it exists and is built.</summary>
        public AreaModel? FindNextBuiltArea(AreaModel? area) => Neighbour(gym, area, 1);

        /// <summary>The area before the given one when it exists and is built.</summary>
        public AreaModel? FindPreviousBuiltArea(AreaModel? area) => Neighbour(gym, area, -1);
    }

    extension(GymGeneralModel general)
    {
        public double GetTotalProductionPerMinuteOnGym(string gymId) => general.GetGymModel(gymId)?.TotalProductionPerMinute ?? 0d;

        public double GetTotalProductionPerSecondOnGym(string gymId) => general.GetGymModel(gymId)?.TotalProductionPerSecond ?? 0d;

        public int GetCurrentCapacityOnGym(string gymId) => general.GetGymModel(gymId)?.CurrentGymCapacity ?? 0;

        public int GetMaxCapacityOnGym(string gymId) => general.GetGymModel(gymId)?.MaxGymCapacity ?? 0;

        public int IndexOfArea(string areaId, string gymId) => general.GetGymModel(gymId)?.IndexOfArea(areaId) ?? -1;

        public AreaModel? GetArea(int index, string gymId) => general.GetGymModel(gymId)?.GetArea(index);

        public bool HasNextArea(int index, string gymId) => general.GetGymModel(gymId)?.HasNextArea(index) ?? false;

        public bool HasPreviousArea(int index, string gymId) => general.GetGymModel(gymId)?.HasPreviousArea(index) ?? false;

        public bool HasPreviousArea(AreaModel? area, string gymId) => general.GetGymModel(gymId)?.HasPreviousArea(area) ?? false;

        public AreaModel? FindNextBuiltArea(AreaModel? area, string gymId) => general.GetGymModel(gymId)?.FindNextBuiltArea(area);

        public AreaModel? FindPreviousBuiltArea(AreaModel? area, string gymId) => general.GetGymModel(gymId)?.FindPreviousBuiltArea(area);
    }

    private static AreaModel? Neighbour(GymModel gym, AreaModel? area, int step)
    {
        if (area is null) return null;
        var index = gym.areas.IndexOf(area);
        return index < 0 ? null : gym.GetArea(index + step) is { IsBuilt: true } next ? next : null;
    }
}
