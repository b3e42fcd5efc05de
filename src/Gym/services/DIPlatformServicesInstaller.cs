/*
 * Registers singletons whose factories run on first resolve, so the order of these registrations
 * does not matter, but what they ask for must be in the container by then. Host, PreferencesStore,
 * CallFactory and UserModel are among the services expected from other registrations. Host's
 * backend decides whether sign-in and the FAQ get a window-based implementation or one without a
 * window. Sign-in feeds the account linker, while the help desk, reminders and push messaging
 * share the same preferences store.
 */
using Tarvolin.Core.Screen;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Platform.Hosting;
using Platform.Injection;
using Platform.Localization;
using Platform.Storage;
using Tarvolin.Core.Analytics;
using Tarvolin.Core.Data;
using Tarvolin.Core.Messaging;
using Tarvolin.Server;
using Tarvolin.Services.Analytics;
using Tarvolin.Services.HelpDesk;
using Tarvolin.Services.Notifications;
using Tarvolin.Services.Push;
using Tarvolin.Services.SignIn;
using Tarvolin.Services.Timing;
using Tarvolin.Services.Tracking;

namespace Tarvolin.Services;

/// <summary>
/// The Kernel scene's platform services on their local stand-ins: the sign-in (a dialog in the window, queued
/// answers headless) with the account link, the help desk with the FAQ of content/, the tracking permission, and
/// the local reminders and push token, which nothing in the game starts.
/// </summary>
public sealed class DIPlatformServicesInstaller : Installer
{
    public const string NAME = "DIPlatformServicesInstaller";

    public override void InstallBindings(IServiceCollection services)
    {
        // Adds the default only when no IDelayedCalls is registered yet, so a binding made earlier
        // wins.
        services.TryAddSingleton<IDelayedCalls, RoutineDelayedCalls>();
        services.AddSingleton<SignInSettings>();
        services.AddSingleton<QueuedSignInAsker>();
        // Headless, this returns the same QueuedSignInAsker that is registered under its own type,
        // so answers queued on that instance are the ones sign-in receives. Host.Ui is touched
        // only in the windowed branch.
        services.AddSingleton<ISignInAsker>(sp => Headless(sp) ? sp.GetRequiredService<QueuedSignInAsker>() : new DialogSignInAsker(sp.GetRequiredService<Host>().Ui, sp.GetRequiredService<IScreenLayers>()));
        services.AddSingleton(sp => new SignInTokenIssuer(SignInKey.LoadOrCreate(sp.GetRequiredService<Host>().DataDirectory)));
        // Analytics is looked up with GetService, so sign-in still works with null when none is
        // bound; the other dependencies throw if missing.
        services.AddSingleton<IAuthenticationSystem>(sp => new LocalAuthenticationSystem(sp.GetRequiredService<PreferencesStore>(),
            sp.GetRequiredService<ISignInAsker>(), sp.GetRequiredService<SignInTokenIssuer>(), sp.GetRequiredService<SignInSettings>(),
            sp.GetService<IAnalyticsProvider>()));
        services.AddSingleton(sp => new AccountLinker(sp.GetRequiredService<CallFactory>(), sp.GetRequiredService<UserModel>(), sp.GetRequiredService<IAuthenticationSystem>()));

        services.AddSingleton<HelpshiftSettings>();
        services.AddSingleton<IFaqView>(sp => Headless(sp) ? new RecordedFaqView() : new FaqOverlay(sp.GetRequiredService<Host>().Ui, sp.GetRequiredService<IScreenLayers>()));
        services.AddSingleton(sp =>
        {
            var host = sp.GetRequiredService<Host>();
            // The FAQ is passed as a delegate, so its text is loaded and parsed when the provider
            // calls it, not while the provider is being built.
            return new LocalHelpProvider(sp.GetRequiredService<UserModel>(), sp.GetRequiredService<HelpshiftSettings>(), sp.GetRequiredService<PreferencesStore>(),
                () => FaqCatalogue.Parse(host.Resources.LoadText(FaqCatalogue.FILE)), sp.GetRequiredService<IFaqView>());
        });
        // Forwards to the concrete registration so that both types yield one instance; registering
        // the class again here would create a second provider with separate state.
        services.AddSingleton<IHelpProviderService>(sp => sp.GetRequiredService<LocalHelpProvider>());
        services.AddSingleton<IHelpSystem>(sp => new HelpshiftSystem(sp.GetRequiredService<IHelpProviderService>()));

        services.BindInjected<IdfaSystem>();

        services.AddSingleton<INotificationScheduler>(sp => new JsonLinesNotificationScheduler(sp.GetRequiredService<Host>().DataDirectory));
        // Without bound GameSettings a fresh default supplies APP_NAME, which is read once, at
        // construction.
        services.AddSingleton(sp => new LocalPushNotificationApi(sp.GetRequiredService<PreferencesStore>(), sp.GetRequiredService<INotificationScheduler>(),
            (sp.GetService<GameSettings>() ?? new GameSettings()).APP_NAME, sp.GetRequiredService<IDeviceClock>(), sp.GetService<UserModel>(),
            sp.GetService<LocalizationTable>()));
        services.AddSingleton(sp => new LocalPushMessaging(sp.GetRequiredService<PreferencesStore>()));
        services.AddSingleton<IPushMessagingService>(sp => sp.GetRequiredService<LocalPushMessaging>());
        // The device identifier is a delegate too, so Host is resolved only when the controller
        // asks for it.
        services.AddSingleton(sp => new FirebaseMessagingController(sp.GetService<GameSettings>() ?? new GameSettings(), sp.GetRequiredService<CallFactory>(),
            sp.GetRequiredService<IMessageBusGlobalSubscriber>(), sp.GetRequiredService<IPushMessagingService>(), sp.GetRequiredService<PreferencesStore>(),
            sp.GetService<IProductAnalyticsSetup>(), () => sp.GetRequiredService<Host>().Device.UniqueIdentifier));
    }

    private static bool Headless(IServiceProvider sp) => sp.GetRequiredService<Host>().Backend is NullBackend;
}
