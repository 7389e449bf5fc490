using Hollowgate.Engine.Graphics;

namespace Hollowgate.Game.core;

/// <summary>
/// What the play tells the layers above it, and a purchase tells the play, beside the bus's own events, with the
/// bus's rules: subscribe when enabled, unsubscribe when disabled, and a post calls each handler at once, in order.
/// </summary>
public static class PlayEvents
{
    /// <summary>Adds the design-space areas the caller must keep clear of.</summary>
    public delegate void AreasEvent(List<RectF> into);

    public delegate void LevelEndEvent(TheGameStatusManager.GAME_STATUS result);

    public delegate void CoinsEvent(int coins);

    private static readonly HandlerList<LevelEndEvent> s_levelEnded = new();
    private static readonly HandlerList<TheEventManager.GameEvent> s_lastWave = new();
    private static readonly HandlerList<TheEventManager.GameEvent> s_powerUpBoard = new();
    private static readonly HandlerList<AreasEvent> s_coveredAreas = new();
    private static readonly HandlerList<CoinsEvent> s_coinsBought = new();

    /// <summary>The status left playing for a win or a defeat (once a level).</summary>
    public static event LevelEndEvent OnLevelEnded { add => s_levelEnded.Add(value); remove => s_levelEnded.Remove(value); }

    /// <summary>The last wave began.</summary>
    public static event TheEventManager.GameEvent OnLastWave { add => s_lastWave.Add(value); remove => s_lastWave.Remove(value); }

    /// <summary>A power-up was armed or fired: the board shows its new state.</summary>
    public static event TheEventManager.GameEvent OnPowerUpBoardChanged { add => s_powerUpBoard.Add(value); remove => s_powerUpBoard.Remove(value); }

    /// <summary>Asked by a board before it opens: everyone who covers part of the screen adds that part.</summary>
    public static event AreasEvent OnCoveredAreas { add => s_coveredAreas.Add(value); remove => s_coveredAreas.Remove(value); }

    /// <summary>A coin pack was paid for: its coins are the running level's.</summary>
    public static event CoinsEvent OnCoinsBought { add => s_coinsBought.Add(value); remove => s_coinsBought.Remove(value); }

    public static void PostCoinsBought(int coins)
    {
        var handlers = s_coinsBought.BeginPost();
        try
        {
            foreach (var h in handlers)
            {
                h(coins);
            }
        }
        finally
        {
            s_coinsBought.EndPost();
        }
    }

    public static void PostLevelEnded(TheGameStatusManager.GAME_STATUS result)
    {
        var handlers = s_levelEnded.BeginPost();
        try
        {
            foreach (var h in handlers)
            {
                h(result);
            }
        }
        finally
        {
            s_levelEnded.EndPost();
        }
    }

    public static void PostLastWave() => Post(s_lastWave);

    public static void PostPowerUpBoardChanged() => Post(s_powerUpBoard);

    public static void PostCoveredAreas(List<RectF> into)
    {
        var handlers = s_coveredAreas.BeginPost();
        try
        {
            foreach (var h in handlers)
            {
                h(into);
            }
        }
        finally
        {
            s_coveredAreas.EndPost();
        }
    }

    /// <summary>Every handler of the play's events, with the event it listens to.</summary>
    public static List<(string Event, Delegate Handler)> Subscribers()
    {
        var all = new List<(string, Delegate)>();
        TheEventManager.Gather(all, nameof(OnLevelEnded), s_levelEnded);
        TheEventManager.Gather(all, nameof(OnLastWave), s_lastWave);
        TheEventManager.Gather(all, nameof(OnPowerUpBoardChanged), s_powerUpBoard);
        TheEventManager.Gather(all, nameof(OnCoveredAreas), s_coveredAreas);
        TheEventManager.Gather(all, nameof(OnCoinsBought), s_coinsBought);
        return all;
    }

    public static void Reset()
    {
        s_levelEnded.Clear();
        s_lastWave.Clear();
        s_powerUpBoard.Clear();
        s_coveredAreas.Clear();
        s_coinsBought.Clear();
    }

    private static void Post(HandlerList<TheEventManager.GameEvent> list)
    {
        var handlers = list.BeginPost();
        try
        {
            foreach (var h in handlers)
            {
                h();
            }
        }
        finally
        {
            list.EndPost();
        }
    }
}
