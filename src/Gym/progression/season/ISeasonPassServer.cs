namespace Tarvolin.Progression.Season;

/// <summary>Claims one season pass step from the server; the reply fills the user's profile before the callback.</summary>
public interface ISeasonPassServer
{
    /// <param name="onOk">Called with "freeClaimed" (a premium claim took the step's free prize too; false for a free claim).</param>
    void Claim(int prizeIndex, bool premium, Action<bool> onOk, Action onFail);
}
