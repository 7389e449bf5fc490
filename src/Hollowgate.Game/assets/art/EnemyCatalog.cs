/*
 * Holds the painting recipe for each known enemy name, plus the grey one used for other names.
 * EnemyArt looks a name up in All and passes the recipe, or Fallback, to EnemySheetPainter, which
 * turns it into frames. Small helper methods build the kinds that share a body plan and colours,
 * and several bosses take a helper's recipe and change scale, girth and the boss flag using a with
 * expression. The static colours must be declared above All, because its initializer reads them.
 */
using Hollowgate.Engine.Graphics;

namespace Hollowgate.Game.assets.art;

/// <summary>The recipe of every enemy kind, by its member name.</summary>
internal static class EnemyCatalog
{
    /// <summary>
    /// The usual boss scale, though some bosses state their own, such as 1.85 or 2.
    /// EnemySheetPainter multiplies the pixels per unit by it, so a boss is painted with more
    /// pixels instead of being stretched, and its body point and hit-point bar move out by the same
    /// factor.
    /// </summary>
    private const float Boss = 1.75f;

    /// <summary>
    /// Static fields are initialized in the order they are written. If this colour or the ones
    /// below it moved under All, the recipes would be built from default values, with no compile
    /// error. This one is the bare skin of the human-headed figures, shared by bandits, soldiers
    /// and several single entries, so a change here shows on all of those.
    /// </summary>
    private static readonly Color s_skin = new(238, 188, 148);
    /// <summary>
    /// Goes into the Second slot of the wolf soldiers, which is the trousers colour on a humanoid.
    /// </summary>
    private static readonly Color s_leather = new(128, 86, 52);
    /// <summary>
    /// The same slot for bandits: they differ in shirt, weapon and headgear but share these
    /// trousers.
    /// </summary>
    private static readonly Color s_cloth = new(92, 78, 70);
    /// <summary>
    /// Each fur colour feeds three entries: the plain wolf, the horned wolf and the wolf soldier.
    /// The wolves take it as Main, the soldier as Skin, because its Main is the armour.
    /// </summary>
    private static readonly Color s_blueFur = new(92, 128, 196);
    private static readonly Color s_grayFur = new(142, 142, 150);
    private static readonly Color s_greenFur = new(108, 150, 84);

    /// <summary>
    /// Keys are compared exactly, letter case included, and must equal the enemy member names as
    /// they are spelled there, odd spellings too; a corrected key would send that enemy to the grey
    /// figure. A key written twice raises no error here, since the later entry replaces the earlier
    /// one. The three leading colours are Main, Second and Skin, but their use depends on the
    /// family: FlyerPainter, for example, paints the log's eyes and the airship's stripes with
    /// Skin.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, EnemyRecipe> All = new Dictionary<string, EnemyRecipe>(StringComparer.Ordinal)
    {
        ["enemy_bad"] = Bat(new(120, 70, 96), new(168, 52, 64), new(255, 214, 70), false),
        ["enemy_bandit_with_axe"] = Bandit(new(176, 60, 48), Weapon.Axe, Headgear.Bandana),
        ["enemy_bandit_with_knife"] = Bandit(new(80, 96, 70), Weapon.Knife, Headgear.Hood),
        ["enemy_bandit_with_sword"] = Bandit(new(70, 88, 140), Weapon.Sword, Headgear.Bandana),
        ["enemy_bandit_with_woodden_mace"] = Bandit(new(150, 112, 60), Weapon.WoodenMace, Headgear.Hood),
        ["enemy_bandit_with_woodden_sword"] = Bandit(new(120, 140, 70), Weapon.WoodenSword, Headgear.None),
        ["enemy_bandit_with_mace"] = Bandit(new(120, 64, 120), Weapon.Mace, Headgear.Bandana),
        ["enemy_bone"] = new(EnemyFamily.Humanoid, new(226, 220, 200), new(90, 80, 76), new(236, 230, 210), HeadKind.Skull, Weapon: Weapon.Sword, Girth: 0.8f),
        ["enemy_bug"] = new(EnemyFamily.Gatefly, new(70, 150, 90), new(40, 60, 50), new(200, 220, 120), Scale: 1.15f),
        ["enemy_executioner"] = new(EnemyFamily.Humanoid, new(60, 50, 58), new(70, 50, 40), s_skin, Gear: Headgear.ExecutionerHood, Weapon: Weapon.BigAxe, Girth: 1.3f, Scale: 1.15f, GearColor: new(40, 34, 40)),
        ["enemy_fat_man"] = new(EnemyFamily.Humanoid, new(214, 196, 150), new(110, 80, 60), s_skin, Gear: Headgear.None, Weapon: Weapon.WoodenMace, Girth: 1.65f, Scale: 1.05f),
        ["enemy_mercenary_green"] = new(EnemyFamily.Humanoid, new(70, 140, 70), new(70, 60, 50), s_skin, Gear: Headgear.Helmet, Weapon: Weapon.Sword, Armored: true, GearColor: new(90, 150, 80)),
        ["enemy_mercenary_red_hair"] = new(EnemyFamily.Humanoid, new(150, 120, 90), new(70, 60, 50), s_skin, Gear: Headgear.Hair, Weapon: Weapon.Axe, Armored: true, GearColor: new(220, 70, 40)),
        ["enemy_red_bull"] = new(EnemyFamily.Bull, new(196, 56, 44), new(60, 40, 36), new(236, 220, 190), Scale: 1.1f),
        ["enemy_snail"] = new(EnemyFamily.Snail, new(220, 150, 80), new(150, 80, 60), new(190, 200, 130)),
        ["enemy_spide_blue"] = Spider(new(70, 110, 200)),
        ["enemy_spide_gray"] = Spider(new(120, 120, 130)),
        ["enemy_spide_red"] = Spider(new(196, 50, 50)),
        ["enemy_spide_yellow"] = Spider(new(230, 190, 50)),
        ["enemy_the_dead"] = new(EnemyFamily.Humanoid, new(90, 100, 110), new(70, 70, 80), new(150, 186, 130), Weapon: Weapon.Claws, Gear: Headgear.Hair, GearColor: new(60, 60, 50)),
        ["enemy_wofl_blue"] = Wolf(s_blueFur, false),
        ["enemy_wofl_gray"] = Wolf(s_grayFur, false),
        ["enemy_wofl_green"] = Wolf(s_greenFur, false),
        ["enemy_wofl_horn_blue"] = Wolf(s_blueFur, true),
        ["enemy_wofl_horn_gray"] = Wolf(s_grayFur, true),
        ["enemy_wofl_horn_green"] = Wolf(s_greenFur, true),
        ["enemy_wofl_soldier_blue"] = WolfSoldier(s_blueFur, new(60, 80, 150)),
        ["enemy_wofl_soldier_gray"] = WolfSoldier(s_grayFur, new(90, 90, 100)),
        ["enemy_wofl_soldier_green"] = WolfSoldier(s_greenFur, new(70, 110, 60)),
        ["enemy_soldier_axe"] = Soldier(Weapon.Axe, new(160, 50, 50)),
        ["enemy_soldier_sword"] = Soldier(Weapon.Sword, new(60, 90, 170)),
        ["enemy_flying_wood"] = new(EnemyFamily.FlyingWood, new(150, 100, 60), new(110, 170, 70), new(230, 200, 150)),
        ["enemy_airship"] = new(EnemyFamily.Airship, new(200, 70, 60), new(120, 84, 56), new(240, 220, 160)),
        ["boss_bad"] = Bat(new(150, 60, 70), new(196, 40, 56), new(255, 120, 60), true),
        ["boss_bear"] = new(EnemyFamily.Humanoid, new(126, 84, 54), new(90, 60, 40), new(146, 100, 64), HeadKind.Bear, Weapon: Weapon.Claws, Girth: 1.6f, Scale: Boss, IsBoss: true),
        ["boss_bone"] = new(EnemyFamily.Humanoid, new(226, 220, 200), new(70, 50, 80), new(236, 230, 210), HeadKind.Skull, Gear: Headgear.Horns, Weapon: Weapon.BigAxe, Girth: 0.9f, Scale: Boss, IsBoss: true, Armored: true, GearColor: new(80, 60, 100)),
        ["boss_kingkong"] = new(EnemyFamily.Humanoid, new(70, 62, 66), new(60, 50, 56), new(70, 62, 66), HeadKind.Ape, Weapon: Weapon.Claws, Girth: 1.7f, Scale: 1.85f, IsBoss: true),
        ["boss_sung_bo"] = new(EnemyFamily.Humanoid, new(120, 60, 40), new(80, 50, 40), new(150, 90, 60), HeadKind.Bull, Weapon: Weapon.BigAxe, Girth: 1.45f, Scale: Boss, IsBoss: true, Armored: true, GearColor: new(110, 110, 120)),
        ["boss_toc_vang"] = new(EnemyFamily.Humanoid, new(150, 40, 50), new(60, 50, 60), s_skin, Gear: Headgear.Hair, Weapon: Weapon.Sword, Girth: 1.2f, Scale: Boss, IsBoss: true, Armored: true, GearColor: new(250, 206, 60)),
        ["boss_ariship"] = new(EnemyFamily.Airship, new(90, 70, 130), new(90, 64, 46), new(250, 210, 90), Scale: 1.7f, IsBoss: true),
        ["boss_bad_black"] = Bat(new(58, 48, 70), new(40, 34, 56), new(190, 120, 255), true),
        ["boss_bandit_with_sword"] = Bandit(new(70, 88, 140), Weapon.Sword, Headgear.Bandana) with { Scale = Boss, IsBoss = true, Girth = 1.3f },
        ["boss_bandit_with_woodden_mace"] = Bandit(new(150, 112, 60), Weapon.WoodenMace, Headgear.Hood) with { Scale = Boss, IsBoss = true, Girth = 1.35f },
        ["boss_bug"] = new(EnemyFamily.Gatefly, new(150, 60, 160), new(50, 30, 60), new(240, 200, 90), Scale: 2f, IsBoss: true, Horned: true),
        ["boss_flying_wood"] = new(EnemyFamily.FlyingWood, new(110, 76, 56), new(200, 120, 50), new(250, 220, 120), Scale: 1.7f, IsBoss: true),
        ["boss_spide_blue"] = Spider(new(70, 110, 200)) with { Scale = Boss, IsBoss = true },
        ["boss_spide_red"] = Spider(new(196, 50, 50)) with { Scale = Boss, IsBoss = true },
        ["boss_the_dead"] = new(EnemyFamily.Humanoid, new(70, 60, 90), new(60, 50, 70), new(150, 186, 130), Gear: Headgear.Horns, Weapon: Weapon.Claws, Girth: 1.3f, Scale: Boss, IsBoss: true, GearColor: new(90, 70, 60)),
        ["boss_bandit_with_mace"] = Bandit(new(120, 64, 120), Weapon.Mace, Headgear.Bandana) with { Scale = Boss, IsBoss = true, Girth = 1.35f },
        ["boss_spide_yellow"] = Spider(new(230, 190, 50)) with { Scale = Boss, IsBoss = true },
    };

    /// <summary>The look of a name not in the list: a plain grey figure, so a typo shows on screen without stopping the game.</summary>
    public static readonly EnemyRecipe Fallback = new(EnemyFamily.Humanoid, new(150, 150, 160), new(90, 90, 100), new(200, 200, 210), Gear: Headgear.Hood, GearColor: new(120, 120, 130));

    /// <summary>
    /// A hood is cut from the shirt's own colour, slightly darkened, while other headgear gets a
    /// fixed red. The gear colour is worked out once, here, so a with expression that changed Main
    /// afterwards would leave a hood in the old shirt's shade. The bandit bosses change only scale,
    /// girth and the boss flag, so their colours stay in step with the normal bandit's.
    /// </summary>
    private static EnemyRecipe Bandit(Color shirt, Weapon weapon, Headgear gear) =>
        new(EnemyFamily.Humanoid, shirt, s_cloth, s_skin, Gear: gear, Weapon: weapon, GearColor: gear == Headgear.Hood ? ArtStyle.Dim(shirt, 0.2f) : new(200, 50, 40));

    /// <summary>
    /// Only weapon and tabard vary. The helmet and the grey gear colour are fixed, and that grey is
    /// repeated in WolfSoldier, so change both to keep the two kinds of soldier matching.
    /// </summary>
    private static EnemyRecipe Soldier(Weapon weapon, Color tabard) =>
        new(EnemyFamily.Humanoid, tabard, new(80, 80, 90), s_skin, Gear: Headgear.Helmet, Weapon: weapon, Armored: true, GearColor: new(170, 176, 186));

    /// <summary>
    /// Derives the darker trim and the lighter fur from one colour, so a new wolf needs only its
    /// base fur. Horns are a flag on the same recipe, which keeps the horned and plain wolves of a
    /// colour identical otherwise.
    /// </summary>
    private static EnemyRecipe Wolf(Color fur, bool horned) => new(EnemyFamily.Wolf, fur, ArtStyle.Dim(fur, 0.3f), ArtStyle.Lit(fur, 0.5f), Horned: horned);

    /// <summary>
    /// Uses the humanoid body with a wolf's head, so it is drawn by HumanoidPainter and not by the
    /// painter of the four-legged wolves. No headgear is set, although a gear colour is.
    /// </summary>
    private static EnemyRecipe WolfSoldier(Color fur, Color armor) =>
        new(EnemyFamily.Humanoid, armor, s_leather, fur, HeadKind.Wolf, Weapon: Weapon.Sword, Armored: true, GearColor: new(170, 176, 186));

    /// <summary>
    /// The Second colour is a much darker shade of the body, and the orange-red in the Skin slot is
    /// the same for each spider. The boss spiders start from the same call and add scale and the
    /// boss flag.
    /// </summary>
    private static EnemyRecipe Spider(Color body) => new(EnemyFamily.Spider, body, ArtStyle.Dim(body, 0.45f), new(255, 90, 60));

    /// <summary>
    /// One flag sets both the size and IsBoss, so a bat cannot get the boss scale without the crown
    /// and glow, or the other way round. The membrane goes into the Second slot and the eyes into
    /// Skin.
    /// </summary>
    private static EnemyRecipe Bat(Color fur, Color membrane, Color eyes, bool boss) =>
        new(EnemyFamily.Bat, fur, membrane, eyes, Scale: boss ? Boss : 1f, IsBoss: boss);
}
