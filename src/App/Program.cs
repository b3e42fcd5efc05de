using GymApp.Startup;

if (!AppOptions.TryParse(args, out var options, out var error))
{
    Console.Error.WriteLine($"GymGame: {error}");
    Console.Error.WriteLine(AppOptions.USAGE);
    return 2;
}
if (options.ShowHelp)
{
    Console.WriteLine(AppOptions.USAGE);
    return 0;
}
Console.WriteLine($"Gym Game {AppVersion.Text}: boot pending");
return 0;
