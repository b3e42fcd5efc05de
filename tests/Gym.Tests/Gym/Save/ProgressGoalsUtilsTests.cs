/*
 * Checks how an evolution number becomes a goal name and that a goal set in the preferences is
 * read back.
 */
using Platform.Storage;
using Tarvolin.Gym.Save;

namespace Gym.Tests.Gym.Save;

public sealed class ProgressGoalsUtilsTests
{
    /// <summary>
    /// Padding never cuts longer numbers, and a minus sign does not count towards the four digits.
    /// </summary>
    [Theory]
    [InlineData(3, "GYM_0003")]
    [InlineData(12, "GYM_0012")]
    [InlineData(12345, "GYM_12345")]
    [InlineData(-3, "GYM_-0003")]
    public void An_evolution_goal_is_named_with_at_least_four_digits(int evolution, string goal) =>
        Assert.Equal(goal, ProgressGoalsUtils.CreateProgressGoalID(evolution));

    [Fact]
    public void Without_a_stored_evolution_the_current_goal_is_empty()
    {
        // The random folder name ensures that no earlier preferences are found.
        var goals = new ProgressGoalsUtils(new PreferencesStore(Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString("N"), "prefs.json")));

        Assert.Equal("", goals.GetCurrentProgressGoalID());
        goals.SetCurrentProgressGoal(4);
        Assert.Equal("GYM_0004", goals.GetCurrentProgressGoalID());
    }
}
