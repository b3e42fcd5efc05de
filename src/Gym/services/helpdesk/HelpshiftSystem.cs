namespace Tarvolin.Services.HelpDesk;

/// <summary>Forwards the help desk's openings to its provider.</summary>
public sealed class HelpshiftSystem(IHelpProviderService provider) : IHelpSystem
{
    public void ShowConversation() => provider.ShowConversation();

    public void ShowFAQS() => provider.ShowFAQS();
}
