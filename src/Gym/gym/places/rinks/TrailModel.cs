using Tarvolin.Gym.Places.Customers;
using Tarvolin.Gym.Places.Service;

namespace Tarvolin.Gym.Places.Rinks;

/// <summary>The state of one lane of a rink; same cycle as a machine's.</summary>
public sealed class TrailModel : ServiceSlotModel<ITrailEventsListener>
{
    public string rinkId = "";

    public TrailModel(int index, string gymId) : base(index) => this.gymId = gymId;
}
