using Hollowgate.Engine;
using Hollowgate.Game.data;
using Hollowgate.Game.data.levels;

namespace Hollowgate.Game.editor;

/// <summary>Opens the level editor from the start-up, after the game's own start (the one start-up path).</summary>
public static class EditorEntry
{
    /// <summary>The level a new level gets: the one after the last.</summary>
    public static int NewNumber(GameHost host) => LevelFiles.Count(host.Content) + 1;

    /// <summary>Opens level <paramref name="number"/> from its file, faults and all; a file with no shape of a level
    /// throws <see cref="GameDataException"/> with the reader's message.</summary>
    public static EditorSession Open(GameHost host, int number, string? bot = null)
    {
        var text = host.Content.LoadText(LevelFiles.ResourcePath(number))
            ?? throw new GameDataException($"{LevelFiles.FileName(number)}: no such level file in {LevelFiles.Folder}/");
        return Start(host, number, LevelDraftReader.Read(LevelFiles.FileName(number), text), text, bot);
    }

    /// <summary>Opens a new level, numbered after the last, that passes every check; it has no file until saved.</summary>
    public static EditorSession OpenNew(GameHost host, string? bot = null) =>
        Start(host, NewNumber(host), LevelEdits.NewLevel(), null, bot);

    private static EditorSession Start(GameHost host, int number, LevelDefinition level, string? text, string? bot)
    {
        var session = EditorSession.Start(host, number, level, text, bot);
        EditorScene.Register(host);
        host.Scenes.LoadNow(EditorScene.SceneName);
        return session;
    }
}
