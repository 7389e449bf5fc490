/*
 * Keeps each mode's balance level in step with how often the player wins in it. A win or defeat
 * event adds to the counts in the player record and saves them, then Calculation copies the record
 * into this object's fields, derives the win ratios and lets AutoBalance move the levels and write
 * them back. The record is the lasting state; the fields are a working copy, refreshed at the
 * start of each pass. Init runs the same pass once after start-up, without a new result.
 */
using Hollowgate.Game.core;
using Hollowgate.Game.data;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.services;

/// <summary>
/// Counts plays, wins by stars and defeats per mode in the player record, and from each mode's win ratio walks its
/// balance level (0 to 9) one step up or down: 2 s after the start of the run and after every result.
/// </summary>
public sealed class TheDataAnalyticsManager : LongLivedSingleton<TheDataAnalyticsManager>
{
    /// <summary>
    /// Working copies of the record's levels: a value set here from elsewhere is overwritten by the
    /// next Calculation.
    /// </summary>
    public LEVEL_DIFFICIFT CURRENT_LEVEL_DIFFICUFT_NORMAL;
    public LEVEL_DIFFICIFT CURRENT_LEVEL_DIFFICUFT_HARD;
    public LEVEL_DIFFICIFT CURRENT_LEVEL_DIFFICUFT_NIGHTMATE;
    public int iNumberOfTimePlayed_ModeNormal;
    public int iNumberOfTimePlayed_ModeHard;
    public int iNumberOfTimePlayed_ModeNightmate;
    public int iNumberOfTimePlayed_Total;
    public int iNumberOfWinning_1star_ModeNormal;
    public int iNumberOfWinning_2star_ModeNormal;
    public int iNumberOfWinning_3star_ModeNormal;
    public int iNumberOfWinning_1star_ModeHard;
    public int iNumberOfWinning_2star_ModeHard;
    public int iNumberOfWinning_3star_ModeHard;
    public int iNumberOfWinning_1star_ModeNightmate;
    public int iNumberOfWinning_2star_ModeNightmate;
    public int iNumberOfWinning_3star_ModeNightmate;
    /// <summary>
    /// Summed from the star counts on each Calculation, not read from the record.
    /// </summary>
    public int iNumberOfWin_ModeNormal;
    public int iNumberOfWin_ModeHard;
    public int iNumberOfWin_ModeNightmate;
    public int iNumberOfWin_Total;
    /// <summary>
    /// Wins divided by plays, from 0 to 1 once the mode has been played.
    /// </summary>
    public float fRatioOfVictory_ModeNormal;
    public float fRatioOfVictory_ModeHard;
    public float fRatioOfVictory_ModeNightmate;

    private static ThePlayerData? Player => TheDataManager.Required.THE_PLAYER_DATA;

    protected override void OnStart()
    {
        // Only the instance in force schedules the pass, since each further pass can move the
        // levels another step.
        if (IsInstance)
        {
            CallLater(nameof(Init), 2f);
        }
    }

    protected override void OnEnable()
    {
        TheEventManager.OnGameWinning += GameWinning;
        TheEventManager.OnGameDefeat += GameDefeat;
        TheEventManager.OnGameStart += GameStart;
    }

    /// <summary>
    /// Takes off the same three handlers OnEnable added, so that disabling and enabling again does
    /// not count one result twice.
    /// </summary>
    protected override void OnDisable()
    {
        TheEventManager.OnGameWinning -= GameWinning;
        TheEventManager.OnGameDefeat -= GameDefeat;
        TheEventManager.OnGameStart -= GameStart;
    }

    public void Init() => Calculation();

    /// <summary>
    /// Counts the play and its stars under the record's current mode. A star value outside 1 to 3
    /// adds a play but no win, which lowers the ratio.
    /// </summary>
    public void GameWinning(int _star)
    {
        var p = Player;
        if (p is null)
        {
            return;
        }

        // The counts and any balance step they cause are one write.
        using var change = TheDataManager.Change();
        switch (p.GAME_DIFFICUFT)
        {
            case DIFFICUFT.Normal:
                p.iNumberOfTimePlayed_ModeNormal++;
                if (_star == 1) { p.iNumberOfWinning_1star_ModeNormal++; }
                else if (_star == 2) { p.iNumberOfWinning_2star_ModeNormal++; }
                else if (_star == 3) { p.iNumberOfWinning_3star_ModeNormal++; }
                break;
            case DIFFICUFT.Hard:
                p.iNumberOfTimePlayed_ModeHard++;
                if (_star == 1) { p.iNumberOfWinning_1star_ModeHard++; }
                else if (_star == 2) { p.iNumberOfWinning_2star_ModeHard++; }
                else if (_star == 3) { p.iNumberOfWinning_3star_ModeHard++; }
                break;
            case DIFFICUFT.Nightmate:
                p.iNumberOfTimePlayed_ModeNightmate++;
                if (_star == 1) { p.iNumberOfWinning_1star_ModeNightmate++; }
                else if (_star == 2) { p.iNumberOfWinning_2star_ModeNightmate++; }
                else if (_star == 3) { p.iNumberOfWinning_3star_ModeNightmate++; }
                break;
            // Another mode counts nothing, yet the save and the balance pass below still run.
            default:
                break;
        }

        // The counts need their own save call, because AutoBalance saves only when a level moved.
        TheDataManager.Instance!.SerialzerPlayerData();
        Calculation();
    }

    /// <summary>
    /// Adds a play and a defeat. Only the play reaches the ratio, by enlarging its divisor; the
    /// defeat count is not read in this class.
    /// </summary>
    public void GameDefeat(int _star)
    {
        var p = Player;
        if (p is null)
        {
            return;
        }

        // Held until the method returns, so it spans the balance pass as well as the counts.
        using var change = TheDataManager.Change();
        switch (p.GAME_DIFFICUFT)
        {
            case DIFFICUFT.Normal: p.iNumberOfTimePlayed_ModeNormal++; p.iNumberOfDefeat_ModeNormal++; break;
            case DIFFICUFT.Hard: p.iNumberOfTimePlayed_ModeHard++; p.iNumberOfDefeat_ModeHard++; break;
            case DIFFICUFT.Nightmate: p.iNumberOfTimePlayed_ModeNightmate++; p.iNumberOfDefeat_ModeNightmate++; break;
            default: break;
        }

        TheDataManager.Instance!.SerialzerPlayerData();
        Calculation();
    }

    /// <summary>
    /// Plays are counted with their result, so a level left without a win or defeat event does not
    /// touch the ratio.
    /// </summary>
    public void GameStart(int _star)
    {
    }

    /// <summary>
    /// Not a plain recount: each call may move every mode's level by one, even with no new result.
    /// With Normal at 3 wins in 5 plays (0.6), two calls raise it two steps, unless it reaches the
    /// top first.
    /// </summary>
    public void Calculation()
    {
        if (Player is null)
        {
            return;
        }

        GetDataFromStorage();
        // The totals take no part in the balancing, which goes mode by mode.
        iNumberOfTimePlayed_Total = iNumberOfTimePlayed_ModeNormal + iNumberOfTimePlayed_ModeHard + iNumberOfTimePlayed_ModeNightmate;
        iNumberOfWin_ModeNormal = iNumberOfWinning_1star_ModeNormal + iNumberOfWinning_2star_ModeNormal + iNumberOfWinning_3star_ModeNormal;
        iNumberOfWin_ModeHard = iNumberOfWinning_1star_ModeHard + iNumberOfWinning_2star_ModeHard + iNumberOfWinning_3star_ModeHard;
        iNumberOfWin_ModeNightmate = iNumberOfWinning_1star_ModeNightmate + iNumberOfWinning_2star_ModeNightmate + iNumberOfWinning_3star_ModeNightmate;
        iNumberOfWin_Total = iNumberOfWin_ModeNormal + iNumberOfWin_ModeHard + iNumberOfWin_ModeNightmate;

        // A mode never played divides 0 by 0: not a number, which no bound below passes.
        fRatioOfVictory_ModeNormal = (float)iNumberOfWin_ModeNormal / iNumberOfTimePlayed_ModeNormal;
        // The cast comes before the division, which would otherwise be between integers and drop
        // the fraction: 2 wins in 5 plays must give 0.4, not 0.
        fRatioOfVictory_ModeHard = (float)iNumberOfWin_ModeHard / iNumberOfTimePlayed_ModeHard;
        fRatioOfVictory_ModeNightmate = (float)iNumberOfWin_ModeNightmate / iNumberOfTimePlayed_ModeNightmate;
        AutoBalance();
    }

    /// <summary>
    /// Relies on Calculation having checked that the player record exists.
    /// </summary>
    private void GetDataFromStorage()
    {
        var p = Player!;
        iNumberOfTimePlayed_ModeNormal = p.iNumberOfTimePlayed_ModeNormal;
        iNumberOfTimePlayed_ModeHard = p.iNumberOfTimePlayed_ModeHard;
        iNumberOfTimePlayed_ModeNightmate = p.iNumberOfTimePlayed_ModeNightmate;
        iNumberOfWinning_1star_ModeNormal = p.iNumberOfWinning_1star_ModeNormal;
        iNumberOfWinning_2star_ModeNormal = p.iNumberOfWinning_2star_ModeNormal;
        iNumberOfWinning_3star_ModeNormal = p.iNumberOfWinning_3star_ModeNormal;
        iNumberOfWinning_1star_ModeHard = p.iNumberOfWinning_1star_ModeHard;
        iNumberOfWinning_2star_ModeHard = p.iNumberOfWinning_2star_ModeHard;
        iNumberOfWinning_3star_ModeHard = p.iNumberOfWinning_3star_ModeHard;
        iNumberOfWinning_1star_ModeNightmate = p.iNumberOfWinning_1star_ModeNightmate;
        iNumberOfWinning_2star_ModeNightmate = p.iNumberOfWinning_2star_ModeNightmate;
        iNumberOfWinning_3star_ModeNightmate = p.iNumberOfWinning_3star_ModeNightmate;
        // The levels are reloaded too, so that AutoBalance steps from what the record holds now.
        CURRENT_LEVEL_DIFFICUFT_NORMAL = p.CURRENT_LEVEL_DIFFICUFT_MODE_NORMAL;
        CURRENT_LEVEL_DIFFICUFT_HARD = p.CURRENT_LEVEL_DIFFICUFT_MODE_HARD;
        CURRENT_LEVEL_DIFFICUFT_NIGHTMATE = p.CURRENT_LEVEL_DIFFICUFT_MODE_NIGHTMATE;
    }

    /// <summary>
    /// Steps all three modes, whichever was just played. Between a mode's two bounds its level
    /// rests: Normal stays put from 0.25 to 0.5, Hard from 0.2 to 0.4, Nightmate from 0.2 to 0.3.
    /// </summary>
    private void AutoBalance()
    {
        CURRENT_LEVEL_DIFFICUFT_NORMAL = Step(CURRENT_LEVEL_DIFFICUFT_NORMAL, fRatioOfVictory_ModeNormal, 0.5f, 0.25f);
        CURRENT_LEVEL_DIFFICUFT_HARD = Step(CURRENT_LEVEL_DIFFICUFT_HARD, fRatioOfVictory_ModeHard, 0.4f, 0.2f);
        CURRENT_LEVEL_DIFFICUFT_NIGHTMATE = Step(CURRENT_LEVEL_DIFFICUFT_NIGHTMATE, fRatioOfVictory_ModeNightmate, 0.3f, 0.2f);
        var p = Player!;
        // Must be compared before the assignments below, after which both sides would be equal and
        // a moved level would go unsaved.
        var changed = p.CURRENT_LEVEL_DIFFICUFT_MODE_NORMAL != CURRENT_LEVEL_DIFFICUFT_NORMAL
            || p.CURRENT_LEVEL_DIFFICUFT_MODE_HARD != CURRENT_LEVEL_DIFFICUFT_HARD
            || p.CURRENT_LEVEL_DIFFICUFT_MODE_NIGHTMATE != CURRENT_LEVEL_DIFFICUFT_NIGHTMATE;
        p.CURRENT_LEVEL_DIFFICUFT_MODE_NORMAL = CURRENT_LEVEL_DIFFICUFT_NORMAL;
        p.CURRENT_LEVEL_DIFFICUFT_MODE_HARD = CURRENT_LEVEL_DIFFICUFT_HARD;
        p.CURRENT_LEVEL_DIFFICUFT_MODE_NIGHTMATE = CURRENT_LEVEL_DIFFICUFT_NIGHTMATE;

        // Written only when a level moved: the start-up's run would otherwise rewrite an unchanged save.
        if (changed)
        {
            TheDataManager.Instance!.SerialzerPlayerData();
        }
    }

    /// <summary>One step up above <paramref name="raiseAbove"/>, one down below <paramref name="lowerBelow"/>.</summary>
    private static LEVEL_DIFFICIFT Step(LEVEL_DIFFICIFT level, float ratio, float raiseAbove, float lowerBelow)
    {
        // Both bounds are strict: 1 win in 2 plays is exactly 0.5 and leaves Normal where it is,
        // while 2 in 3 raises it. At Level_10 a high ratio falls through to the unchanged return,
        // as raiseAbove lies above lowerBelow in each call.
        if (ratio > raiseAbove && level != LEVEL_DIFFICIFT.Level_10)
        {
            return level + 1;
        }

        // Stops at Level_1, so a long run of defeats cannot push the value below the lowest level.
        if (ratio < lowerBelow && level != LEVEL_DIFFICIFT.Level_1)
        {
            return level - 1;
        }

        return level;
    }
}
