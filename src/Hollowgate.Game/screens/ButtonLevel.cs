using System.Numerics;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.core;
using Hollowgate.Game.data;
using static Hollowgate.Game.data.TheEnumManager;
using static Hollowgate.Game.core.TheSound;

namespace Hollowgate.Game.screens;

/// <summary>
/// One level's station on the map: its number, the picture of the best mode won (with its stars), or the padlocked
/// stone of a level not reachable yet. A tap on a reachable level makes it the player's current level and opens
/// <c>Ready</c>; a tap on a locked one does nothing. The picture grows a little under the pointer.
/// </summary>
public sealed class ButtonLevel : Behaviour
{
    public const float HoverGrowth = 1.08f;

    public UiText? txtText;
    public UiButton? buThis;
    public UiImage? imaRenderNomarl;
    public UiImage? imaRenderHard;
    public UiImage? imaRenderNightmate;

    /// <summary>The padlocked stone shown instead of the mode pictures while the level is hidden.</summary>
    public UiImage? imaLocked;

    public int iLevel;
    public int iStar;
    public bool bLocked = true;
    public DIFFICUFT eDifficuft;

    /// <summary>The size the pictures have when the pointer is elsewhere.</summary>
    public Vector2 PictureSize { get; set; } = new(112f, 112f);

    protected override void OnCreate()
    {
        buThis ??= Owner.Get<UiButton>();
        if (buThis is not null)
        {
            buThis.Clicked += _ => ButtonClick();
        }
    }

    protected override void OnUpdate()
    {
        if (buThis is null)
        {
            return;
        }

        var grow = bLocked ? 1f : buThis.State switch
        {
            ButtonState.Hover => HoverGrowth,
            ButtonState.Pressed => 0.96f,
            _ => 1f,
        };
        var size = PictureSize * grow;
        foreach (var image in (ReadOnlySpan<UiImage?>)[imaRenderNomarl, imaRenderHard, imaRenderNightmate, imaLocked])
        {
            if (image is not null)
            {
                image.Size = size;
            }
        }
    }

    public void Init(int _level, int _star, DIFFICUFT _difficuft, bool _lock)
    {
        iLevel = _level;
        iStar = _star;
        eDifficuft = _difficuft;
        bLocked = _lock && !Testing;
        if (txtText is not null)
        {
            txtText.Text = (_level + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            txtText.Color = null;
        }

        imaLocked?.Owner.SetActive(false);
        SetImage();
    }

    public void SetImage()
    {
        var selection = MainCode_LevelSelection.Instance;
        if (iStar < 0)
        {
            Show(imaRenderNomarl, selection?.LIST_SPRITE_OF_BUTTON_LEVEL_NORMAL, 0);
            if (txtText is not null)
            {
                // The you-are-here board shows the number instead.
                txtText.Text = "";
            }

            ShowOnly(imaRenderNomarl);
            return;
        }

        switch (eDifficuft)
        {
            case DIFFICUFT.Nightmate:
                Show(imaRenderNightmate, selection?.LIST_SPRITE_OF_BUTTON_LEVEL_NIGHTMATE, iStar);
                ShowOnly(imaRenderNightmate);
                break;
            case DIFFICUFT.Hard:
                Show(imaRenderHard, selection?.LIST_SPRITE_OF_BUTTON_LEVEL_HARD, iStar);
                ShowOnly(imaRenderHard);
                break;
            case DIFFICUFT.Normal:
                Show(imaRenderNomarl, selection?.LIST_SPRITE_OF_BUTTON_LEVEL_NORMAL, iStar);
                ShowOnly(imaRenderNomarl);
                break;
        }
    }

    /// <summary>A level not reachable: in testing mode it opens anyway; otherwise its pictures go, its number turns
    /// clear and the padlocked stone stands in their place.</summary>
    public void Hide(int _index)
    {
        if (Testing)
        {
            bLocked = false;
            iLevel = _index;
            if (txtText is not null)
            {
                txtText.Text = (_index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            }

            return;
        }

        ShowOnly(null);
        imaLocked?.Owner.SetActive(true);
        if (txtText is not null)
        {
            txtText.Color = Color.White with { A = 0 };
        }
    }

    public void ButtonClick()
    {
        var data = TheDataManager.Instance;
        if (data is null)
        {
            return;
        }

        data.THE_PLAYER_DATA.iCurrentLevel = iLevel;
        if (bLocked)
        {
            Host.Log.Info("LOCKED");
            return;
        }

        GameSound.PlaySoundInGame(SOUND_IN_GAME.battle_start);
        ThePopupManager.Required.Show(ThePopupManager.POP_UP.Ready);
    }

    private static bool Testing => TheDataManager.Required.THE_PLAYER_DATA.TESTING_MODE;

    private static void Show(UiImage? image, List<Sprite>? sprites, int index)
    {
        if (image is not null && sprites is not null && index >= 0 && index < sprites.Count)
        {
            image.Sprite = sprites[index];
        }
    }

    private void ShowOnly(UiImage? shown)
    {
        foreach (var image in (ReadOnlySpan<UiImage?>)[imaRenderNomarl, imaRenderHard, imaRenderNightmate])
        {
            image?.Owner.SetActive(image == shown);
        }
    }
}
