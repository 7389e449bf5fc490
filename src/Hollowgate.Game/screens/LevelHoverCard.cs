using System.Globalization;
using System.Numerics;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.data.levels;
using Hollowgate.Game.data;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.screens;

/// <summary>
/// The card that follows the pointer over the map: the hovered level's name, its best stars in each mode and its
/// number of waves. A locked level shows only its name and "Locked". The texts are rewritten only when the
/// hovered level changes.
/// </summary>
public sealed class LevelHoverCard : Behaviour
{
    public const float Above = 96f;

    private const float SignGap = 8f;

    private int _shown = -1;

    public List<ButtonLevel> Stations { get; } = [];

    /// <summary>Each level's file, or null where it could not be read.</summary>
    public List<LevelDefinition?> Levels { get; } = [];

    public UiStack? Card { get; set; }

    /// <summary>The "you are here" sign over the current level: a card over that level stands above the sign.</summary>
    public UiElement? Sign { get; set; }

    public UiText? Name { get; set; }

    public UiText? Details { get; set; }

    /// <summary>Per mode, its three star pictures.</summary>
    public UiImage[][] ModeStars { get; } = [[], [], []];

    /// <summary>Per mode, its won star; and the empty socket.</summary>
    public Sprite?[] WonStar { get; } = new Sprite?[3];

    public Sprite? EmptyStar { get; set; }

    public SceneObject?[] ModeRows { get; } = new SceneObject?[3];

    /// <summary>How many stars each mode's row shows lit (for tests and the card's own check).</summary>
    public int Lit(int mode)
    {
        var lit = 0;
        foreach (var image in ModeStars[mode])
        {
            lit += image.Sprite == WonStar[mode] ? 1 : 0;
        }

        return lit;
    }

    /// <summary>The level under the pointer, or -1.</summary>
    public int Hovered => _shown;

    protected override void OnUpdate()
    {
        var hovered = -1;
        for (var i = 0; i < Stations.Count; i++)
        {
            if (Stations[i].buThis is { IsHovered: true })
            {
                hovered = i;
                break;
            }
        }

        if (hovered == _shown)
        {
            return;
        }

        _shown = hovered;
        Card?.Owner.SetActive(hovered >= 0);
        if (hovered >= 0)
        {
            Fill(hovered);
        }
    }

    private void Fill(int index)
    {
        var station = Stations[index];
        var level = index < Levels.Count ? Levels[index] : null;
        if (Name is not null)
        {
            Name.Text = $"{index + 1}. {level?.Name ?? "Level " + (index + 1)}";
        }

        var player = TheDataManager.Required.THE_PLAYER_DATA;
        var locked = station.bLocked;
        for (var m = 0; m < 3; m++)
        {
            var stars = player?.GetStar(index, (DIFFICUFT)m) ?? -1;
            ModeRows[m]?.SetActive(!locked && (m == 0 || stars > 0));
            for (var k = 0; k < ModeStars[m].Length; k++)
            {
                ModeStars[m][k].Sprite = k < stars ? WonStar[m] : EmptyStar;
            }
        }

        if (Details is not null)
        {
            Details.Text = locked ? "Locked: win the level before it"
                : level is null ? "Waves: ?"
                : "Waves: " + level.Waves.ToString(CultureInfo.InvariantCulture);
        }

        if (Card is not null && station.buThis is { } button)
        {
            // Above the station, or below it near the top of the map.
            var below = button.Offset.Y < 260f;
            Card.Pivot = new Vector2(0.5f, below ? 0f : 1f);
            var offset = button.Offset + new Vector2(0f, below ? Above * 0.8f : -Above);
            if (!below && Sign is { IsActiveAndEnabled: true } sign && MathF.Abs(sign.Offset.X - button.Offset.X) < 1f)
            {
                offset.Y = MathF.Min(offset.Y, sign.Offset.Y - (sign.Size.Y / 2f) - SignGap);
            }

            Card.Offset = offset;
        }
    }
}
