namespace Tarvolin.Services.Consent;

/// <summary>
/// What the consent-form service knows of the player's data-processing consent. <see cref="Obtained"/> is a given
/// consent; <see cref="Denied"/> is the stand-in's record of a form answered with a refusal.
/// </summary>
public enum ConsentStatus
{
    Unknown = 0,
    Required = 1,
    NotRequired = 2,
    Obtained = 3,
    Denied = 4,
}
