/*
 * Assembles what a level needs before play starts, in one pass of Build. The object pools come
 * first, filled with templates for enemies, towers, effects, soldiers and build spots, followed by
 * the enemy pools, the tally and the level's end. The controller, the tower boards and the HUD are
 * added after them. Register must have been called on the host before the scene can be loaded by
 * its name.
 */
using Hollowgate.Engine;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Hosting;
using Hollowgate.Game.battlefield.enemies;
using Hollowgate.Game.battlefield.level;
using Hollowgate.Game.battlefield.towers;
using Hollowgate.Game.data.levels;
using Hollowgate.Game.data;
using Hollowgate.Game.hud;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.screens;

/// <summary>
/// The scene "Gameplay": the camera, the pools, the enemy pools, the controller (which loads the level the player
/// record names), and the HUD with the power-up board.
/// </summary>
public sealed class GameplayScene : Scene
{
    public const string SceneName = nameof(SCENE.Gameplay);

    /// <summary>Half the view's height (<see cref="LevelRules.ViewHalfHeight"/>).</summary>
    public const float CameraSize = LevelRules.ViewHalfHeight;

    /// <summary>
    /// This and the three properties below are null until Build has run, in spite of their non-null
    /// types.
    /// </summary>
    public Camera Camera { get; private set; } = null!;

    public TheObjPoolingManager Pools { get; private set; } = null!;

    public TheEnemyPooling EnemyPools { get; private set; } = null!;

    public MainCode_Gameplay Controller { get; private set; } = null!;

    public static void Register(GameHost host) => host.Scenes.Register<GameplayScene>(SceneName);

    protected override void Build()
    {
        var host = Host;
        var world = host.World;
        Camera = world.Create("Main Camera").Add(new Camera { OrthographicSize = CameraSize, Background = new Color(24, 30, 22) });

        // The templates are set while the component is still outside the world, so code that runs
        // when it is added already finds them.
        var pools = new TheObjPoolingManager
        {
            LIST_ENEMY_PREFAB = EnemyTemplates.PrefabList(),
            LIST_TOWER_PREFAB = TowerTemplates.PrefabList(),
            LIST_OBJ_POOLING = EffectTemplates.PoolList(),
            sprCallWave_Skull = BattlefieldLook.WaveMarkSkull,
            sprCallWave_Empty = BattlefieldLook.WaveMarkEmpty,
            objCoinGift = EffectTemplates.CoinGift(),
            objSkill_Reinforcements_2Mans = SoldierTemplates.Group(2),
            objSkill_Reinforcements_3Mans = SoldierTemplates.Group(3),
            objTowerPos_OfGlassMaps = BuildSpotTemplates.For(KIND_OF_MAPS.GlassMap),
            objTowerPos_OfSnowMaps = BuildSpotTemplates.For(KIND_OF_MAPS.SnowLand),
            objSkill_MineOfRoad = battlefield.powerups.PowerUpTemplates.Mine(),
            objSkill_PondOfPoison = battlefield.powerups.PowerUpTemplates.Pond(),
        };
        Pools = world.Create(nameof(TheObjPoolingManager)).Add(pools);
        EnemyPools = world.Create(nameof(TheEnemyPooling)).Add(new TheEnemyPooling());
        world.Create(nameof(LevelTally)).Add(new LevelTally());
        world.Create(nameof(LevelEnd)).Add(new LevelEnd());

        // Put together outside the world and added only when its board mark is attached and
        // assigned, so the controller never joins without it.
        var controllerObject = new Engine.Core.SceneObject(nameof(MainCode_Gameplay));
        var boardMark = controllerObject.AddChild(new Engine.Core.SceneObject("BoardMark"));
        boardMark.Add(new SpriteRenderer { Sprite = BattlefieldLook.BoardMark, SortingOrder = 110 });
        Controller = controllerObject.Add(new MainCode_Gameplay { m_BoardMark = boardMark });
        world.Add(controllerObject);
        var infoCanvas = world.Create("TowerInfoCanvas");
        infoCanvas.Add(new Engine.Ui.UiCanvas { SortOrder = 11, Interactive = false });
        // Assigned after the controller has joined the world, so code that runs during that add
        // cannot count on this board yet.
        Controller.m_boardInfoTower = screens.BoardInfoTower.Create(world, infoCanvas);

        var buttonTower = new Engine.Core.SceneObject(nameof(TheButtonTower));
        var boards = buttonTower.Add(new TheButtonTower());
        // The views are given the component they belong to, so it has to be created first; the
        // whole object joins the world only when views and hover are attached.
        buttonTower.AddChild(BoardViews.Create(boards, BuyBoardKinds.All));
        buttonTower.Add(new TowerHover());
        world.Add(buttonTower);

        // Built last, when the pools, the controller and the tower boards are already in the
        // world.
        GameplayHud.Build(world);
    }
}
