namespace Tarvolin.Services.HelpDesk;

/// <summary>The help desk as the settings menu opens it.</summary>
public interface IHelpSystem
{
    void ShowConversation();

    void ShowFAQS();
}
