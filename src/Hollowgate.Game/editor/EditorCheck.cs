using Hollowgate.Game.data;
using Hollowgate.Game.data.config;
using Hollowgate.Game.data.levels;

namespace Hollowgate.Game.editor;

/// <summary>
/// The content check's own rules over the level in the editor, with its own messages: the level is written as its
/// file would be and checked as <c>check-content</c> checks that file, against the enemy records of the content.
/// </summary>
public sealed class EditorCheck(Func<string, bool> hasEnemyConfig, float fastestEnemySpeed)
{
    public static EditorCheck For(GameConfig config) => new(
        name => Enum.TryParse<TheEnumManager.ENEMY>(name, out var kind) && config.Enemies.Get(kind) is not null,
        config.Enemies.MY_LIST.Select(e => e.fConfig_MoveSpeed).DefaultIfEmpty(0f).Max());

    public IReadOnlyList<LevelFault> Run(int number, LevelDefinition level) =>
        LevelContentCheck.CheckOne(number, LevelFileWriter.Write(level), hasEnemyConfig, fastestEnemySpeed);
}
