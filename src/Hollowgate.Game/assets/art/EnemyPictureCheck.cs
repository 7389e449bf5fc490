using Hollowgate.Game.data.config;

namespace Hollowgate.Game.assets.art;

/// <summary>
/// Every configured enemy kind must have a picture: without a recipe the game still runs but draws a grey
/// placeholder figure, which a player would take for a bug.
/// </summary>
public static class EnemyPictureCheck
{
    public const string RecipeFile = "src/Hollowgate.Game/assets/art/EnemyCatalog.cs";

    /// <summary>One error per configured kind for which <paramref name="hasPicture"/> is false.</summary>
    public static IReadOnlyList<string> Run(GameConfig config, Func<string, bool> hasPicture) =>
        [.. config.Enemies.MY_LIST
            .Select(e => e.eEnemy.ToString())
            .Where(name => !hasPicture(name))
            .Select(name => $"enemies.json: {name}: has no picture, so the game draws a grey placeholder; add its recipe to {RecipeFile} (see docs/CONTENT.md)")];
}
