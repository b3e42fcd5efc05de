using Microsoft.Extensions.DependencyInjection;
using Tarvolin.Menus.Home.Contents;

namespace Tarvolin.Menus.Home;

/// <summary>
/// The home screen's blocks, in the one order the home screen builds and drives them (later blocks draw over
/// earlier ones). Each is made by the container with the services of its constructor, once per home screen.
/// Adding a block is one line here; the block implements the hooks it takes part in.
/// </summary>
public static class HomeBlocks
{
    public static IServiceCollection AddHomeBlocks(this IServiceCollection services) => services
        .AddHomeBlock<MainMenuBoosterContent>()
        .AddHomeBlock<MainMenuQuestContent>()
        .AddHomeBlock<MainMenuVideoBonusContent>()
        .AddHomeBlock<MainMenuCompetitionContent>()
        .AddHomeBlock<MainMenuEliteContent>()
        .AddHomeBlock<MainMenuGeneralManagerContent>()
        .AddHomeBlock<MainMenuGoldenStatueContent>()
        .AddHomeBlock<MainMenuSaleContent>()
        .AddHomeBlock<MainMenuVIPContent>()
        .AddHomeBlock<MainMenuEvolutionContent>()
        .AddHomeBlock<MainMenuMarketingContent>()
        .AddHomeBlock<MainMenuNoAdsContent>()
        .AddHomeBlock<MainMenuSeasonContent>()
        .AddHomeBlock<MainMenuSeasonBoosterContent>()
        .AddHomeBlock<MainMenuStatueBoosterContent>()
        .AddHomeBlock<MainMenuSeasonSaleContent>();

    private static IServiceCollection AddHomeBlock<TBlock>(this IServiceCollection services) where TBlock : class, IHomeBlock =>
        services.AddTransient<IHomeBlock, TBlock>();
}
