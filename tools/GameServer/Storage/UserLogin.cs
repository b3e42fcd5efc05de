namespace GameServer.Storage;

/// <summary>
/// A successful login: the account as it was stored before the login (so its previous login time
/// can still be read) and the new session that replaced the user's older ones.
/// </summary>
public sealed record UserLogin(UserRecord User, string Session);
