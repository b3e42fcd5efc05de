namespace Platform.Links;

/// <summary>Hands a link to the machine's own program for it (the mail program for "mailto:", the browser for "https:").</summary>
public interface IUrlOpener
{
    /// <summary>True when the link was handed over; false (logged) when it was refused or nothing could take it.</summary>
    bool Open(string url);
}
