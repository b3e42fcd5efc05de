using Platform.Injection;
using Tarvolin.Core.Tasking;
using Tarvolin.Services.Ads.Policy;

namespace Tarvolin.Gym.Startup;

/// <summary>Lets the ad system show its pending offer and completes when it reports closed.</summary>
public sealed class TaskShowOfferMenu : Task
{
    private GymVideoAdSystem? _ads;

    [Inject]
    public void Load(GymVideoAdSystem ads) => _ads = ads;

    protected override void DoStart()
    {
        if (_ads is null) Complete();
        else _ads.CheckPopups(Complete);
    }
}
