namespace Tarvolin.Services.SignIn;

/// <summary>
/// A developer's forced sign-in: with <see cref="forceEditorSocial"/> every sign-in succeeds at once as
/// <see cref="forcedEditorSocialUserId"/>. Honoured only in debug builds; the repository sets no identity.
/// </summary>
public sealed class SignInSettings
{
    public bool forceEditorSocial { get; init; }
    public string forcedEditorSocialUserId { get; init; } = "";

#if DEBUG
    private const bool DEBUG_BUILD = true;
#else
    private const bool DEBUG_BUILD = false;
#endif

    /// <summary>The forced identity, or null (always in a release build, or without an id).</summary>
    public string? ForcedUserId => DEBUG_BUILD && forceEditorSocial && forcedEditorSocialUserId.Length > 0 ? forcedEditorSocialUserId : null;
}
