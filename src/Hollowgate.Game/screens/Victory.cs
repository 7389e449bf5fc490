using System.Collections;
using System.Numerics;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Time;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.battlefield.level;
using Hollowgate.Game.core;
using Hollowgate.Game.data;
using Hollowgate.Game.services;
using static Hollowgate.Game.data.TheEnumManager;
using static Hollowgate.Game.core.TheSound;

namespace Hollowgate.Game.screens;

/// <summary>
/// The victory popup. The level, the moment it is won, turns the hearts kept into one to three stars, stores them and
/// pays the gem gift (<see cref="LevelWin.Store"/>), so leaving at once keeps both; the popup shows that result: the stars
/// drop in one by one on real time while the game clock stands still, and the gift is counted out last.
/// </summary>
public sealed class Victory : PopUp
{
    public const float StarDelay = 1.5f;
    public const float StarStep = 0.5f;
    public const float GiftDelay = 0.8f;
    public const float RateDelay = 1.0f;

    /// <summary>How long a star takes to fall into its place.</summary>
    public const float StarFallSeconds = 0.3f;

    public static readonly Color DimStar = new(76, 76, 76, 76);

    public ObjectTemplate? EFF_STAR_FALL;
    public Sprite? sprStar_Normal;
    public Sprite? sprStar_Hard;
    public Sprite? sprStar_Nightmate;
    public Sprite? sprStar_Empty;
    public Sprite? sprCurrentStar;
    public UiButton? buContinue;
    public UiButton? buReplay;

    /// <summary>Plays the level just ended again in the replay window.</summary>
    public UiButton? buWatchAgain;
    public UiText? txtGemGift;
    public List<UiImage> LIST_STAR = [];
    public int iStar;
    public int iGemVitory;

    /// <summary>The figures of the level just won, shown under the stars.</summary>
    public LevelSummaryPanel? SUMMARY;

    /// <summary>The star animation has run to its end (the gift is shown).</summary>
    public bool IsAnimationDone { get; private set; }

    private readonly List<Vector2> _starRest = [];

    /// <summary>Enter goes on to the map, as the highlighted button does.</summary>
    public override UiButton? MainButton => buContinue;

    public int GetStar()
    {
        var level = TheLevel.Instance;
        return level is null ? 1 : LevelWin.StarsFor(level.iCurrentHeart, level.iOriginalHeart);
    }

    public int GetGiftGem(int _star) => LevelWin.GiftGem(Host.Random, _star, TheDataManager.Required.THE_PLAYER_DATA.GAME_DIFFICUFT);

    public override void SetButton(UiButton _bu)
    {
        base.SetButton(_bu);
        if (_bu == buContinue)
        {
            ButtonContinue();
        }
        else if (_bu == buReplay)
        {
            ButtonReplay();
        }
        else if (_bu == buWatchAgain)
        {
            replay.ReplaySession.Required.WatchAgain();
        }
    }

    public void ButtonContinue()
    {
        AdsManager.Required.ShowFullAds();
        var player = TheDataManager.Required.THE_PLAYER_DATA;
        var total = ThePlatformManager.Required.TOTAL_LEVEL_IN_GAME;
        var last = player is not null && player.iCurrentLevel + 1 == total;
        ThePopupManager.Required.SCENE_MANAGER.LoadScene(last ? SCENE.EndGame : SCENE.LevelSelection);
    }

    public void ButtonReplay()
    {
        AdsManager.Required.ShowFullAds();
        ThePopupManager.Required.SCENE_MANAGER.LoadScene(SCENE.Gameplay);
    }

    protected override void SetUp()
    {
        base.SetUp();
        var art = ThePopupManager.Required.ART;
        art?.Realize(sprStar_Normal);
        art?.Realize(sprStar_Hard);
        art?.Realize(sprStar_Nightmate);
        art?.Realize(sprStar_Empty);
        Wire(buContinue);
        Wire(buReplay);
        Wire(buWatchAgain);
        foreach (var star in LIST_STAR)
        {
            _starRest.Add(star.Offset);
        }
    }

    protected override void OnShow()
    {
        base.OnShow();
        StopAllRoutines();
        GameSound.PlaySoundInGame(SOUND_IN_GAME.attack_magic);
        var player = TheDataManager.Required.THE_PLAYER_DATA;
        // The level stored its result when it was won; a popup opened by itself (the gallery) only shows one.
        var award = LevelEnd.Instance?.Result ?? new LevelWin.Award(GetStar(), GetGiftGem(GetStar()), Stored: false, NewBest: false);
        iStar = award.Stars;
        iGemVitory = award.Gems;
        if (award.Stored && player is not null)
        {
            sprCurrentStar = player.GAME_DIFFICUFT switch
            {
                DIFFICUFT.Nightmate => sprStar_Nightmate,
                DIFFICUFT.Hard => sprStar_Hard,
                _ => sprStar_Normal,
            };
        }

        SUMMARY?.Fill(LevelTally.Instance?.Summary(), player, won: true, newBest: award.NewBest);
        StartRoutine(AnimationStar(StarDelay));
        if (player is not null && player.iCurrentLevel % 4 == 0 && player.iCurrentLevel >= 2)
        {
            // On this popup, so that it goes when the popup does (Continue, Replay) and never opens over the next scene.
            GameSound.PlaySoundInGame(SOUND_IN_GAME.ui_click_next);
            StartRoutine(ShowRate());
        }
    }

    private static IEnumerator ShowRate()
    {
        yield return Wait.RealSeconds(RateDelay);
        ThePopupManager.Required.Show(ThePopupManager.POP_UP.Rate);
    }

    protected override void OnHide()
    {
        base.OnHide();
        StopAllRoutines();
        GameSound.ResumeBattleMusic();
    }

    public IEnumerator AnimationStar(float _time)
    {
        IsAnimationDone = false;
        for (var i = 0; i < LIST_STAR.Count; i++)
        {
            var star = LIST_STAR[i];
            star.Sprite = sprStar_Empty;
            star.Tint = DimStar;
            star.Offset = _starRest[i];
            star.Transform.LocalScale = Vector3.One;
        }

        if (txtGemGift is not null)
        {
            txtGemGift.Text = "...";
        }

        yield return Wait.RealSeconds(_time);
        for (var i = 0; i < LIST_STAR.Count; i++)
        {
            if (i >= iStar)
            {
                continue;
            }

            if (i < 3)
            {
                GameSound.PlaySoundInGame(i switch
                {
                    0 => SOUND_IN_GAME.ui_star_1,
                    1 => SOUND_IN_GAME.ui_star_2,
                    _ => SOUND_IN_GAME.ui_star_3,
                });
            }

            var star = LIST_STAR[i];
            star.Tint = Color.White;
            star.Sprite = sprCurrentStar;
            var start = Clock.RealTime;
            yield return Fall(star, _starRest[i], start);
            var left = StarStep - (float)(Clock.RealTime - start);
            if (left > 0f)
            {
                yield return Wait.RealSeconds(left);
            }
        }

        yield return Wait.RealSeconds(GiftDelay);
        GameSound.PlaySoundInGame(SOUND_IN_GAME.ui_coin);
        if (txtGemGift is not null)
        {
            txtGemGift.Text = "+" + iGemVitory;
        }

        GameSound.PlaySoundInGame(SOUND_IN_GAME.ui_winning);
        GameSound.StopMusic();
        if (EFF_STAR_FALL is not null)
        {
            var effect = EFF_STAR_FALL.Build();
            Owner.AddChild(effect);
        }

        IsAnimationDone = true;
    }

    /// <summary>A won star drops from above into its place, shrinking from large as it lands.</summary>
    private IEnumerator Fall(UiImage star, Vector2 rest, double start)
    {
        while (true)
        {
            var t = (float)Math.Clamp((Clock.RealTime - start) / StarFallSeconds, 0.0, 1.0);
            var eased = t * t;
            star.Offset = rest + new Vector2(0f, -160f * (1f - eased));
            var s = 1f + (0.6f * (1f - eased));
            star.Transform.LocalScale = new Vector3(s, s, 1f);
            if (t >= 1f)
            {
                yield break;
            }

            yield return null;
        }
    }
}
