namespace GameServer.Elites;

/// <summary>The refusals of the elite commands: the numbers the game declares under the same names (a test ties the two).</summary>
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
