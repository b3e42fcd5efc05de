using System.Globalization;

namespace GymApp.Startup;

/// <summary>
/// The command line of the game. Every option is listed in <see cref="USAGE"/>; anything else is
/// refused, so that a typo never starts the game in a mode nobody asked for.
/// </summary>
public sealed record AppOptions
{
    public const string USAGE =
        """
        Usage: GymGame [options]
          --headless            run without a window; exits after --frames (saving the game, as on closing
                        the window), or once the Game scene is entered
                        (exit code 1 when the start fails, for example on a refused login)
          --frames N            stop after N frames (N >= 1)
          --screenshot FILE     draw --frames frames (default 30), write the last one to FILE (PNG) and exit
          --window-size WxH     open the window at W by H pixels (default 540x960; at least 270x480)
          --data-dir PATH       keep preferences, the account, the save and the embedded server's database in PATH
                        instead of the per-user folder
          --content-dir PATH    read the game's authored content from PATH instead of the content folder found
          --selfcheck           run the building engine's self-check scenarios, print each check and a summary
                                per suite, and exit (0 when every scenario succeeded); no window
            --base-path DIR     read the self-check data files under DIR instead of the working directory
            --scenario NAME     run only the scenario NAME
          --ui-preview          development builds: open a small test menu once the game has started
          --shell-preview NAME  development builds: check of the UI shell: overlays on the gym's places, coins flying
                                to the top bar, and the popup NAME (label, error, yesno, quit, waiting, faq,
                                quantities, tooltip, menu, offer, none)
                                (Escape or its buttons close it); not a player feature
          --menu-preview NAME   development builds: with some money, open the gym's menu NAME once the game has
                                started: entry, office, marketing, stats, evolution, lockers, parking, quests,
                                shop, shopmoney (its money tab), noads, statue, manager, promo, booster (the
                                bus booster's popup), vip (a VIP visitor's popup), videobonus (the video
                                power-up menu); evolve buys the next evolution from its page; home,
                                offerbuttons, vipbutton and boosters show the home screen with its blocks
                                (offers, a VIP button and the video bonus, a booster offered and one running);
                                bus sends the booster bus; build buys machines and locker levels, vending
                                readies every vending machine to collect, billboard claims a VIP visitor's
                                reward (its billboard goes up), statues shows the golden statues,
                                welcomeback the welcome back after 1 h 30 min away, evolutionswipe the
                                evolution menu swiped to its next page
          --examples            development builds: enter the examples scene (the template's example menus) in
                                place of the game
          --examples-menu NAME  development builds: --examples with the example menu NAME shown at start (gacha,
                                sales, level, inventory,
                                building)
          --editor PAGE         development builds: show the debug editor at start with PAGE open (TestUI,
                                CoreServer, InApp, Player; none for the menu bar alone); without it a 1 s still
                                press shows and hides the editor
          --help                show this text

        Without --selfcheck the game starts its own game server on 127.0.0.1 unless GYM_SERVER_URL
        (or "serverURL" in content/settings/server_connection.json) names one.
        """;

    /// <summary>Run on the headless host, without a window.</summary>
    public bool Headless { get; init; }

    /// <summary>Frames to run before exiting; null runs until the window closes (or start-up ends, headless).</summary>
    public int? Frames { get; init; }

    /// <summary>Where to write a screenshot of the last frame; null for none.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>The window's size at start chosen on the command line; null for the portrait default.</summary>
    public (int Width, int Height)? WindowSize { get; init; }

    /// <summary>The application data folder chosen on the command line; null for the default.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>The content folder chosen on the command line; null to look for it.</summary>
    public string? ContentDirectory { get; init; }

    /// <summary>Open the developer's test menu once the game has started.</summary>
    public bool UiPreview { get; init; }

    /// <summary>The popup the shell preview opens (<c>--shell-preview</c>); null without the preview.</summary>
    public string? ShellPreview { get; init; }

    /// <summary>The gym menu the menu preview opens (<c>--menu-preview</c>); null without the preview.</summary>
    public string? MenuPreview { get; init; }

    /// <summary>Enter the examples scene in place of the game (development builds).</summary>
    public bool Examples { get; init; }

    /// <summary>The example menu shown at start in the examples scene (development builds); null for none.</summary>
    public string? ExamplesMenu { get; init; }

    /// <summary>The debug editor page shown at start ("" for the bar alone); null keeps the editor hidden.</summary>
    public string? EditorPage { get; init; }

    /// <summary>The usage text was asked for.</summary>
    public bool ShowHelp { get; init; }

    /// <summary>Run the building engine's self-check suites instead of the game.</summary>
    public bool SelfCheck { get; init; }

    /// <summary>The folder the self-check data files are read under; null for the working directory.</summary>
    public string? SelfCheckBasePath { get; init; }

    /// <summary>The one self-check scenario to run; null for all.</summary>
    public string? SelfCheckScenario { get; init; }

    /// <summary>The arguments of the self-check command for these options.</summary>
    public string[] SelfCheckArguments()
    {
        var arguments = new List<string> { "--selfcheck" };
        if (SelfCheckBasePath is not null) arguments.AddRange(["--base-path", SelfCheckBasePath]);
        if (SelfCheckScenario is not null) arguments.AddRange(["--scenario", SelfCheckScenario]);
        return arguments.ToArray();
    }

    /// <summary>
    /// Reads <paramref name="args"/>. Returns false with a one-line <paramref name="error"/> on an
    /// unknown option, a missing or malformed value, or options that cannot go together.
    /// </summary>
    public static bool TryParse(IReadOnlyList<string> args, out AppOptions options, out string? error)
    {
        options = new AppOptions();
        error = null;
        var list = SplitInlineValues(args);
        for (var i = 0; i < list.Count; i++)
        {
            var arg = list[i];
            switch (arg)
            {
                case "--headless":
                    options = options with { Headless = true };
                    break;
                case "--frames":
                    if (!TryValue(list, ref i, arg, out var text, out error)) return false;
                    if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames < 1)
                    {
                        error = $"--frames needs a whole number of at least 1, not '{text}'";
                        return false;
                    }
                    options = options with { Frames = frames };
                    break;
                case "--screenshot":
                    if (!TryValue(list, ref i, arg, out var path, out error)) return false;
                    options = options with { ScreenshotPath = path };
                    break;
                case "--window-size":
                    if (!TryValue(list, ref i, arg, out var size, out error)) return false;
                    if (!TryReadSize(size, out var windowSize))
                    {
                        error = $"--window-size needs a width and a height such as 720x900, not '{size}'";
                        return false;
                    }
                    options = options with { WindowSize = windowSize };
                    break;
                case "--data-dir":
                    if (!TryValue(list, ref i, arg, out var folder, out error)) return false;
                    options = options with { DataDirectory = folder };
                    break;
                case "--content-dir":
                    if (!TryValue(list, ref i, arg, out var content, out error)) return false;
                    options = options with { ContentDirectory = content };
                    break;
                case "--selfcheck":
                    options = options with { SelfCheck = true };
                    break;
                case "--base-path":
                    if (!TryValue(list, ref i, arg, out var basePath, out error)) return false;
                    options = options with { SelfCheckBasePath = basePath };
                    break;
                case "--scenario":
                    if (!TryValue(list, ref i, arg, out var scenario, out error)) return false;
                    options = options with { SelfCheckScenario = scenario };
                    break;
                case "--ui-preview":
                    if (!DevelopmentOnly(arg, out error)) return false;
                    options = options with { UiPreview = true };
                    break;
                case "--shell-preview":
                    if (!DevelopmentOnly(arg, out error)) return false;
                    if (!TryValue(list, ref i, arg, out var popup, out error)) return false;
                    options = options with { ShellPreview = popup };
                    break;
                case "--menu-preview":
                    if (!DevelopmentOnly(arg, out error)) return false;
                    if (!TryValue(list, ref i, arg, out var menu, out error)) return false;
                    options = options with { MenuPreview = menu };
                    break;
                case "--examples":
                    if (!DevelopmentOnly(arg, out error)) return false;
                    options = options with { Examples = true };
                    break;
                case "--examples-menu":
                    if (!DevelopmentOnly(arg, out error)) return false;
                    if (!TryValue(list, ref i, arg, out var exampleMenu, out error)) return false;
                    options = options with { ExamplesMenu = exampleMenu };
                    break;
                case "--editor":
                    if (!DevelopmentOnly(arg, out error)) return false;
                    if (!TryValue(list, ref i, arg, out var page, out error)) return false;
                    options = options with { EditorPage = page == "none" ? "" : page };
                    break;
                case "--help" or "-h":
                    options = options with { ShowHelp = true };
                    break;
                default:
                    error = $"unknown option '{arg}'";
                    return false;
            }
        }

        if (!options.SelfCheck && (options.SelfCheckBasePath is not null || options.SelfCheckScenario is not null))
        {
            error = "--base-path and --scenario belong to --selfcheck";
            return false;
        }
        if (options.SelfCheck && (options.ScreenshotPath is not null || options.Frames is not null || options.UiPreview || options.ShellPreview is not null || options.MenuPreview is not null))
        {
            error = "--selfcheck runs without the game; it cannot be combined with --screenshot, --frames or --ui-preview";
            return false;
        }
        if (options.Headless && options.ScreenshotPath is not null)
        {
            error = "--screenshot needs the window; it cannot be combined with --headless";
            return false;
        }
        if (options.Headless && options.WindowSize is not null)
        {
            error = "--window-size needs the window; it cannot be combined with --headless";
            return false;
        }
        return true;
    }

    // The developer tools are compiled out of release builds, and so are their options; the previews, which play on
    // the player's own save and the real server, are refused there too.
    private static bool DevelopmentOnly(string option, out string? error)
    {
#if DEBUG
        error = null;
        return true;
#else
        error = option + " exists only in development builds";
        return false;
#endif
    }

    // "720x900": two whole numbers of at least 1, the window's least size being the backend's business.
    private static bool TryReadSize(string text, out (int Width, int Height) size)
    {
        size = default;
        var parts = text.Split('x');
        if (parts.Length != 2) return false;
        if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width) || width < 1) return false;
        if (!int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height) || height < 1) return false;
        size = (width, height);
        return true;
    }

    // "--option=value" is read as "--option value".
    private static List<string> SplitInlineValues(IReadOnlyList<string> args)
    {
        var list = new List<string>(args.Count);
        foreach (var arg in args)
        {
            var equals = arg.IndexOf('=');
            if (arg.StartsWith("--", StringComparison.Ordinal) && equals > 2)
            {
                list.Add(arg[..equals]);
                list.Add(arg[(equals + 1)..]);
            }
            else
            {
                list.Add(arg);
            }
        }
        return list;
    }

    private static bool TryValue(IReadOnlyList<string> args, ref int index, string option, out string value, out string? error)
    {
        if (index + 1 >= args.Count || args[index + 1].Length == 0 || args[index + 1].StartsWith("--", StringComparison.Ordinal))
        {
            value = "";
            error = $"{option} needs a value";
            return false;
        }
        value = args[++index];
        error = null;
        return true;
    }
}
