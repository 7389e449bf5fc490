/*
 * Prepares the start of a level. OnShow reads the current level's stars for each mode into the
 * three _currentStar fields, fills in the texts and icon, and ends by choosing Normal through
 * GameMode. Those fields then decide both which modes are open and how many stars are drawn, so
 * OnShow must have run before a mode is chosen. GameMode writes the choice to the player data, and
 * Play loads the gameplay scene.
 */
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.core;
using Hollowgate.Game.data;
using static Hollowgate.Game.data.TheEnumManager;
using static Hollowgate.Game.core.TheSound;

namespace Hollowgate.Game.screens;

/// <summary>
/// Before a level: its title and map icon, the three modes (Hard needs 3 Normal stars on this level, Nightmare 3
/// Hard stars, or the locked-mode note opens), the stars already won in the chosen mode, a random tip, and Play.
/// It always opens on Normal.
/// </summary>
public sealed class Ready : PopUp
{
    public UiButton? buPlay;
    public Sprite? m_sprNormalButton;
    public Sprite? m_sprChoosedButton;
    public UiButton? buMode_Normal;
    public UiButton? buMode_Hard;
    public UiButton? buMore_Nightmate;
    public UiText? txtLevelTitle;
    public UiText? txtContentOfTips;
    public Sprite? sprStar_empty;
    public Sprite? sprStar_Normal;
    public Sprite? sprStar_Hard;
    public Sprite? sprStar_Difficuft;
    public UiImage? imaIconMap;
    public List<UiImage> LIST_IMAGE_STAR = [];

    /// <summary>
    /// Star counts of the current level, copied when the dialog shows and not refreshed while it is
    /// open. Exactly 3 opens the next mode.
    /// </summary>
    public int _currentStar_Normal;
    public int _currentStar_Hard;
    public int _currentStar_Nightmate;

    /// <summary>The button kinds of a mode button, chosen and not chosen (the desktop's form of the two pictures).</summary>
    public string ChosenStyle { get; set; } = TabStripWidget.SelectedTabStyle;

    public string UnchosenStyle { get; set; } = TabStripWidget.TabStyle;

    public override UiButton? MainButton => buPlay;

    /// <summary>The mode chosen now.</summary>
    public DIFFICUFT Chosen { get; private set; } = DIFFICUFT.Normal;

    protected override void SetUp()
    {
        base.SetUp();
        if (buPlay is not null)
        {
            // The scene is loaded without arguments; the chosen mode travels in the player data,
            // where GameMode stored it.
            buPlay.Clicked += _ => ThePopupManager.Required.SCENE_MANAGER.LoadScene(SCENE.Gameplay);
        }

        if (buMode_Normal is not null)
        {
            buMode_Normal.Clicked += _ => GameMode(DIFFICUFT.Normal);
        }

        if (buMode_Hard is not null)
        {
            buMode_Hard.Clicked += _ => GameMode(DIFFICUFT.Hard);
        }

        if (buMore_Nightmate is not null)
        {
            buMore_Nightmate.Clicked += _ => GameMode(DIFFICUFT.Nightmate);
        }
    }

    protected override void OnShow()
    {
        base.OnShow();
        var data = TheDataManager.Instance;
        if (data is null)
        {
            // Without the data manager the dialog keeps whatever it showed before, and no mode is
            // chosen.
            return;
        }

        var player = data.THE_PLAYER_DATA;
        var level = player.iCurrentLevel;
        if (txtLevelTitle is not null)
        {
            // Levels count from zero in the data, so level 0 reads "LEVEL 1".
            txtLevelTitle.Text = "LEVEL " + (level + 1);
        }

        if (txtContentOfTips is not null)
        {
            // With no level selection running, the tip is asked for as if the level had no boss.
            txtContentOfTips.Text = data.TIP_MANAGER.GetRandomTips(MainCode_LevelSelection.Instance?.LevelHasBoss(level) ?? false);
        }

        _currentStar_Normal = player.GetStar(level, DIFFICUFT.Normal);
        _currentStar_Hard = player.GetStar(level, DIFFICUFT.Hard);
        _currentStar_Nightmate = player.GetStar(level, DIFFICUFT.Nightmate);
        // Grey marks a mode that is still locked; the button stays clickable and explains why.
        Tint(buMode_Hard, _currentStar_Normal == 3);
        // Each mode depends only on the one before it: with 3 Normal and 2 Hard stars, Hard is
        // open and Nightmare grey.
        Tint(buMore_Nightmate, _currentStar_Hard == 3);
        if (imaIconMap is not null)
        {
            imaIconMap.Sprite = MainCode_LevelSelection.Instance?.GetSpriteIconMap(level);
        }

        // Comes last because GameMode uses the star counts read above. Normal has no lock, so this
        // choice is not refused; it also plays the click sound.
        GameMode(DIFFICUFT.Normal);
    }

    /// <summary>
    /// Tries to choose a mode. A refusal leaves Chosen, the styles, the stars and the player data
    /// as they were.
    /// </summary>
    public void GameMode(DIFFICUFT eDifficuft)
    {
        var player = TheDataManager.Required.THE_PLAYER_DATA;
        if (player is null)
        {
            return;
        }

        // Testing mode opens Hard and Nightmare whatever the stars.
        var testing = player.TESTING_MODE;
        if ((eDifficuft == DIFFICUFT.Hard && _currentStar_Normal != 3 && !testing)
            || (eDifficuft == DIFFICUFT.Nightmate && _currentStar_Hard != 3 && !testing))
        {
            // The note reads its message when it shows.
            Note.eNote = Note.NOTE.Need3StarToUnlock;
            ThePopupManager.Required.Show(ThePopupManager.POP_UP.Note);
            return;
        }

        // Other enum values are ignored without a sound, which leaves Nightmate as the only value
        // that can reach the default case below.
        if (eDifficuft is not (DIFFICUFT.Normal or DIFFICUFT.Hard or DIFFICUFT.Nightmate))
        {
            return;
        }

        GameSound.PlaySoundInGame(SOUND_IN_GAME.ui_click_next);
        Chosen = eDifficuft;
        Choose(buMode_Normal, eDifficuft == DIFFICUFT.Normal);
        Choose(buMode_Hard, eDifficuft == DIFFICUFT.Hard);
        Choose(buMore_Nightmate, eDifficuft == DIFFICUFT.Nightmate);
        // Chosen serves this dialog; this copy is what outlives it when the level loads.
        player.GAME_DIFFICUFT = eDifficuft;
        switch (eDifficuft)
        {
            case DIFFICUFT.Normal:
                SetShowStar(_currentStar_Normal, sprStar_Normal);
                break;
            case DIFFICUFT.Hard:
                SetShowStar(_currentStar_Hard, sprStar_Hard);
                break;
            default:
                SetShowStar(_currentStar_Nightmate, sprStar_Difficuft);
                break;
        }
    }

    public void SetShowStar(int _star, Sprite? _sprite)
    {
        // With 2 stars, images 0 and 1 get the mode's sprite and image 2 the empty one. Zero
        // empties them all, and a count above the list's length simply fills them all.
        for (var i = 0; i < LIST_IMAGE_STAR.Count; i++)
        {
            LIST_IMAGE_STAR[i].Sprite = i < _star ? _sprite : sprStar_empty;
        }
    }

    /// <summary>Whether a mode button shows the white (open) tint.</summary>
    public static bool IsWhite(UiButton? button) => button is not null && button.ForcedState != ButtonState.Disabled;

    private void Choose(UiButton? button, bool chosen)
    {
        if (button is not null)
        {
            button.Style = chosen ? ChosenStyle : UnchosenStyle;
        }
    }

    private static void Tint(UiButton? button, bool white)
    {
        if (button is not null)
        {
            // Null lifts the forced look; IsWhite reads this same field to tell an open mode from
            // a locked one.
            button.ForcedState = white ? null : ButtonState.Disabled;
        }
    }
}
