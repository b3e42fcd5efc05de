namespace Tarvolin.Template;

/// <summary>How long a received ranking counts as fresh, in real seconds.</summary>
public class RankingSettings
{
    public const float DEFAULT_EXPIRATION = 1800f;

    public float expirationDuration = DEFAULT_EXPIRATION;
}
