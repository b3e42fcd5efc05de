using Tarvolin.Server;

namespace Tarvolin.Progression.VideoPowerUp;

/// <summary>The server's side of the video gem prize: the reply credits the gems into the user's profile.</summary>
public interface IVideoPrizeServer
{
    /// <summary>Sends one claim; <paramref name="onFailure"/> gets the server's error code.</summary>
    void Claim(Action onSuccess, Action<int> onFailure);
}

/// <summary>The claim through "/User/ClaimVideoPrize", a fresh call per request.</summary>
public sealed class ServerVideoPrize(CallFactory calls) : IVideoPrizeServer
{
    public const int UNAVAILABLE = -1;

    public void Claim(Action onSuccess, Action<int> onFailure)
    {
        var call = calls.Create<CallClaimVideoPrize>();
        if (call is null)
        {
            Debug.LogError("#Video# The video prize request is not available");
            onFailure(UNAVAILABLE);
            return;
        }
        call.Call(_ => onSuccess(), failed => onFailure(failed.errorCode));
    }
}
