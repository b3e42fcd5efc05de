namespace Tarvolin.Template.Social;

/// <summary>
/// The result of every clan operation. 1700-1710 are the server's clan codes; the client raises
/// only those its local rules check, the others arrive as a failed reply's error code.
/// </summary>
public enum EClanOperationError
{
    ServerUnknownError = -1,
    ServerException = 3,
    None = 1700,
    InvalidName = 1701,
    NameAlreadyInUse = 1702,
    NotEnoughLevel = 1703,
    NotEnoughResources = 1704,
    AlreadyInClan = 1705,
    ExitDelayNotExpired = 1706,
    NotInClan = 1707,
    NotEnoughPermissions = 1708,
    NoClanFound = 1709,
    MemberLimitReached = 1710,
}
