using System.Globalization;
using System.Numerics;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.data;
using Hollowgate.Game.level.files;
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

    private int _shown = -1;

    public List<ButtonLevel> Stations { get; } = [];

    /// <summary>Each level's file, or null where it could not be read.</summary>
    public List<LevelDefinition?> Levels { get; } = [];

    public UiStack? Card { get; set; }

    public UiText? Name { get; set; }

    public UiText? Details { get; set; }

    public StarRowWidget?[] ModeStars { get; } = new StarRowWidget?[3];

    public SceneObject?[] ModeRows { get; } = new SceneObject?[3];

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

        var player = TheDataManager.Instance?.THE_PLAYER_DATA;
        var locked = station.bLocked;
        for (var m = 0; m < 3; m++)
        {
            var stars = player?.GetStar(index, (DIFFICUFT)m) ?? -1;
            ModeRows[m]?.SetActive(!locked && (m == 0 || stars > 0));
            if (ModeStars[m] is { } row)
            {
                row.Filled = Math.Max(0, stars);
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
            Card.Offset = button.Offset + new Vector2(0f, below ? Above * 0.8f : -Above);
        }
    }
}
