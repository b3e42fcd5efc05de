namespace GameServer.Storage;

/// <summary>One account as stored by the server.</summary>
public sealed record UserRecord(
    string IdUser,
    string Nick,
    string Device,
    string Country,
    int FirstSession,
    int LastLogin,
    string ResourcesJson,
    int DataSaveTime);
