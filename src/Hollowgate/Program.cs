using Hollowgate;
using Hollowgate.Engine;
using Hollowgate.Engine.Headless;
using Hollowgate.Engine.Hosting;
using Hollowgate.Engine.Platform;
using Hollowgate.Engine.RaylibBackend;
using Hollowgate.Game;
using Hollowgate.Game.data;
using Hollowgate.Game.level;

var (options, error) = CommandLine.Parse(args);
if (options is null)
{
    Console.Error.WriteLine($"Hollowgate: {error}");
    Console.Error.WriteLine(CommandLine.Usage);
    return 2;
}

if (options.Help)
{
    Console.WriteLine(CommandLine.Usage);
    return 0;
}

if (options.Command == "simulate")
{
    return Commands.Simulate(options, ContentLibrary.FindDefaultRoot());
}

if (options.Command == "check-content")
{
    return Commands.CheckContent(ContentLibrary.FindDefaultRoot());
}

var dataFolder = DataFolder.Resolve(options.DataDir);
var hostOptions = new HostOptions
{
    DataFolder = dataFolder,
    ContentRoot = ContentLibrary.FindDefaultRoot(),
    Seed = options.Seed,
    Version = typeof(HollowgateGame).Assembly.GetName().Version?.ToString(3) ?? "0.1.0",
    OpenLinks = !options.Headless,
};

using IBackend backend = options.Headless ? new HeadlessBackend() : OpenWindow(options);
using var host = new GameHost(backend, hostOptions);
host.Log.Info($"Hollowgate {hostOptions.Version} on the {backend.Name} backend; data in {dataFolder}");
try
{
    new HollowgateGame().Start(host);
    if (options.Level is { } level)
    {
        // Straight into a level: the data holder loads the record in the first frame, then the level opens.
        host.Step();
        GameplayEntry.Open(host, level, Enum.Parse<TheEnumManager.DIFFICUFT>(options.Mode), options.Bot);
    }
}
catch (GameDataException e)
{
    // The log echoes errors to standard error, so this is the one line the player sees.
    host.Log.Error($"Hollowgate cannot start: {e.Message}");
    return 3;
}

host.Run(options.Frames);
if (options.Screenshot is not null && !backend.SaveScreenshot(options.Screenshot))
{
    // A run asked for a picture it did not get: scripts must see that as a failure.
    host.Log.Error($"The {backend.Name} backend could not write a screenshot; {options.Screenshot} was not written.");
    return 1;
}

return 0;

static RaylibBackend OpenWindow(CommandLine options)
{
    var window = new RaylibBackend(1280, 720, "Hollowgate");
    foreach (var click in options.Clicks)
    {
        window.ScriptClick(click.Point, click.Frame);
    }

    return window;
}
