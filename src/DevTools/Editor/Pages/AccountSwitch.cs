using Tarvolin.Core.Data;
using Tarvolin.Server;

namespace Tarvolin.DevTools.Editor.Pages;

/// <summary>
/// Restarting as a new or another user. Only against the embedded server or a development (loopback) one; to
/// another user only when this install holds that user's install secret, since a user id alone must never open an
/// account. The account left behind is kept among the known ones, so that one can come back to it.
/// </summary>
public sealed class AccountSwitch
{
    public const string SERVER_REFUSED = "Only against the embedded or a development server";
    public const string UNKNOWN_ACCOUNT = "No install secret for that id here";

    private readonly IGameStaticModel _gameData;
    private readonly InstallSecretStore _installSecret;
    private readonly KnownAccounts _knownAccounts;
    private readonly CoreServerSettings _server;

    public AccountSwitch(IGameStaticModel gameData, InstallSecretStore installSecret, KnownAccounts knownAccounts, CoreServerSettings server)
    {
        _gameData = gameData;
        _installSecret = installSecret;
        _knownAccounts = knownAccounts;
        _server = server;
    }

    /// <summary>Why the server in use allows no switch, or null when it does.</summary>
    public string? ServerRefusal() =>
        _server.IsEmbeddedServer || Uri.TryCreate(_server.BaseAddress, UriKind.Absolute, out var uri) && uri.IsLoopback ? null : SERVER_REFUSED;

    /// <summary>Leaves the account (kept among the known ones) so that the next login registers a new user.</summary>
    public string? ToNewUser()
    {
        if (ServerRefusal() is { } refusal) return refusal;
        RememberCurrent();
        _gameData.LocalUserId = "";
        _installSecret.Secret = "";
        return null;
    }

    /// <summary>Makes <paramref name="userId"/> the account of the next login; null when done, else why not.</summary>
    public string? ToUser(string userId)
    {
        if (ServerRefusal() is { } refusal) return refusal;
        var secret = userId == _gameData.LocalUserId ? _installSecret.Secret : _knownAccounts.SecretOf(userId);
        if (string.IsNullOrEmpty(secret))
        {
            Platform.Diagnostics.EngineLog.LogWarning("#GameEditor# Relogin refused: this install holds no secret for the typed id");
            return UNKNOWN_ACCOUNT;
        }
        RememberCurrent();
        _gameData.LocalUserId = userId;
        _installSecret.Secret = secret;
        return null;
    }

    private void RememberCurrent() => _knownAccounts.Remember(_gameData.LocalUserId, _installSecret.Secret);
}
