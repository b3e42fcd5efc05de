/*
 * Checks that a local- id is shown as Player and its last four characters in capitals, while a
 * shorter or differently prefixed id stays unchanged.
 */
using Tarvolin.Services.SignIn;

namespace Gym.Tests.Services.SignIn;

public class LocalAccountNameTests
{
    [Theory]
    [InlineData("local-e5cccb217f931f41", "Player 1F41")]
    [InlineData("local-ab12", "Player AB12")]
    [InlineData("local-a", "local-a")]
    [InlineData("debug-user", "debug-user")]
    public void The_sign_in_question_names_the_account_as_a_player_reads_it(string accountId, string shown) =>
        Assert.Equal(shown, LocalAccountName.For(accountId));
}
