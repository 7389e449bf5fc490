using System.Text;
using Hollowgate.Game.core;
using Hollowgate.Tests;
using Xunit.Abstractions;

namespace Hollowgate.Game.Tests;

/// <summary>
/// The game's folders are layers in one order (docs/ARCHITECTURE.md): a type may name types of its own layer and of
/// the layers below it, never of one above. Read from the compiled game, so a reference hidden in a lambda, a
/// pattern or a generic argument counts as much as a field's type.
/// </summary>
public class LayerTests(ITestOutputHelper output)
{
    private const string Root = "Hollowgate.Game";

    /// <summary>The layers from the bottom up, each with its namespaces (a namespace holds its sub-namespaces).</summary>
    public static readonly (string Name, string[] Namespaces, string What)[] Layers =
    [
        ("core", [$"{Root}.core"], "the bus and its handler lists, the play's events, the game status, the singleton bases, the sound entry and players, the popup requests"),
        ("data", [$"{Root}.data"], "enumerations, configuration, the player record and save, the level files"),
        ("assets", [$"{Root}.assets"], "painting, synthesis and the looks of the theme"),
        ("services", [$"{Root}.services"], "adverts, analytics, platform, store, display, the check-in gift list"),
        ("battlefield", [$"{Root}.battlefield"], "the level, enemies, towers and power-ups: the rules of play"),
        ("hud", [$"{Root}.hud"], "the gameplay HUD"),
        ("screens", [$"{Root}.screens"], "the scenes, the popups and the scene loader"),
        ("start-up", [Root], "the game's entry point and the reset of its statics"),
        ("simulation", [$"{Root}.simulation"], "the bots, which play the whole game from outside"),
        ("editor", [$"{Root}.editor"], "the level editor, which draws levels as play does and plays them through the bots' entry"),
    ];

    /// <summary>References against the order that the game's fixed names force, each with its reason.</summary>
    public static readonly (string From, string To, string Why)[] Exemptions =
    [
        ($"{Root}.core.TheEventManager", $"{Root}.battlefield.enemies.Enemy",
            "the bus's enemy events (EnemyEvent) carry the enemy itself"),
        ($"{Root}.core.TheEventManager", $"{Root}.battlefield.level.TheStartingWaveMark",
            "the bus's wave-mark event (EventOfWaveMark) carries the touched mark itself"),
        ($"{Root}.core.TheSound", $"{Root}.assets.sound.SoundBank",
            "TheSound.AutoUpdateSound() refills the sound list from the game's own clips, which the synthesis makes"),
    ];

    private static readonly Lazy<(IReadOnlyList<string> Types, IReadOnlySet<(string From, string To)> References)> s_game =
        new(() =>
        {
            var read = TypeReferences.Of(typeof(TheEventManager).Assembly);
            return (read.Types, read.Edges.ToHashSet());
        });

    private static IEnumerable<string> GameTypes => s_game.Value.Types.Where(t => t.StartsWith(Root + ".", StringComparison.Ordinal));

    private static IEnumerable<(string From, string To)> GameReferences =>
        s_game.Value.References.Where(r => LayerOf(r.From) is not null && LayerOf(r.To) is not null);

    /// <summary>The layer's index from the bottom, or null for a type outside the game's namespaces.</summary>
    public static int? LayerOf(string type)
    {
        var ns = type.LastIndexOf('.') is var dot and > 0 ? type[..dot] : "";
        var best = (Index: (int?)null, Length: -1);
        for (var i = 0; i < Layers.Length; i++)
        {
            foreach (var n in Layers[i].Namespaces)
            {
                var holds = ns == n || (n != Root && ns.StartsWith(n + ".", StringComparison.Ordinal));
                if (holds && n.Length > best.Length)
                {
                    best = (i, n.Length);
                }
            }
        }

        return best.Index;
    }

    [Fact]
    public void Every_type_of_the_game_is_in_a_layer()
    {
        var outside = GameTypes.Where(t => LayerOf(t) is null).ToList();

        Assert.True(outside.Count == 0, "in no layer (add the folder to LayerTests.Layers and docs/ARCHITECTURE.md): " + string.Join(", ", outside));
    }

    [Fact]
    public void No_type_names_a_type_of_a_higher_layer()
    {
        var exempt = Exemptions.Select(e => (e.From, e.To)).ToHashSet();
        var against = GameReferences
            .Where(r => LayerOf(r.To) > LayerOf(r.From) && !exempt.Contains(r))
            .Select(r => $"{r.From} ({Layers[LayerOf(r.From)!.Value].Name}) names {r.To} ({Layers[LayerOf(r.To)!.Value].Name})")
            .Order(StringComparer.Ordinal)
            .ToList();

        Assert.True(against.Count == 0, "against the layer order:\n" + string.Join("\n", against));
    }

    [Fact]
    public void Every_exemption_is_still_needed()
    {
        var references = GameReferences.ToHashSet();
        var stale = Exemptions.Where(e => !references.Contains((e.From, e.To)) || LayerOf(e.To) <= LayerOf(e.From)).ToList();

        Assert.True(stale.Count == 0, "exemptions no longer needed (remove them): " + string.Join(", ", stale.Select(e => $"{e.From} -> {e.To}")));
    }

    /// <summary>Catches a reader that sees nothing: the game's known references up and down the order are found.</summary>
    [Theory]
    [InlineData("battlefield.towers.Tower", "battlefield.enemies.Enemy")]
    [InlineData("battlefield.level.TheLevel", "core.TheEventManager")]
    [InlineData("hud.UIGameplay", "battlefield.level.TheLevel")]
    [InlineData("screens.PopupStack", "core.TheEventManager")]
    [InlineData("core.TheEventManager", "battlefield.enemies.Enemy")]
    public void The_reader_finds_known_references(string from, string to) =>
        Assert.Contains(($"{Root}.{from}", $"{Root}.{to}"), s_game.Value.References);

    /// <summary>The layers, their sizes and what each may name, for the record; a layer with no type left is stale.</summary>
    [Fact]
    public void Summary()
    {
        var text = new StringBuilder();
        var types = GameTypes.Where(t => LayerOf(t) is not null).GroupBy(t => LayerOf(t)!.Value).ToDictionary(g => g.Key, g => g.Count());
        var downward = GameReferences.Where(r => LayerOf(r.To) < LayerOf(r.From)).GroupBy(r => LayerOf(r.From)!.Value).ToDictionary(g => g.Key, g => g.Count());
        text.AppendLine("Hollowgate.Game's layers, top first (a layer may name its own and those below it):");
        for (var i = Layers.Length - 1; i >= 0; i--)
        {
            var below = i == 0 ? "nothing of the game" : string.Join(", ", Layers.Take(i).Select(l => l.Name).Reverse());
            text.AppendLine($"  {i + 1}. {Layers[i].Name,-12} {types.GetValueOrDefault(i),3} types, {downward.GetValueOrDefault(i),3} references down -> {below}");
        }

        text.AppendLine($"Exemptions ({Exemptions.Length}):");
        foreach (var (from, to, why) in Exemptions)
        {
            text.AppendLine($"  {from[(Root.Length + 1)..]} -> {to[(Root.Length + 1)..]}: {why}");
        }

        output.WriteLine(text.ToString());
        Assert.True(types.Count == Layers.Length, "a layer with no types (remove it): " + string.Join(", ", Layers.Where((_, i) => !types.ContainsKey(i)).Select(l => l.Name)));
    }
}
