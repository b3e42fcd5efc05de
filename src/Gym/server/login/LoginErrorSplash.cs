using System.Globalization;
using Tarvolin.Core.Kernel;

namespace Tarvolin.Server;

/// <summary>
/// What the splash shows for a failed login. It sits with the connection, not with the splash, because
/// only the connection knows its error codes: the server refusing this version opens the forced-update
/// popup; any other failure shows "LOGIN ERROR" with the result and the error code on their own lines,
/// or the event's own message when it carries one.
/// </summary>
public static class LoginErrorSplash
{
    public static void Show(SplashScreen splash, LoginErrorEvent error)
    {
        if (error.message is { Length: > 0 } message)
        {
            splash.ShowError(message);
            return;
        }
        if (error.errorCode == ErrorCodes.ClientVersionRequireUpdate)
        {
            splash.ShowForcedUpdate();
            return;
        }
        splash.ShowError("LOGIN ERROR\nResult = " + error.result.ToString(CultureInfo.InvariantCulture)
            + "\nError code = " + error.errorCode.ToString(CultureInfo.InvariantCulture));
    }
}
