using System.Diagnostics;
using Platform.Diagnostics;

namespace Platform.Links;

/// <summary>
/// Opens "mailto:" and "https:" links with the desktop's opener (xdg-open, open, or the Windows shell). Other schemes
/// are refused: a link from data must not start a program. The link is passed as one argument, never through a shell.
/// </summary>
public sealed class DesktopUrlOpener : IUrlOpener
{
    private static readonly string[] ALLOWED_SCHEMES = { "mailto:", "https:" };

    public bool Open(string url)
    {
        if (!IsAllowed(url))
        {
            EngineLog.LogWarning("#Links# Refused to open a link of another kind than mail or https.");
            return false;
        }
        try
        {
            var start = OperatingSystem.IsWindows()
                ? new ProcessStartInfo(url) { UseShellExecute = true }
                : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false, ArgumentList = { url } };
            using var process = Process.Start(start);
            return process is not null || OperatingSystem.IsWindows();
        }
        catch (Exception exception)
        {
            EngineLog.LogWarning("#Links# No program could open the link: " + exception.Message);
            return false;
        }
    }

    /// <summary>Only mail and https links, without control characters.</summary>
    public static bool IsAllowed(string? url) =>
        !string.IsNullOrEmpty(url) && url.All(c => !char.IsControl(c))
        && ALLOWED_SCHEMES.Any(scheme => url.StartsWith(scheme, StringComparison.OrdinalIgnoreCase));
}
