namespace Tarvolin.Server;

/// <summary>The elite requests' result codes; the game names them and branches on none.</summary>
public static class EliteErrorCodes
{
    public const int ATRIBUTE_NOT_FOUND = 10001;
    public const int ATRIBUTE_ALREADY_TRAINING = 10002;
    public const int ALREADY_HIRED = 10003;
    public const int TRAINING_NOT_FINISHED = 10004;
    public const int NOT_IN_TRAINING = 10005;
    public const int NOT_HIRED = 10006;
    public const int ELITE_ID_NOT_FOUND = 10007;
    public const int NOT_ENOUGH_PREMIUM_CURRENCY = 10008;
}
