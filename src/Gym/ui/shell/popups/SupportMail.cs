using System.Text;

namespace Tarvolin.UI.Shell.Popups;

/// <summary>
/// The support mail the help page opens: the address and subject settings, and a body that carries the player's
/// ids, platform, device and version under a line, all escaped for a "mailto:" link (blanks as "%20").
/// </summary>
public sealed record SupportMail
{
    public const string DEFAULT_ADDRESS = "support@tarvolin-games.example";
    public const string DEFAULT_SUBJECT = "Gym Tycoon support";

    public string Address { get; init; } = DEFAULT_ADDRESS;

    public string Subject { get; init; } = DEFAULT_SUBJECT;

    /// <summary>The mail's link for the given player and machine.</summary>
    public string BuildLink(string? userId, string? nick, string platform, string device, string version)
    {
        var body = new StringBuilder("\n \n \n \n\n")
            .Append('-', 53)
            .Append("\nUser id: ").Append(userId ?? string.Empty)
            .Append("\n Nick: ").Append(nick ?? string.Empty)
            .Append("\n Platform: ").Append(platform)
            .Append("\n Device: ").Append(device)
            .Append("\n Version: ").Append(version)
            .ToString();
        return "mailto:" + Address + "?subject=" + Escape(Subject) + "&body=" + Escape(body);
    }

    /// <summary>URL escaping with every blank written "%20", never "+".</summary>
    public static string Escape(string text) => Uri.EscapeDataString(text).Replace("+", "%20");
}
