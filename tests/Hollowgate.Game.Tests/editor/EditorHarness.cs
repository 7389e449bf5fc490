using System.Numerics;
using Hollowgate.Engine;
using Hollowgate.Engine.Headless;
using Hollowgate.Engine.Hosting;
using Hollowgate.Engine.Platform;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.data.levels;
using Hollowgate.Game.editor;

namespace Hollowgate.Game.Tests.editor;

/// <summary>
/// The game started as the edit command starts it, headless, over a copy of the shipped content (so saves land in
/// a folder of the test's own), with the player's hands: drags and clicks on the field in world units, clicks on
/// the panel's buttons, key chords.
/// </summary>
internal sealed class EditorHarness : IDisposable
{
    private EditorHarness(string content, Action<GameHost> open)
    {
        Content = content;
        Backend = new HeadlessBackend();
        Host = new GameHost(Backend, new HostOptions
        {
            AppName = "Hollowgate",
            DataFolder = GameHarness.NewFolder(),
            ContentRoot = content,
            Seed = 7,
            EchoLog = false,
            OpenLinks = false,
            Version = "0.1.0",
        });
        new HollowgateGame().Start(Host);
        Host.RunFrames(1);
        open(Host);
        Host.RunFrames(2);
        Field.FinishPainting();
    }

    public string Content { get; }

    public HeadlessBackend Backend { get; }

    public GameHost Host { get; }

    public EditorScene Scene => Host.Scenes.Active as EditorScene ?? throw new InvalidOperationException($"the scene is {Host.Scenes.Current}, not the editor");

    public EditorSession Session => EditorSession.In(Host.World)!;

    public EditorController Controller => Scene.Controller;

    public EditorField Field => Scene.Field;

    public LevelDefinition Level => Session.Document.Level;

    public string LevelPath(int number) => Path.Combine(Content, LevelFiles.Folder, LevelFiles.FileName(number));

    public string DraftPath(int number) => Path.Combine(Content, LevelFiles.Folder, LevelFiles.DraftName(number));

    /// <summary>Opens level <paramref name="number"/> of a fresh copy of the content, after <paramref name="prepare"/> has changed the copy.</summary>
    public static EditorHarness Edit(int number, Action<string>? prepare = null, string? bot = null)
    {
        var content = CopyContent();
        prepare?.Invoke(content);
        return new EditorHarness(content, host => EditorEntry.Open(host, number, bot));
    }

    public static EditorHarness EditNew()
    {
        var content = CopyContent();
        return new EditorHarness(content, host => EditorEntry.OpenNew(host));
    }

    private static string CopyContent()
    {
        var root = GameHarness.NewFolder();
        foreach (var file in Directory.GetFiles(GameHarness.ContentRoot, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(root, Path.GetRelativePath(GameHarness.ContentRoot, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }

        return root;
    }

    public Vector2 Screen(Vector2 world) => Controller.Camera.WorldToScreen(world, Host.ScreenWidth, Host.ScreenHeight);

    /// <summary>Presses at <paramref name="from"/>, moves through a few steps to <paramref name="to"/> and lets go there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 6)
    {
        Backend.QueuePointer(Screen(from), true);
        for (var i = 1; i <= steps; i++)
        {
            Backend.QueuePointer(Screen(Vector2.Lerp(from, to, i / (float)steps)), true);
        }

        Backend.QueuePointer(Screen(to), false);
        Host.RunFrames(steps + 3);
    }

    public void Click(Vector2 world)
    {
        Backend.Tap(Screen(world));
        Host.RunFrames(3);
    }

    public void Click(UiButton button)
    {
        Assert.True(button.Interactable, $"{button.Owner.Name} cannot be pressed");
        Backend.Tap(button.ScreenRect.Center);
        Host.RunFrames(3);
    }

    public void Keys(params Key[] keys)
    {
        Backend.PressKeys(keys);
        Host.RunFrames(2);
    }

    public void Dispose()
    {
        Host.Dispose();
        Backend.Dispose();
        try
        {
            Directory.Delete(Content, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
