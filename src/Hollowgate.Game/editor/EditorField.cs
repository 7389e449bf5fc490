using System.Numerics;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Graphics;
using Hollowgate.Game.battlefield.enemies;
using Hollowgate.Game.battlefield.level;
using Hollowgate.Game.data.levels;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.editor;

/// <summary>
/// The level drawn as in play: its painted ground with the roads baked in, the build spots' pads, the wave marks and
/// a keep at each road's end. Pads, marks and keeps follow every change at once; the ground is painted again on
/// another core when a change is booked (a drag's end, not each of its steps), and its pixels are put in place when
/// ready, so the window never waits for it.
/// </summary>
public sealed class EditorField : Behaviour
{
    private readonly List<SpriteRenderer> _spots = [];
    private readonly List<SpriteRenderer> _marks = [];
    private readonly List<SpriteRenderer> _gates = [];
    private SpriteRenderer _ground = null!;
    private int _shownVersion = -1;
    private int _paintedVersion = -1;
    private string _paintedMap = "";
    private Task<Sprite>? _painting;
    private int _paintingVersion;

    public EditorSession? Session { get; set; }

    /// <summary>A new ground is being painted.</summary>
    public bool GroundPending => _painting is not null || (Session is { } s && s.Document.BookedVersion != _paintedVersion);

    /// <summary>How many times the ground was painted again.</summary>
    public int Repaints { get; private set; }

    public IReadOnlyList<SpriteRenderer> Spots => _spots;

    public IReadOnlyList<SpriteRenderer> Marks => _marks;

    public IReadOnlyList<SpriteRenderer> Gates => _gates;

    public SpriteRenderer Ground => _ground;

    protected override void OnCreate()
    {
        var ground = World.Create("Background", Owner);
        ground.Transform.LocalPosition = new Vector3(0f, 0f, LevelObjects.GroundDepth);
        _ground = ground.Add(new SpriteRenderer { SortingOrder = -100 });
    }

    protected override void OnUpdate()
    {
        if (Session is not { } session)
        {
            return;
        }

        var document = session.Document;
        var level = document.Level;
        if (_shownVersion != document.Version)
        {
            _shownVersion = document.Version;
            Show(level);
        }

        if (_painting is { IsCompleted: true } done)
        {
            _painting = null;
            Place(done.Result);
            _paintedVersion = _paintingVersion;
        }

        // The first ground is painted here and now: the editor opens on the level, not on an empty field.
        if (_ground.Sprite is null)
        {
            Place(Paint(level, session.Number));
            _paintedVersion = document.BookedVersion;
            _paintedMap = level.Map;
        }
        else if (_painting is null && !document.InGesture && (document.BookedVersion != _paintedVersion || level.Map != _paintedMap))
        {
            _paintingVersion = document.BookedVersion;
            _paintedMap = level.Map;
            var number = session.Number;
            _painting = Task.Run(() => Paint(level, number));
        }
    }

    /// <summary>Waits for the ground being painted and puts it in place (tests, and a picture of the editor).</summary>
    public void FinishPainting()
    {
        OnUpdate();
        if (_painting is { } painting)
        {
            painting.Wait();
            OnUpdate();
        }
    }

    private static Sprite Paint(LevelDefinition level, int number)
    {
        var map = Map(level);
        var roads = level.Roads.Where(r => r.Count >= 2).ToList();
        return BattlefieldLook.Ground(map, roads, level.BuildSpots, number);
    }

    private void Place(Sprite painted)
    {
        if (_ground.Sprite is { } shown && shown.Image.Pixels.Length == painted.Image.Pixels.Length)
        {
            // The same picture object takes the new pixels: the window uploads them into the texture it has.
            Buffer.BlockCopy(painted.Image.Pixels, 0, shown.Image.Pixels, 0, painted.Image.Pixels.Length);
            shown.Image.MarkChanged();
        }
        else
        {
            _ground.Sprite = painted;
        }

        Repaints++;
    }

    private void Show(LevelDefinition level)
    {
        var map = Map(level);
        Fill(_spots, level.BuildSpots.Count, "Spot", BattlefieldLook.BuildSpot(map), 0);
        for (var i = 0; i < level.BuildSpots.Count; i++)
        {
            var p = level.BuildSpots[i];
            _spots[i].Sprite = BattlefieldLook.BuildSpot(map);
            _spots[i].Owner.Transform.LocalPosition = new Vector3(p, p.Y);
        }

        Fill(_marks, level.Marks.Count, "Mark", BattlefieldLook.WaveMarkSkull, 100);
        for (var i = 0; i < level.Marks.Count; i++)
        {
            _marks[i].Owner.Transform.LocalPosition = new Vector3(level.Marks[i], LevelObjects.MarkDepth);
        }

        var ends = new List<Vector2>();
        foreach (var road in level.Roads)
        {
            if (road.Count > 0 && !ends.Exists(e => Vector2.Distance(e, road[^1]) < LevelObjects.GateShareRadius))
            {
                ends.Add(road[^1]);
            }
        }

        Fill(_gates, ends.Count, "Gate", BattlefieldLook.Gate(map), EnemyTemplates.SortingOrder);
        for (var i = 0; i < ends.Count; i++)
        {
            var foot = LevelObjects.GateFoot(ends[i]);
            _gates[i].Sprite = BattlefieldLook.Gate(map);
            _gates[i].Owner.Transform.LocalPosition = new Vector3(ends[i].X, foot, foot);
        }
    }

    /// <summary>Makes or removes pictures until there are <paramref name="count"/>.</summary>
    private void Fill(List<SpriteRenderer> list, int count, string name, Sprite sprite, int order)
    {
        while (list.Count < count)
        {
            list.Add(World.Create($"{name}_{list.Count + 1}", Owner).Add(new SpriteRenderer { Sprite = sprite, SortingOrder = order }));
        }

        while (list.Count > count)
        {
            list[^1].Owner.Destroy();
            list.RemoveAt(list.Count - 1);
        }
    }

    private static KIND_OF_MAPS Map(LevelDefinition level) =>
        Enum.TryParse<KIND_OF_MAPS>(level.Map, out var map) ? map : KIND_OF_MAPS.GlassMap;
}
