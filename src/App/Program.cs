using GymApp.Boot;
using GymApp.Startup;

if (!AppOptions.TryParse(args, out var options, out var error))
{
    Console.Error.WriteLine($"GymGame: {error}");
    Console.Error.WriteLine(AppOptions.USAGE);
    return AppRunner.EXIT_BAD_ARGUMENTS;
}
if (options.ShowHelp)
{
    Console.WriteLine(AppOptions.USAGE);
    return AppRunner.EXIT_OK;
}
return new AppRunner(options, () => new BootScreen(AppVersion.Text)).Run();
