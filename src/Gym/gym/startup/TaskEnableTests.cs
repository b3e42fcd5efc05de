using Platform.Injection;
using Platform.Mathematics;
using Tarvolin.Core.Tasking;
using Tarvolin.Gym.Configuration;

namespace Tarvolin.Gym.Startup;

/// <summary>Completes at once; keeps the A/B test helpers the game does not call yet.</summary>
public sealed class TaskEnableTests : Task
{
    private IGymConfigurationProvider? _configuration;
    private RandomSource _random = new();

    [Inject]
    public void Load(IGymConfigurationProvider configuration, RandomSource random)
    {
        _configuration = configuration;
        _random = random;
    }

    protected override void DoStart() => Complete();

    /// <summary>Element i − 1 for the first i with a uniform draw at most i / length; element 0 when none qualifies.</summary>
    public static string SetRandomTest(IReadOnlyList<string> testList, float draw)
    {
        for (var i = 1; i <= testList.Count; i++)
        {
            if (draw <= (float)i / testList.Count) return testList[i - 1];
        }
        return testList.Count > 0 ? testList[0] : "";
    }

    public string SetRandomTest(IReadOnlyList<string> testList) => SetRandomTest(testList, _random.Value);

    /// <summary>The configured forced test when it is one of the list; element 0 otherwise.</summary>
    public string ForceTest(IReadOnlyList<string> testList)
    {
        var forced = _configuration?.Configuration.forceTest;
        if (!string.IsNullOrEmpty(forced) && testList.Contains(forced)) return forced;
        return testList.Count > 0 ? testList[0] : "";
    }
}
