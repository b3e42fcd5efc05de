namespace Tarvolin.Services.HelpDesk;

/// <summary>The help-desk service behind <see cref="IHelpSystem"/>.</summary>
public interface IHelpProviderService
{
    void ShowConversation();

    void ShowFAQS();
}
