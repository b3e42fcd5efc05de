namespace Tarvolin.Services.SignIn;

/// <summary>The sign-in's preference flags, stored as booleans through the typed preferences.</summary>
public static class SignInPreferences
{
    /// <summary>Set by every successful sign-in; cleared by a failed one and by signing off.</summary>
    public const string HAS_BEEN_AUTHENTICATED = "HasBeenAuthenticated";

    /// <summary>A first automatic attempt has been made on this device; never cleared.</summary>
    public const string HAS_TRIED_AUTHENTICATION = "HasTriedAuthentication";
}
