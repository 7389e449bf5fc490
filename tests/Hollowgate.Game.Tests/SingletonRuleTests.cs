using Hollowgate.Engine.Core;
using Hollowgate.Game.data;
using Hollowgate.Game.enemies;
using Hollowgate.Game.level;
using Hollowgate.Game.screens;
using Hollowgate.Game.screens.checkin;
using Hollowgate.Game.screens.encyclopedia;
using Hollowgate.Game.powerups;
using Hollowgate.Game.services;
using Hollowgate.Game.towers;
using Hollowgate.Game.Tests.gameplay;

namespace Hollowgate.Game.Tests;

/// <summary>
/// The singleton rules, held against every singleton of a running game: the long-lived ones remove a later copy and
/// outlive scene loads; the level controller removes a later copy and goes with its scene; the other scene
/// singletons keep a later copy that is not the instance, and hand over to the next scene's copy.
/// </summary>
public class SingletonRuleTests
{
    private static readonly Dictionary<string, (Func<Behaviour?> Instance, Func<Behaviour> NewCopy)> Kinds = new()
    {
        [nameof(TheDataManager)] = (() => TheDataManager.Instance, () => new TheDataManager()),
        [nameof(TheSound)] = (() => TheSound.Instance, () => new TheSound()),
        [nameof(TheMusic)] = (() => TheMusic.Instance, () => new TheMusic()),
        [nameof(TheLevel)] = (() => TheLevel.Instance, () => new TheLevel()),
        [nameof(MainCode_Gameplay)] = (() => MainCode_Gameplay.Instance, () => new MainCode_Gameplay()),
        [nameof(TheEnemyPooling)] = (() => TheEnemyPooling.Instance, () => new TheEnemyPooling()),
        [nameof(TheObjPoolingManager)] = (() => TheObjPoolingManager.Instance, () => new TheObjPoolingManager()),
        [nameof(TheButtonTower)] = (() => TheButtonTower.Instance, () => new TheButtonTower()),
        [nameof(LevelTally)] = (() => LevelTally.Instance, () => new LevelTally()),
        [nameof(ThePopupManager)] = (() => ThePopupManager.Instance, () => new ThePopupManager()),
        [nameof(ThePlatformManager)] = (() => ThePlatformManager.Instance, () => new ThePlatformManager()),
        [nameof(TheStoreServicesManager)] = (() => TheStoreServicesManager.Instance, () => new TheStoreServicesManager()),
        [nameof(AdsManager)] = (() => AdsManager.Instance, () => new AdsManager()),
        // The letterbox bands come only with a screen that is not 16:9: ask for them, as such a screen would.
        [nameof(CameraBlack)] = (() =>
        {
            ThePopupManager.Instance?.CreateBackgroundCamera();
            return CameraBlack.Instance;
        }, () => new CameraBlack()),
        [nameof(TheSkillManager)] = (() => TheSkillManager.Instance, () => new TheSkillManager()),
        [nameof(UIGameplay)] = (() => UIGameplay.Instance, () => new UIGameplay()),
        [nameof(AdsManager)] = (() => AdsManager.Instance, () => new AdsManager()),
        [nameof(TheDataAnalyticsManager)] = (() => TheDataAnalyticsManager.Instance, () => new TheDataAnalyticsManager()),
        [nameof(TheAnalyticsManager)] = (() => TheAnalyticsManager.Instance, () => new TheAnalyticsManager()),
        [nameof(TheCheckInGiftManager)] = (() => TheCheckInGiftManager.Instance, () => new TheCheckInGiftManager()),
        [nameof(MetaPopups)] = (() => MetaPopups.Instance, () => new MetaPopups()),
        [nameof(MainCode_Encyclopedia)] = (() => MainCode_Encyclopedia.Instance, () => new MainCode_Encyclopedia()),
    };

    /// <summary>The scene a kind lives in, when it is not the gameplay scene.</summary>
    private static readonly Dictionary<string, string> OwnScene = new()
    {
        [nameof(MainCode_Encyclopedia)] = EncyclopediaScene.SceneName,
    };

    public enum Rule
    {
        /// <summary>Survives scene loads; a later copy destroys its own object.</summary>
        LongLived,

        /// <summary>Goes with its scene; a later copy destroys its own object.</summary>
        SoleInItsScene,

        /// <summary>Goes with its scene; a later copy stays but is not the instance.</summary>
        LaterCopyStays,
    }

    /// <summary>Every singleton of the game and the rule it must follow.</summary>
    public static TheoryData<string, Rule> Rules => new()
    {
        { nameof(TheDataManager), Rule.LongLived },
        { nameof(TheSound), Rule.LongLived },
        { nameof(TheMusic), Rule.LongLived },
        { nameof(TheLevel), Rule.SoleInItsScene },
        { nameof(MainCode_Gameplay), Rule.LaterCopyStays },
        { nameof(TheEnemyPooling), Rule.LaterCopyStays },
        { nameof(TheObjPoolingManager), Rule.LaterCopyStays },
        { nameof(TheButtonTower), Rule.SoleInItsScene },
        { nameof(LevelTally), Rule.SoleInItsScene },
        { nameof(ThePopupManager), Rule.LongLived },
        { nameof(ThePlatformManager), Rule.LongLived },
        { nameof(TheStoreServicesManager), Rule.LongLived },
        { nameof(AdsManager), Rule.LongLived },
        { nameof(CameraBlack), Rule.LongLived },
        { nameof(TheSkillManager), Rule.LaterCopyStays },
        { nameof(UIGameplay), Rule.LaterCopyStays },
        { nameof(AdsManager), Rule.LongLived },
        { nameof(TheDataAnalyticsManager), Rule.LongLived },
        { nameof(TheAnalyticsManager), Rule.LongLived },
        { nameof(TheCheckInGiftManager), Rule.LongLived },
        { nameof(MetaPopups), Rule.LongLived },
        { nameof(MainCode_Encyclopedia), Rule.LaterCopyStays },
    };

    public static TheoryData<string> All => [.. Kinds.Keys];

    [Fact]
    public void Every_singleton_of_the_game_is_in_the_table()
    {
        var singletons = typeof(HollowgateGame).Assembly.GetTypes()
            .Where(t => !t.IsAbstract && IsSingleton(t))
            .Select(t => t.Name)
            .Order(StringComparer.Ordinal);
        Assert.Equal(Kinds.Keys.Order(StringComparer.Ordinal), singletons);
    }

    [Theory]
    [MemberData(nameof(Rules))]
    public void A_later_copy_in_the_same_scene_never_takes_the_instance(string kind, Rule rule)
    {
        var copyRemovesItself = rule != Rule.LaterCopyStays;
        using var game = new GameplayHarness(GameplayHarness.TwoWaves);
        var scene = Open(game, kind);
        var (instance, newCopy) = Kinds[kind];
        var first = instance();
        Assert.NotNull(first);

        var copy = game.Host.World.Create("Another " + kind).Add(newCopy());
        game.Host.RunFrames(2);

        Assert.Same(first, instance());
        Assert.Equal(copyRemovesItself, copy.Owner.IsDestroyed);
        Assert.False(first.Owner.IsDestroyed);
    }

    [Theory]
    [MemberData(nameof(Rules))]
    public void On_a_scene_load_the_long_lived_stay_and_the_next_scene_takes_over_the_rest(string kind, Rule rule)
    {
        var outlivesSceneLoads = rule == Rule.LongLived;
        using var game = new GameplayHarness(GameplayHarness.TwoWaves);
        var scene = Open(game, kind);
        var (instance, _) = Kinds[kind];
        var before = instance()!;

        game.Host.Scenes.LoadNow(scene);
        game.Host.RunFrames(2);

        var after = instance();
        Assert.NotNull(after);
        Assert.Equal(outlivesSceneLoads, ReferenceEquals(before, after));
        Assert.Equal(!outlivesSceneLoads, before.Owner.IsDestroyed);
        Assert.False(after.Owner.IsDestroyed);
    }

    [Theory]
    [MemberData(nameof(All))]
    public void Tearing_the_host_down_empties_every_instance(string kind)
    {
        var game = new GameplayHarness(GameplayHarness.TwoWaves);
        Open(game, kind);
        var (instance, _) = Kinds[kind];
        Assert.NotNull(instance());

        game.Dispose();

        Assert.Null(instance());
    }

    /// <summary>Opens the scene the kind lives in and runs two frames; its name.</summary>
    private static string Open(GameplayHarness game, string kind)
    {
        var scene = OwnScene.GetValueOrDefault(kind, GameplayScene.SceneName);
        if (scene != GameplayScene.SceneName)
        {
            game.Host.Scenes.LoadNow(scene);
        }

        game.Host.RunFrames(2);
        return scene;
    }

    private static bool IsSingleton(Type type)
    {
        for (var b = type.BaseType; b is not null; b = b.BaseType)
        {
            if (b.IsGenericType && b.GetGenericTypeDefinition() == typeof(Singleton<>))
            {
                return true;
            }
        }

        return false;
    }
}
