using System.Globalization;
using System.Security.Cryptography;
using GameServer.Protocol;
using Newtonsoft.Json.Linq;

namespace GameServer.Commands;

/// <summary>
/// "User/Register" and "User/Login". Registration hands out a per-install secret that login must
/// present with the user id, so knowing an id alone does not open the account.
/// </summary>
public static class UserCommands
{
    public const string REGISTER = "User/Register";
    public const string LOGIN = "User/Login";

    /// <summary>The longest text a registration field may hold; a longer one is refused with bad parameters.</summary>
    public const int MAX_FIELD_LENGTH = 256;

    /// <summary>The registration's descriptive fields, each kept or echoed by the server and so limited in size.</summary>
    public static readonly string[] LIMITED_FIELDS = ["device", "country", "lang", "IDFA", "IDFV", "appsflyer_id", "socialNetworkId", "socialNetwork"];

    public static void AddTo(CommandRegistry registry)
    {
        registry.Add(REGISTER, Register);
        registry.Add(LOGIN, Login);
    }

    public static JObject Register(CommandContext context)
    {
        if (TooOld(context))
            return Replies.Error(ServerErrorCodes.CLIENT_VERSION_REQUIRE_UPDATE);
        // Each account row keeps these: an unbounded value would let one request fill the database.
        if (LIMITED_FIELDS.Any(field => context.Data[field] is JValue value && value.ToString(CultureInfo.InvariantCulture).Length > MAX_FIELD_LENGTH))
            return Replies.Error(ServerErrorCodes.BAD_PARAMETERS);
        string installSecret = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(24));
        int now = context.Clock.Timestamp;
        var user = context.Database.CreateUser(installSecret, context.Text("device") ?? "", context.Text("country") ?? "",
            context.Bundle.InitialResources().ToString(Newtonsoft.Json.Formatting.None), now);
        // The attribution id sent at registration is kept when it is a plain id, and comes back in "player".
        if (context.Text("appsflyer_id") is { Length: > 0 } attributionId && ProfileCommands.IsValidId(attributionId))
            context.Database.SetState(user.IdUser, ProfileCommands.ATTRIBUTION_STATE, attributionId);
        string session = context.Database.CreateSession(user.IdUser, now);
        JObject reply = PlayerReply.LoggedIn(context, user, session);
        reply["install_secret"] = installSecret;
        return reply;
    }

    public static JObject Login(CommandContext context)
    {
        if (TooOld(context))
            return Replies.Error(ServerErrorCodes.CLIENT_VERSION_REQUIRE_UPDATE);
        string? idUser = context.Text("id_user");
        string? installSecret = context.Text("install_secret");
        if (string.IsNullOrEmpty(idUser) || string.IsNullOrEmpty(installSecret))
            return Replies.Error(ServerErrorCodes.BAD_PARAMETERS);
        int now = context.Clock.Timestamp;
        var login = context.Database.LogIn(idUser, installSecret, now);
        if (login is null)
            return Replies.Error(ServerErrorCodes.UNABLE_TO_LOAD_USER);
        bool firstOfDay = DayOf(login.User.LastLogin) != DayOf(now);
        JObject reply = PlayerReply.LoggedIn(context, login.User, login.Session);
        reply["first_session_of_day"] = firstOfDay;
        return reply;
    }

    private static bool TooOld(CommandContext context)
    {
        if (context.Options.RequiredVersion <= 0)
            return false;
        string? version = context.Text("version");
        return !double.TryParse(version, NumberStyles.Float, CultureInfo.InvariantCulture, out double given)
            || given + 1e-6 < context.Options.RequiredVersion;
    }

    private static DateOnly DayOf(int timestamp) => DateOnly.FromDateTime(DateTimeOffset.FromUnixTimeSeconds(timestamp).UtcDateTime);
}
