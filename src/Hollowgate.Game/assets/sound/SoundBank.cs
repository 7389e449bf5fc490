using Hollowgate.Engine.Audio;
using static Hollowgate.Game.core.TheSound;

namespace Hollowgate.Game.assets.sound;

/// <summary>
/// Every clip of the game, made by synthesis. The clips are pure functions of their recipes, so one bank serves
/// every host of the process: it is built once, on first use (at start-up), and never changes. Effects are made
/// at 44,100 Hz; the soundtrack at 22,050 Hz, which is plenty for it and halves its cost.
/// </summary>
public sealed class SoundBank
{
    public const int EffectRate = 44100;

    public const int MusicRate = 22050;

    private static readonly Lazy<SoundBank> SharedBank = new(() => new SoundBank());

    private readonly AudioClip[] _effects;

    public SoundBank()
    {
        var members = Enum.GetValues<SOUND_IN_GAME>();
        _effects = new AudioClip[members.Length];
        SongSheet[] songs = [assets.sound.Soundtrack.Menu, assets.sound.Soundtrack.BattleMarch, assets.sound.Soundtrack.BattleSiege];
        var tracks = new AudioClip[songs.Length];
        // Every clip is a pure function of its recipe, so they are made on all cores at once; the songs, the
        // longest, go first.
        Parallel.For(0, songs.Length + members.Length, i =>
        {
            if (i < songs.Length)
            {
                tracks[i] = SongRenderer.Render(songs[i], MusicRate);
            }
            else
            {
                var member = members[i - songs.Length];
                _effects[(int)member] = Make(member);
            }
        });
        Soundtrack = tracks;
    }

    public static SoundBank Shared => SharedBank.Value;

    /// <summary>Starts making the shared bank on another thread, so the rest of the start-up runs meanwhile; the
    /// first use of <see cref="Shared"/> waits for it.</summary>
    public static void Prepare() => _ = Task.Run(() => SharedBank.Value);

    /// <summary>Element 0 the menu track, then the battle tracks.</summary>
    public IReadOnlyList<AudioClip> Soundtrack { get; }

    public AudioClip Effect(SOUND_IN_GAME member) => _effects[(int)member];

    private static AudioClip Make(SOUND_IN_GAME member)
    {
        var name = member.ToString();
        return member switch
        {
            SOUND_IN_GAME.ui_buy_something => UiEffects.BuySomething(name),
            SOUND_IN_GAME.ui_can_not => UiEffects.CanNot(name),
            SOUND_IN_GAME.ui_click_back => UiEffects.ClickBack(name),
            SOUND_IN_GAME.ui_click_next => UiEffects.ClickNext(name),
            SOUND_IN_GAME.ui_coin => UiEffects.Coin(name),
            SOUND_IN_GAME.ui_winning => UiEffects.Winning(name),
            SOUND_IN_GAME.ui_defeat => UiEffects.Defeat(name),
            SOUND_IN_GAME.ui_upgrade_upgrade => UiEffects.UpgradeUpgrade(name),
            SOUND_IN_GAME.ui_upgrade_reset => UiEffects.UpgradeReset(name),
            SOUND_IN_GAME.ui_star_1 => UiEffects.Star(name, 1),
            SOUND_IN_GAME.ui_star_2 => UiEffects.Star(name, 2),
            SOUND_IN_GAME.ui_star_3 => UiEffects.Star(name, 3),
            SOUND_IN_GAME.battle_new_wave => BattleEffects.NewWave(name),
            SOUND_IN_GAME.battle_start => BattleEffects.BattleStart(name),
            SOUND_IN_GAME.battle_last_wave => BattleEffects.LastWave(name),
            SOUND_IN_GAME.heart => BattleEffects.Heart(name),
            SOUND_IN_GAME.stone_crack => BattleEffects.StoneCrack(name),
            SOUND_IN_GAME.explosion => SkillEffects.Explosion(name),
            SOUND_IN_GAME.explosion_mine_on_road => SkillEffects.Mine(name),
            SOUND_IN_GAME.explosion_poison => SkillEffects.ExplosionPoison(name),
            SOUND_IN_GAME.skill_freeze => SkillEffects.Freeze(name),
            SOUND_IN_GAME.skill_lord_fire => SkillEffects.LordFire(name),
            SOUND_IN_GAME.skill_soldier => SkillEffects.SoldierCall(name),
            SOUND_IN_GAME.skill_poison => SkillEffects.Poison(name),
            SOUND_IN_GAME.touch_tower_pos => TowerEffects.TouchTowerPos(name),
            SOUND_IN_GAME.tower_build => TowerEffects.TowerBuild(name),
            SOUND_IN_GAME.tower_sell => TowerEffects.TowerSell(name),
            SOUND_IN_GAME.tower_upgrade => TowerEffects.TowerUpgrade(name),
            SOUND_IN_GAME.attack_archer => AttackEffects.Archer(name),
            SOUND_IN_GAME.attack_cannonner => AttackEffects.Cannonner(name),
            SOUND_IN_GAME.attack_gunmen => AttackEffects.Gunmen(name),
            SOUND_IN_GAME.attack_thunder => AttackEffects.Thunder(name),
            SOUND_IN_GAME.attack_magic => AttackEffects.Magic(name),
            SOUND_IN_GAME.attack_rocket_laucher => AttackEffects.RocketLauncher(name),
            SOUND_IN_GAME.attack_soldier => AttackEffects.SoldierClash(name, 0),
            SOUND_IN_GAME.attack_soldier1 => AttackEffects.SoldierClash(name, 1),
            SOUND_IN_GAME.attack_soldier2 => AttackEffects.SoldierClash(name, 2),
            SOUND_IN_GAME.attack_poison => AttackEffects.PoisonShot(name),
            SOUND_IN_GAME.soldier_no_fair => AttackEffects.SoldierNoFair(name),
            _ => throw new ArgumentOutOfRangeException(nameof(member), member, "No recipe for this sound."),
        };
    }
}
