using Hollowgate.Engine.Core;

namespace Hollowgate.Game.data.levels;

/// <summary>
/// A level played as it stands in the editor, not as its file says: the gameplay scene plays <see cref="Level"/>
/// for level <see cref="Number"/> while this sits on its kept object, and a win there stores nothing, since the
/// level played may never be saved.
/// </summary>
public sealed class LevelOnTrial : Behaviour
{
    public const string ObjectName = nameof(LevelOnTrial);

    public LevelDefinition? Level { get; set; }

    public int Number { get; set; }

    public static LevelOnTrial? In(World world) => world.Find(ObjectName)?.Get<LevelOnTrial>();

    /// <summary>The level on trial when it is level <paramref name="number"/>; else null.</summary>
    public static LevelDefinition? For(World world, int number) =>
        In(world) is { Level: { } level } trial && trial.Number == number ? level : null;

    public static bool IsOn(World world) => In(world) is { Level: not null };
}
