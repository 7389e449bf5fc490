using System.Collections;
using System.Numerics;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.core;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.battlefield.powerups;

/// <summary>
/// The power-up board and the power-up event. A button of the board arms its power-up; the next tap on the
/// battlefield fires it there. Every enemy in play listens to <see cref="OnUsedPower"/> and takes the freeze, a
/// fireball's landing or a mine's blast when it is near enough.
/// </summary>
public sealed partial class TheSkillManager : SceneSingleton<TheSkillManager>
{
    /// <summary>Fireballs of one fire power-up.</summary>
    public const int FireballsPerUse = 7;

    public const float FireballInterval = 0.3f;

    /// <summary>The armed power-up; <c>Null</c> when none.</summary>
    public POWER_UP eCURRENT_SKILL = POWER_UP.Null;

    /// <summary>The board's buttons, one per power-up in value order.</summary>
    public PowerUIManager POWER_UI_MANAGER = new();

    /// <summary>The picture of the HUD's power-up button; it shows the armed power-up.</summary>
    public UiImage? imaMainIcon;

    /// <summary>That picture's default.</summary>
    public Sprite? sprMainIcon;

    private readonly HandlerList<UsedSkill> _usedPower = new();
    private readonly List<FireVolley> _volleys = [];
    private TheEventManager.GameEvent? _onUpdateSkillBoard;

    /// <summary>Called with the power-up and the point whenever a freeze is fired, a fireball lands or a mine goes off.</summary>
    public event UsedSkill OnUsedPower { add => _usedPower.Add(value); remove => _usedPower.Remove(value); }

    /// <summary>The placed objects of the power-ups (mines, ponds, markers, soldier groups), made once and reused.</summary>
    internal PlacedObjects Placed { get; } = new();

    public int UsedPowerHandlerCount => _usedPower.Count;

    protected override void OnCreated() => _onUpdateSkillBoard = HandleUpdateUIStatus;

    protected override void OnEnable() => TheEventManager.OnUpdateSkillBoard += _onUpdateSkillBoard;

    protected override void OnDisable() => TheEventManager.OnUpdateSkillBoard -= _onUpdateSkillBoard;

    protected override void OnStart()
    {
        foreach (var entry in POWER_UI_MANAGER.MY_LIST)
        {
            entry.Init();
        }
    }

    /// <summary>The button of a power-up, or null.</summary>
    public PowerUpUI? Button(POWER_UP powerUp) => POWER_UI_MANAGER.Get((int)powerUp);

    public void PostPowerUpEvent(POWER_UP _powerUp, Vector2 _pos)
    {
        var handlers = _usedPower.BeginPost();
        try
        {
            foreach (var h in handlers)
            {
                h(_powerUp, _pos);
            }
        }
        finally
        {
            _usedPower.EndPost();
        }
    }

    /// <summary>The fire routine: <paramref name="_num"/> fireballs, one every 0.3 s of game time, scattered around
    /// <paramref name="_pos"/>. A fireball the pool cannot give is skipped; the rhythm stays.</summary>
    public IEnumerator IEFireFromSky(int _num, Vector2 _pos)
    {
        // Volleys are reused, so a use of the power-up allocates nothing once one volley exists.
        foreach (var v in _volleys)
        {
            if (v.IsIdle)
            {
                return v.Begin(_num, _pos);
            }
        }

        var volley = new FireVolley(this);
        _volleys.Add(volley);
        return volley.Begin(_num, _pos);
    }

    public void HandleUpdateUIStatus()
    {
        foreach (var entry in POWER_UI_MANAGER.MY_LIST)
        {
            entry.UpdateUIStatus();
        }
    }

    /// <summary>Fires one fireball of a volley: lands up to 1.5 left or right of the point, on its height or one below.</summary>
    internal void LaunchFireball(Vector2 around)
    {
        var ball = battlefield.enemies.TheObjPoolingManager.Required.GetObj(ITEMS_POOLING.FireFromSky).GetItem();
        if (ball is null)
        {
            return;
        }

        var target = new Vector2(around.X + Host.Random.Range(-1.5f, 1.5f), around.Y + Host.Random.Range(-1, 1));
        ball.Get<FireMove>()?.Play(target);
        ball.SetActive(true);
    }
}
