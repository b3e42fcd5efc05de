using Tarvolin.Server;

namespace Tarvolin.Services.SignIn;

/// <summary>
/// Links the signed-in platform account to the game account: "User/CheckLink" with the verified token as "id";
/// when the server answers that no link exists (1902), "User/UpdateLink" with the same token. The server takes
/// the user from the session.
/// </summary>
public sealed class AccountLinker(CallFactory callFactory, UserModel userModel, IAuthenticationSystem authentication)
{
    /// <summary>What became of a link attempt.</summary>
    public enum Result
    {
        AlreadyLinked,
        Linked,
        LinkFailed,
        CheckFailed,
        NotSignedIn,
    }

    public void CheckLink(Action<Result>? done)
    {
        if (authentication.GetVerifiedToken() is not { } token || callFactory.Create<CallCheckLink>() is not { } check)
        {
            done?.Invoke(Result.NotSignedIn);
            return;
        }
        check.id = token;
        check.Call(_ => done?.Invoke(Result.AlreadyLinked), failed =>
        {
            Debug.Log("CheckLink error: " + failed.errorCode);
            if (failed.errorCode != ErrorCodes.SocialNetworkLinkDoesNotExist)
            {
                done?.Invoke(Result.CheckFailed);
                return;
            }
            UpdateLink(token, done);
        });
    }

    private void UpdateLink(string token, Action<Result>? done)
    {
        if (callFactory.Create<CallUpdateLink>() is not { } update)
        {
            done?.Invoke(Result.LinkFailed);
            return;
        }
        update.idUser = userModel.id_user;
        update.id = token;
        update.socialNetwork = authentication.SocialNetworkName;
        update.Call(_ => done?.Invoke(Result.Linked), _ => done?.Invoke(Result.LinkFailed));
    }
}
