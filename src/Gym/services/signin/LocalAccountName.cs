namespace Tarvolin.Services.SignIn;

/// <summary>
/// The local account as the sign-in question names it: "Player" and the last four characters of the install's
/// random id, as a games service shows a gamer name, in place of the id itself. An id of another shape (a forced
/// one) is shown as it is.
/// </summary>
public static class LocalAccountName
{
    public const string PREFIX = "local-";
    private const int TAG_LENGTH = 4;

    public static string For(string accountId) =>
        accountId.StartsWith(PREFIX, StringComparison.Ordinal) && accountId.Length >= PREFIX.Length + TAG_LENGTH
            ? "Player " + accountId[^TAG_LENGTH..].ToUpperInvariant()
            : accountId;
}
