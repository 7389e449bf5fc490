/*
 * Walks the game assembly by reflection and gives each static field a stable name and a verdict.
 * TypesWithStatics picks the types, AllFields pairs their fields with names, and Problem judges
 * each value; Leftovers gathers the verdicts and Report wraps them in advice. The name is the key
 * that joins everything: the tables and IsRunState match on it as exact text, so a rename in the
 * game must be carried into them, and StaleExclusions finds entries left behind. Leftovers is
 * meant to be read after a host is torn down, because a started game sets statics on purpose.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Hollowgate.Game.core;
using Hollowgate.Game.data;

namespace Hollowgate.Game.Tests;

/// <summary>
/// Reads every static field of the game assembly (compiler-made backing fields included, and the statics of each
/// closed generic base such as <c>Singleton&lt;TheLevel&gt;</c>) and names those not at their first value.
/// </summary>
internal static class GameStaticsCheck
{
    /// <summary>
    /// NonPublic is needed because private statics and the backing fields of auto-properties would
    /// otherwise be missed. DeclaredOnly keeps a field under the type that declares it; base types
    /// of the game are visited in their own right, so nothing is lost.
    /// </summary>
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Read-only statics that hold no run state, each with the reason it may stay as it is.</summary>
    public static readonly IReadOnlyDictionary<string, string> Immutable = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["simulation.LevelBots.All"] = "the bots the command line offers: a fixed table of names and descriptions",
        ["assets.sound.SoundBank.SharedBank"] = "the synthesised clips: a pure function of fixed recipes, built once and never changed",
        ["assets.sound.Soundtrack.Menu"] = "a written piece, an immutable record",
        ["assets.sound.Soundtrack.BattleMarch"] = "a written piece, an immutable record",
        ["assets.sound.Soundtrack.BattleSiege"] = "a written piece, an immutable record",
        ["assets.art.BatPainter.s_wing"] = "the wing outline, never written after it is made",
        ["assets.art.BatPainter.s_fingers"] = "the wing finger spacing, never written after it is made",
        ["assets.art.BattlefieldArt.s_spotGrass"] = "a sprite painted once from fixed code: the same pixels every run",
        ["assets.art.BattlefieldArt.s_spotSnow"] = "a sprite painted once from fixed code: the same pixels every run",
        ["assets.art.BattlefieldArt.s_gates"] = "the keeps at road ends, painted once per map look from fixed code: the same pixels every run",
        ["assets.art.BattlefieldArt.s_marker"] = "a sprite painted once from fixed code: the same pixels every run",
        ["assets.art.BattlefieldArt.s_skull"] = "a sprite painted once from fixed code: the same pixels every run",
        ["assets.art.BattlefieldArt.s_empty"] = "a sprite painted once from fixed code: the same pixels every run",
        ["assets.art.EffectArt.s_splats"] = "sprites painted once from fixed code: the same pixels every run",
        ["assets.art.EffectArt.s_marks"] = "sprites painted once from fixed code: the same pixels every run",
        ["assets.art.EffectArt.s_explosion"] = "sprites painted once from fixed code: the same pixels every run",
        ["assets.art.EffectArt.s_smoke"] = "a sprite painted once from fixed code: the same pixels every run",
        ["assets.art.EffectArt.s_coin"] = "a sprite painted once from fixed code: the same pixels every run",
        ["assets.art.HitPointBarArt.s_back"] = "a sprite painted once from fixed code: the same pixels every run",
        ["assets.art.HitPointBarArt.s_fill"] = "a sprite painted once from fixed code: the same pixels every run",
        ["assets.art.PowerUpIcons.s_icons"] = "sprites painted once from fixed code: the same pixels every run",
        ["assets.art.TowerIcons.s_icons"] = "sprites painted once from fixed code: the same pixels every run",
        ["assets.art.CheckInArt.s_tick"] = "a sprite painted once from fixed code: the same pixels every run",
        ["assets.art.CheckInArt.s_glow"] = "a sprite painted once from fixed code: the same pixels every run",
        ["assets.art.CheckInArt.s_redMark"] = "a sprite painted once from fixed code: the same pixels every run",
        ["services.PlayerRecordReport.Modes"] = "the three modes with their shown names, never written after they are made",
        ["screens.RewardedVideo.Packs"] = "the three gift packs in order, never written after they are made",
        ["screens.SHOP.ShopLayout.TabLabels"] = "the shop's tab labels, never written after they are made",
        ["assets.art.EnemyArt.s_cache"] = "enemy looks by name, each a pure function of its name: a cache, not state",
        ["assets.art.EnemyCatalog.All"] = "the fixed recipes of the enemy looks, immutable records",
        ["assets.art.EnemyCatalog.Fallback"] = "the fixed recipe of the unknown enemy, an immutable record",
        ["assets.art.DeathTextStyle.<Words>k__BackingField"] = "the fixed words of the death text, read only",
        ["battlefield.level.NumberTexts.Texts"] = "the decimal texts of 0 to 99,999, never written after they are made",
        ["assets.art.PowerUpArt.s_sheet"] = "sprites painted once from fixed code: the same pixels every run",
        ["battlefield.level.CountdownDigits.Digits"] = "the digit texts 0 to 9, never written after they are made",
        ["battlefield.level.MainCode_Gameplay.ItemNames"] = "the item kind names, never written after they are made",
        ["data.levels.LevelJsonWalker.Fields"] = "the field names of a level file, never written after they are made",
        ["data.levels.LevelVocabulary.Maps"] = "names read from an enumeration, read only",
        ["data.levels.LevelVocabulary.Enemies"] = "names read from an enumeration, read only",
        ["data.levels.LevelVocabulary.Bosses"] = "names read from an enumeration, read only",
        ["data.PlayerDataXml.Serializer"] = "the record's XML mapping, made once; it keeps nothing between calls",
        ["data.PlayerDataXml.Settings"] = "the writer settings of the save (UTF-8 without a mark, indented), fixed and read-only once used",
        ["data.config.GameConfigLoader.ShopTowerKinds"] = "the towers the shop sells, never written after they are made",
        ["data.config.GameConfigLoader.ShopSkills"] = "the power-ups the shop sells, never written after they are made",
        ["assets.art.ProjectilePainter.s_arrow"] = "a sprite painted once from fixed code: the same pixels every run",
        ["assets.art.ProjectilePainter.s_stuck"] = "a sprite painted once from fixed code: the same pixels every run",
        ["assets.art.ProjectilePainter.s_stone"] = "a sprite painted once from fixed code: the same pixels every run",
        ["assets.art.ProjectilePainter.s_flask"] = "a sprite painted once from fixed code: the same pixels every run",
        ["assets.art.ProjectilePainter.s_rocket"] = "a sprite painted once from fixed code: the same pixels every run",
        ["assets.art.ProjectilePainter.s_bolt"] = "a sprite painted once from fixed code: the same pixels every run",
        ["assets.art.ProjectilePainter.s_crack"] = "a sprite painted once from fixed code: the same pixels every run",
        ["assets.art.ProjectilePainter.s_splash"] = "a sprite painted once from fixed code: the same pixels every run",
        ["assets.art.TowerPartsPainter.s_witchNormal"] = "a sprite painted once from fixed code: the same pixels every run",
        ["assets.art.TowerPartsPainter.s_witchAttack"] = "a sprite painted once from fixed code: the same pixels every run",
        ["assets.art.TowerPartsPainter.s_flash"] = "a sprite painted once from fixed code: the same pixels every run",
        ["assets.art.TowerPartsPainter.s_thunder"] = "a sprite painted once from fixed code: the same pixels every run",
        ["assets.art.TowerPartsPainter.s_range"] = "a sprite painted once from fixed code: the same pixels every run",
        ["assets.art.TowerPartsPainter.s_glow"] = "a sprite painted once from fixed code: the same pixels every run",
        ["assets.art.TowerPartsPainter.s_hover"] = "a sprite painted once from fixed code: the same pixels every run",
        ["assets.art.TowerPartsPainter.s_lock"] = "a sprite painted once from fixed code: the same pixels every run",
        ["assets.art.TowerPartsPainter.s_upgrade"] = "a sprite painted once from fixed code: the same pixels every run",
        ["assets.art.TowerPartsPainter.s_sell"] = "a sprite painted once from fixed code: the same pixels every run",
        ["assets.art.SoldierPainter.s_frames"] = "sprites painted once from fixed code: the same pixels every run",
        ["assets.art.TowerPainter.s_cache"] = "tower looks by kind and level, each a pure function of both: a cache, not state",
        ["data.BuyBoardKinds.All"] = "the kinds the buy board offers, never written after they are made",
        ["simulation.BuilderBot.ProjectileKinds"] = "the pools of projectiles the bot counts, never written after they are made",
        ["simulation.BuilderBot.GroundPoints"] = "the bare-ground points the bot may tap, never written after they are made",
        ["simulation.StarSpender.Everyone"] = "the star upgrades for every tower and enemy, in the order they are wanted, never written after they are made",
        ["simulation.StarSpender.Last"] = "the star upgrades wanted last, in order, never written after they are made",
    };

    /// <summary>Fields whose first value is not their type's default.</summary>
    private static readonly Dictionary<string, object?> FirstValues = new(StringComparer.Ordinal)
    {
        ["data.TheEncryptionManager.KEY_FOR_ENCRYPTION"] = TheEncryptionManager.DefaultKey,
    };

    /// <summary>
    /// Inside this class the simple name Game means this assembly and hides the Hollowgate.Game
    /// namespace, so game types have to be reached through the using directives or a longer name.
    /// </summary>
    private static Assembly Game => typeof(HollowgateGame).Assembly;

    /// <summary>One line for each static that is not at its first value, saying how to mend it.</summary>
    public static List<string> Leftovers()
    {
        // An empty result means that each field examined passed. The lines follow the order of
        // AllFields, which sorts the types by name.
        var found = new List<string>();
        foreach (var (name, field) in AllFields())
        {
            // Null from Problem means the field is in order; a text is the second half of a
            // sentence whose first half is the field's name.
            if (Problem(name, field) is { } problem)
            {
                // A writable int left at 3, for example, gives "data.X.y (Int32) is 3, its first
                // value is 0". The type shown is the declared one, not that of the object held.
                found.Add($"{name} ({field.FieldType.Name}) {problem}");
            }
        }

        return found;
    }

    /// <summary>Names in <see cref="Immutable"/> that no longer match a field (the list must not outlive the code).</summary>
    public static IEnumerable<string> StaleExclusions()
    {
        // Built at once, while the query below runs only when the caller enumerates it. Constants
        // are not in this set, so a table entry whose field becomes a const counts as stale.
        var names = AllFields().Select(f => f.Name).ToHashSet(StringComparer.Ordinal);
        // A name that stands in two tables, as the encryption key's does, comes out twice when its
        // field is gone. SetByAStartedGame is not checked here.
        return Immutable.Keys.Concat(FirstValues.Keys).Concat(NamedRunState).Where(k => !names.Contains(k));
    }

    /// <summary>
    /// Only formats: it does not test for an empty collection, so with no leftovers it would still
    /// return the advice, headed by a count of 0. Callers decide whether there is anything to
    /// report.
    /// </summary>
    public static string Report(IReadOnlyCollection<string> leftovers) =>
        $"{leftovers.Count} static field(s) of the game kept a value after the host was torn down, so the next test or host "
        + "would start from it:\n  " + string.Join("\n  ", leftovers)
        + "\nReset each in GameStatics.Reset (src/Hollowgate.Game/GameStatics.cs). If one holds no run state at all (an "
        + "immutable table or a cache of a pure function), list it in GameStaticsCheck.Immutable with the reason instead.";

    /// <summary>
    /// Writable fields are judged by their value, read-only ones by whether their contents could
    /// have changed. The tests run from the surest to the weakest, and a read-only field that
    /// passes none of them is reported, so a new kind of static has to be looked at by someone.
    /// </summary>
    private static string? Problem(string name, FieldInfo field)
    {
        // Null is the target because the field is static. Reading a field this way can run the
        // type's static initialiser, so a type the game never touched is judged by what its
        // initialisers set.
        var value = field.GetValue(null);
        // This branch never looks at the Immutable table: listing a writable field there does not
        // exempt it. Such a field has to be back at its first value.
        if (!field.IsInitOnly)
        {
            // The type's default is assumed unless FirstValues says otherwise. A writable field
            // declared with "= 5" and absent from that table would be reported as "is 5, its first
            // value is 0" even when untouched.
            var first = FirstValues.TryGetValue(name, out var v) ? v : DefaultOf(field.FieldType);
            // The static Equals accepts null on either side and compares boxed numbers by value,
            // so 0 matches 0; == on two objects would compare the boxes and fail.
            return Equals(value, first) ? null : $"is {Show(value)}, its first value is {Show(first)}";
        }

        // Both exemptions come before the count test, since a filled table such as a list of fixed
        // recipes would otherwise be reported for its entries.
        if (Immutable.ContainsKey(name) || CannotChange(field.FieldType))
        {
            return null;
        }

        // A read-only list made once (the event bus's handler lists): its contents are the state.
        if (value?.GetType().GetProperty("Count")?.GetValue(value) is int count)
        {
            // Count is looked up on the object's own type, so dictionaries and sets pass through
            // here as well as lists. One handler still subscribed gives "still holds 1 entries".
            return count == 0 ? null : $"still holds {count} entries";
        }

        // Arrays end here, even empty ones, because they offer Length and no public Count; so does
        // a read-only reference that is null. They need an entry in Immutable to pass.
        return "is read-only but may hold run state: it is neither an empty list nor known to be immutable";
    }

    // A read-only string or plain value (a colour, a vector, an enumeration, options made of numbers) cannot change.
    private static bool CannotChange(Type type) =>
        type == typeof(string) || (type.IsValueType && !ContainsReferences(type));

    /// <summary>
    /// The runtime's test is a generic method and the type is known only at run time, so it is
    /// closed over the type and invoked by reflection. It gives false for int and true for a struct
    /// with a string or list inside, whose contents might change although the field cannot be
    /// reassigned.
    /// </summary>
    private static bool ContainsReferences(Type type) =>
        (bool)typeof(RuntimeHelpers).GetMethod(nameof(RuntimeHelpers.IsReferenceOrContainsReferences))!
            .MakeGenericMethod(type).Invoke(null, null)!;

    /// <summary>
    /// Gives a boxed 0 for int and false for bool. For a nullable value type CreateInstance returns
    /// null, which is also how an empty nullable is read from its field, so the two compare equal.
    /// </summary>
    private static object? DefaultOf(Type type) => type.IsValueType ? Activator.CreateInstance(type) : null;

    /// <summary>
    /// The quotes keep a string that reads null apart from a null reference. A ToString that
    /// returns null falls back to the type's name.
    /// </summary>
    private static string Show(object? value) => value switch
    {
        null => "null",
        string s => $"\"{s}\"",
        _ => value.ToString() ?? value.GetType().Name,
    };

    /// <summary>
    /// Lazy, and walked afresh by each caller. The names made here are the ones that the tables
    /// must spell exactly.
    /// </summary>
    private static IEnumerable<(string Name, FieldInfo Field)> AllFields()
    {
        foreach (var type in TypesWithStatics())
        {
            if (IsCompilerCache(type))
            {
                // Without this skip, a delegate cached when a lambda first ran would be reported
                // as a leftover, though no reset in the game could reach it.
                continue;
            }

            // Reflection promises no order for the fields within a type; only the order of the
            // types is fixed.
            foreach (var field in type.GetFields(Statics))
            {
                // A constant is compiled into its users: it has no storage to leave behind.
                if (!field.IsLiteral)
                {
                    // A property contributes its backing field, so Instance on Singleton<TheLevel>
                    // becomes "core.Singleton<TheLevel>.<Instance>k__BackingField".
                    yield return (NameOf(type) + "." + field.Name, field);
                }
            }
        }
    }

    // Compiler-made holders: "<>c" keeps the delegates of lambdas that capture nothing, "<>O" those of method groups,
    // "<PrivateImplementationDetails>" the data of constant arrays, and the regex generator its compiled patterns.
    // Each is filled once with the same thing and holds no run state.
    private static bool IsCompilerCache(Type type) =>
        type.Namespace == "System.Text.RegularExpressions.Generated"
        || (type.IsDefined(typeof(CompilerGeneratedAttribute), false)
            && type.Name is "<>c" or "<>O" or "<PrivateImplementationDetails>");

    // Every type of the game, with each generic type of the game replaced by the closed forms the game derives from
    // (the static Instance of Singleton<T> lives once for each T).
    private static IEnumerable<Type> TypesWithStatics()
    {
        // A set, because several types can share a closed base and a plain type is met again for
        // each one; duplicates would report the same field twice.
        var types = new HashSet<Type>();
        foreach (var type in Game.GetTypes())
        {
            // An open generic type has no storage of its own to read, and GetValue would throw on
            // its fields. Its closed forms come in through the base walk below.
            if (!type.ContainsGenericParameters)
            {
                types.Add(type);
            }

            // Climbs the whole chain rather than one step, since the closed generic base may sit
            // above an ordinary intermediate class.
            for (var b = type.BaseType; b is not null; b = b.BaseType)
            {
                // The assembly test keeps out generic bases from the framework or the engine. The
                // last test rejects a base still closed over the deriving type's own parameter,
                // such as Base<T> under Derived<T>. A closed form that nothing derives from is not
                // found this way.
                if (b.IsConstructedGenericType && b.Assembly == Game && !b.ContainsGenericParameters)
                {
                    types.Add(b);
                }
            }
        }

        // Ordinal order makes reports comparable from run to run, whatever the order of reflection
        // or the culture of the machine.
        return types.OrderBy(NameOf, StringComparer.Ordinal);
    }

    /// <summary>
    /// Changing this format breaks the keys of the tables and the prefixes tested in IsRunState, so
    /// they have to change together.
    /// </summary>
    private static string NameOf(Type type)
    {
        // The FullName of a closed generic carries assembly-qualified arguments, so the name is
        // built from the definition instead: "Hollowgate.Game.core.Singleton`1" is cut at the
        // backtick and "<TheLevel>" is added from the argument's short name. In other types the +
        // before a nested type becomes a dot.
        var name = type.IsConstructedGenericType
            ? $"{type.GetGenericTypeDefinition().FullName![..type.GetGenericTypeDefinition().FullName!.IndexOf('`', StringComparison.Ordinal)]}<{string.Join(",", type.GetGenericArguments().Select(a => a.Name))}>"
            : type.FullName!.Replace('+', '.');
        // The final dot belongs to the prefix: it goes with the cut, leaving
        // "core.Singleton<TheLevel>", and it stops a namespace that merely begins with the same
        // letters from matching.
        const string Root = "Hollowgate.Game.";
        // A type outside the root namespace keeps its full name.
        return name.StartsWith(Root, StringComparison.Ordinal) ? name[Root.Length..] : name;
    }

    /// <summary>Statics that are the game's own run state, not a copy of a component's field: each singleton's
    /// instance, the handler lists of the event buses, and these globals the game's rules name.</summary>
    private static readonly HashSet<string> NamedRunState = new(StringComparer.Ordinal)
    {
        $"core.{nameof(TheGameStatusManager)}.{nameof(TheGameStatusManager.CURRENT_STATUS)}",
        "data.TheEncryptionManager.KEY_FOR_ENCRYPTION",
        "services.AdsManager.<bShowOneTime>k__BackingField",
        "screens.Note.<Instance>k__BackingField",
        "screens.Note.eNote",
        "screens.Note.m_strContent",
        "screens.SHOP.Shop.<Instane>k__BackingField",
        "screens.loading.Loading.<Instance>k__BackingField",
        // The popup layer's answer to the layers below it, installed where the popup manager is made.
        "core.PopupRequests.<Layer>k__BackingField",
    };

    /// <summary>Whether the static named <paramref name="name"/> (as <see cref="Leftovers"/> names it) is run state.</summary>
    public static bool IsRunState(string name) =>
        NamedRunState.Contains(name)
        || (name.StartsWith("core.Singleton<", StringComparison.Ordinal) && name.EndsWith(".<Instance>k__BackingField", StringComparison.Ordinal))
        || name.StartsWith("core.TheEventManager.s_", StringComparison.Ordinal)
        || name.StartsWith("core.PlayEvents.s_", StringComparison.Ordinal)
        || name.StartsWith("services.AdsManager.s_", StringComparison.Ordinal);

    /// <summary>The fields a started game is expected to have set, to show the check sees them.</summary>
    public static readonly string[] SetByAStartedGame =
    [
        "core.Singleton<TheDataManager>.<Instance>k__BackingField",
        "core.Singleton<TheSound>.<Instance>k__BackingField",
        "core.Singleton<TheMusic>.<Instance>k__BackingField",
        "core.Singleton<TheLevel>.<Instance>k__BackingField",
        "core.Singleton<MainCode_Gameplay>.<Instance>k__BackingField",
        "core.Singleton<TheEnemyPooling>.<Instance>k__BackingField",
        "core.Singleton<TheObjPoolingManager>.<Instance>k__BackingField",
        "core.TheEventManager.s_enemyIsBorn",
        "core.TheEventManager.s_touchWaveMark",
        $"core.{nameof(TheGameStatusManager)}.{nameof(TheGameStatusManager.CURRENT_STATUS)}",
        "data.TheEncryptionManager.KEY_FOR_ENCRYPTION",
    ];
}
