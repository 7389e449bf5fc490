/*
 * Runs the singleton classes of the game assembly through one set of checks, driven by two tables
 * keyed by class name. Kinds tells how to read the instance, how to make a copy and which scene
 * brings the class up; Rules tells what the class must do. Open starts a game on that scene, then
 * a test adds a copy, reloads the scene or disposes the game, and reads the static instance again.
 * IsSingleton finds the classes by reflection, which lets one test hold Kinds against the
 * assembly. The instances are static, so a game has to be disposed before the next case opens its
 * own.
 */
using Hollowgate.Engine.Core;
using Hollowgate.Game.battlefield.enemies;
using Hollowgate.Game.battlefield.level;
using Hollowgate.Game.battlefield.powerups;
using Hollowgate.Game.battlefield.towers;
using Hollowgate.Game.core;
using Hollowgate.Game.data;
using Hollowgate.Game.hud;
using Hollowgate.Game.screens.encyclopedia;
using Hollowgate.Game.screens;
using Hollowgate.Game.services;
using Hollowgate.Game.Tests.gameplay;

namespace Hollowgate.Game.Tests;

/// <summary>
/// The singleton rules, held against every singleton of a running game: the long-lived ones remove a later copy and
/// outlive scene loads; the level controller removes a later copy and goes with its scene; the other scene
/// singletons keep a later copy that is not the instance, and hand over to the next scene's copy.
/// </summary>
public class SingletonRuleTests
{
    /// <summary>
    /// Instance is a delegate, so a test reads the value at the moment it asks, before and after a
    /// change. The key must be the plain class name, as Required looks the type up by it. A new
    /// singleton needs an entry here and a row in Rules, since the completeness test compares only
    /// this table with the assembly.
    /// </summary>
    private static readonly Dictionary<string, (Func<Behaviour?> Instance, Func<Behaviour> NewCopy, string Scene)> Kinds = new()
    {
        [nameof(TheDataManager)] = (() => TheDataManager.Instance, () => new TheDataManager(), GameplayScene.SceneName),
        [nameof(TheSound)] = (() => TheSound.Instance, () => new TheSound(), GameplayScene.SceneName),
        [nameof(TheMusic)] = (() => TheMusic.Instance, () => new TheMusic(), GameplayScene.SceneName),
        [nameof(TheLevel)] = (() => TheLevel.Instance, () => new TheLevel(), GameplayScene.SceneName),
        [nameof(MainCode_Gameplay)] = (() => MainCode_Gameplay.Instance, () => new MainCode_Gameplay(), GameplayScene.SceneName),
        [nameof(TheEnemyPooling)] = (() => TheEnemyPooling.Instance, () => new TheEnemyPooling(), GameplayScene.SceneName),
        [nameof(TheObjPoolingManager)] = (() => TheObjPoolingManager.Instance, () => new TheObjPoolingManager(), GameplayScene.SceneName),
        [nameof(TheButtonTower)] = (() => TheButtonTower.Instance, () => new TheButtonTower(), GameplayScene.SceneName),
        [nameof(LevelTally)] = (() => LevelTally.Instance, () => new LevelTally(), GameplayScene.SceneName),
        [nameof(LevelEnd)] = (() => LevelEnd.Instance, () => new LevelEnd(), GameplayScene.SceneName),
        [nameof(ThePopupManager)] = (() => ThePopupManager.Instance, () => new ThePopupManager(), GameplayScene.SceneName),
        [nameof(ThePlatformManager)] = (() => ThePlatformManager.Instance, () => new ThePlatformManager(), GameplayScene.SceneName),
        [nameof(TheStoreServicesManager)] = (() => TheStoreServicesManager.Instance, () => new TheStoreServicesManager(), GameplayScene.SceneName),
        [nameof(AdsManager)] = (() => AdsManager.Instance, () => new AdsManager(), GameplayScene.SceneName),
        // The letterbox bands come only with a screen that is not 16:9: ask for them, as such a screen would.
        [nameof(CameraBlack)] = (() =>
        {
            // Runs on each read, so a second read must still give the first object. Once the game
            // is disposed there is no popup manager, the call is skipped, and the read can come
            // back null as the tear-down test expects.
            ThePopupManager.Instance?.CreateBackgroundCamera();
            return CameraBlack.Instance;
        }, () => new CameraBlack(), GameplayScene.SceneName),
        [nameof(TheSkillManager)] = (() => TheSkillManager.Instance, () => new TheSkillManager(), GameplayScene.SceneName),
        [nameof(UIGameplay)] = (() => UIGameplay.Instance, () => new UIGameplay(), GameplayScene.SceneName),
        [nameof(DisplayMode)] = (() => DisplayMode.Instance, () => new DisplayMode(), GameplayScene.SceneName),
        [nameof(TheKeyBindings)] = (() => TheKeyBindings.Instance, () => new TheKeyBindings(), GameplayScene.SceneName),
        [nameof(MainCode_LevelSelection)] = (() => MainCode_LevelSelection.Instance, () => new MainCode_LevelSelection(), LevelSelectionScreen.SceneName),
        [nameof(MainCode_Upgrade)] = (() => MainCode_Upgrade.Instance, () => new MainCode_Upgrade(), UpgradeScreen.SceneName),
        [nameof(TheDataAnalyticsManager)] = (() => TheDataAnalyticsManager.Instance, () => new TheDataAnalyticsManager(), GameplayScene.SceneName),
        [nameof(TheAnalyticsManager)] = (() => TheAnalyticsManager.Instance, () => new TheAnalyticsManager(), GameplayScene.SceneName),
        [nameof(TheCheckInGiftManager)] = (() => TheCheckInGiftManager.Instance, () => new TheCheckInGiftManager(), GameplayScene.SceneName),
        [nameof(MainCode_Encyclopedia)] = (() => MainCode_Encyclopedia.Instance, () => new MainCode_Encyclopedia(), EncyclopediaScene.SceneName),
    };

    /// <summary>
    /// Two yes-or-no questions are drawn from a rule: does a later copy destroy its own object (the
    /// first two values), and does the instance survive a scene load (only LongLived). Public
    /// because the public test methods take it as a parameter.
    /// </summary>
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
        { nameof(ThePopupManager), Rule.LongLived },
        { nameof(DisplayMode), Rule.LongLived },
        { nameof(TheKeyBindings), Rule.LongLived },
        { nameof(MainCode_LevelSelection), Rule.LaterCopyStays },
        { nameof(MainCode_Upgrade), Rule.LaterCopyStays },
        { nameof(TheLevel), Rule.SoleInItsScene },
        { nameof(MainCode_Gameplay), Rule.LaterCopyStays },
        { nameof(TheEnemyPooling), Rule.LaterCopyStays },
        { nameof(TheObjPoolingManager), Rule.LaterCopyStays },
        { nameof(TheButtonTower), Rule.SoleInItsScene },
        { nameof(LevelTally), Rule.SoleInItsScene },
        { nameof(LevelEnd), Rule.SoleInItsScene },
        { nameof(ThePlatformManager), Rule.LongLived },
        { nameof(TheStoreServicesManager), Rule.LongLived },
        { nameof(AdsManager), Rule.LongLived },
        { nameof(CameraBlack), Rule.LongLived },
        { nameof(TheSkillManager), Rule.LaterCopyStays },
        { nameof(UIGameplay), Rule.LaterCopyStays },
        { nameof(TheDataAnalyticsManager), Rule.LongLived },
        { nameof(TheAnalyticsManager), Rule.LongLived },
        { nameof(TheCheckInGiftManager), Rule.LongLived },
        { nameof(MainCode_Encyclopedia), Rule.LaterCopyStays },
    };

    /// <summary>
    /// Taken from the keys of Kinds, so a new entry there reaches the tear-down and Required tests
    /// without another edit.
    /// </summary>
    public static TheoryData<string> All => [.. Kinds.Keys];

    /// <summary>
    /// Fails both ways: for a singleton class that has no entry, and for an entry whose class is no
    /// longer a singleton.
    /// </summary>
    [Fact]
    public void Every_singleton_of_the_game_is_in_the_table()
    {
        // Abstract types are passed over, as no object can be made of one. Type.Name leaves out
        // the namespace, which makes it match the nameof keys.
        var singletons = typeof(HollowgateGame).Assembly.GetTypes()
            .Where(t => !t.IsAbstract && IsSingleton(t))
            .Select(t => t.Name)
            .Order(StringComparer.Ordinal);
        // Both sides are sorted by the same ordinal rule, so neither the order of the table nor
        // that of GetTypes matters.
        Assert.Equal(Kinds.Keys.Order(StringComparer.Ordinal), singletons);
    }

    /// <summary>
    /// Puts a second object of the class into the running scene and checks three things: the
    /// instance is still the first, the first is unharmed, and the copy is gone or present as its
    /// rule says.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rules))]
    public void A_later_copy_in_the_same_scene_never_takes_the_instance(string kind, Rule rule)
    {
        // LongLived and SoleInItsScene give true, LaterCopyStays gives false; the last two differ
        // only in this test, since both go with their scene.
        var copyRemovesItself = rule != Rule.LaterCopyStays;
        var (instance, newCopy, scene) = Kinds[kind];
        using var game = Open(scene);
        var first = instance();
        Assert.NotNull(first);

        // The copy gets an owner of its own. Removal works on the owner, so a copy sharing the
        // first one's object would take the first down with it.
        var copy = game.Host.World.Create("Another " + kind).Add(newCopy());
        // The outcome is read after two frames, so that start-up or removal work left for a frame
        // has been done by then.
        game.Host.RunFrames(2);

        Assert.Same(first, instance());
        Assert.Equal(copyRemovesItself, copy.Owner.IsDestroyed);
        Assert.False(first.Owner.IsDestroyed);
    }

    /// <summary>
    /// Reads the instance before and after a reload. A long-lived class must give the same object
    /// with its owner alive; the others must give a new object, with the old owner destroyed.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rules))]
    public void On_a_scene_load_the_long_lived_stay_and_the_next_scene_takes_over_the_rest(string kind, Rule rule)
    {
        var outlivesSceneLoads = rule == Rule.LongLived;
        var (instance, _, scene) = Kinds[kind];
        using var game = Open(scene);
        var before = instance()!;

        // The scene loaded is the one already open, so a class that goes with its scene comes up
        // again there and the instance can be expected to be non-null.
        game.Host.Scenes.LoadNow(scene);
        game.Host.RunFrames(2);

        var after = instance();
        Assert.NotNull(after);
        Assert.Equal(outlivesSceneLoads, ReferenceEquals(before, after));
        // For a long-lived class before and after are one object, so this line and the next ask
        // the same thing; for the others they look at two different owners.
        Assert.Equal(!outlivesSceneLoads, before.Owner.IsDestroyed);
        Assert.False(after.Owner.IsDestroyed);
    }

    /// <summary>
    /// Guards the tests from each other: a static instance left behind by one game would be visible
    /// to the next.
    /// </summary>
    [Theory]
    [MemberData(nameof(All))]
    public void Tearing_the_host_down_empties_every_instance(string kind)
    {
        var (instance, _, scene) = Kinds[kind];
        // Held without using, because Dispose is the step under test and the instance has to be
        // read after it.
        var game = Open(scene);
        Assert.NotNull(instance());

        game.Dispose();

        Assert.Null(instance());
    }

    /// <summary>
    /// Calls the same delegate twice, once with the game running and once after it is disposed, so
    /// Required has to look at the current state at each call.
    /// </summary>
    [Theory]
    [MemberData(nameof(All))]
    public void Required_is_the_instance_while_one_runs_and_fails_naming_the_class_when_none_does(string kind)
    {
        var (instance, _, scene) = Kinds[kind];
        // Only finds the property; its value is not read until required() is called, so this may
        // come before the game is open.
        var required = Required(kind);
        var game = Open(scene);
        Assert.Same(instance(), required());

        game.Dispose();

        // For TheSound the message must begin "TheSound is not running".
        var e = Assert.Throws<InvalidOperationException>(() => required());
        Assert.StartsWith(kind + " is not running", e.Message, StringComparison.Ordinal);
    }

    /// <summary>Calls that need a service, each with the class its failure must name, and calls where the service
    /// may be missing (null: they do nothing).</summary>
    public static TheoryData<string, string?> CallSites => new()
    {
        { "a sound", nameof(TheSound) },
        { "a battle track", nameof(TheMusic) },
        { "the coin note", nameof(ThePopupManager) },
        { "the music after a popup", null },
        { "the chosen tower", null },
    };

    /// <summary>
    /// Sorts the calls in two: those that must fail with the missing class in the message, and
    /// those that must pass quietly when nothing is there.
    /// </summary>
    [Theory]
    [MemberData(nameof(CallSites))]
    public void A_call_without_the_service_it_needs_fails_naming_it(string call, string? missing)
    {
        using var bare = GameHarness.Bare();
        // Each arm only builds a delegate. The call itself happens later, inside Assert.Throws or
        // the null branch, while an unknown name throws here at once and shows up as a mistake in
        // the table.
        Action act = call switch
        {
            "a sound" => () => GameSound.PlaySoundInGame(TheSound.SOUND_IN_GAME.ui_coin),
            "a battle track" => GameSound.PlayBattleMusic,
            "the coin note" => () => CoinNote.Show(bare.Host.Log),
            "the music after a popup" => GameSound.ResumeBattleMusic,
            "the chosen tower" => () => Assert.Null(TheButtonTower.SELECTED_TOWER),
            _ => throw new ArgumentOutOfRangeException(nameof(call)),
        };

        // For these calls returning without an exception is the result; "the chosen tower" also
        // checks, inside its delegate, that no tower is selected.
        if (missing is null)
        {
            act();
            return;
        }

        var e = Assert.Throws<InvalidOperationException>(act);
        Assert.Contains(missing, e.Message, StringComparison.Ordinal);
    }

    // The class's Required, read through reflection as every singleton inherits it from its own closed base.
    private static Func<object?> Required(string kind)
    {
        // Single throws when no singleton or more than one has this name, so class names must be
        // unique among singletons.
        var type = typeof(HollowgateGame).Assembly.GetTypes().Single(t => t.Name == kind && IsSingleton(t));
        // Without FlattenHierarchy reflection would leave out a static property declared on a base
        // class and return null.
        var property = type.GetProperty("Required", System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.FlattenHierarchy)!;
        return () =>
        {
            try
            {
                return property.GetValue(null);
            }
            catch (System.Reflection.TargetInvocationException e) when (e.InnerException is not null)
            {
                // Reflection wraps what a getter throws in a TargetInvocationException.
                // Assert.Throws wants the exact type, so the inner exception is thrown in its
                // place.
                throw e.InnerException;
            }
        };
    }

    /// <summary>A game with <paramref name="scene"/> open, past its first frames.</summary>
    private static GameplayHarness Open(string scene)
    {
        // The harness is taken to begin in the gameplay scene, so only another scene is loaded, on
        // top of a game that has already been through gameplay. The caller owns the result and
        // must dispose it.
        var game = new GameplayHarness(TestLevel.Short);
        if (scene != GameplayScene.SceneName)
        {
            game.Host.Scenes.LoadNow(scene);
        }

        game.Host.RunFrames(2);
        return game;
    }

    /// <summary>
    /// Climbs the base classes, so a class further down from Singleton is found too. Each class
    /// closes the generic base with its own argument, hence the comparison of open definitions:
    /// Singleton&lt;TheSound&gt; becomes Singleton&lt;&gt;. The search begins at BaseType, so
    /// Singleton itself does not count.
    /// </summary>
    private static bool IsSingleton(Type type)
    {
        for (var b = type.BaseType; b is not null; b = b.BaseType)
        {
            // IsGenericType has to come first, as GetGenericTypeDefinition throws for a type that
            // is not generic.
            if (b.IsGenericType && b.GetGenericTypeDefinition() == typeof(Singleton<>))
            {
                return true;
            }
        }

        return false;
    }
}
