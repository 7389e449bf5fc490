/*
 * Builds and fills the results card of a finished level: eight labelled figures in two columns of
 * four, then a line with the best result and three stars. The constructor makes the widgets once
 * and keeps the ones that change; Fill rewrites their texts, sprites and tints and can run again
 * on the same card. Labels and figures are paired only by index, so _labels and the array in Fill
 * must keep the same order.
 */
using System.Globalization;
using System.Numerics;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.assets.art;
using Hollowgate.Game.assets.looks;
using Hollowgate.Game.battlefield.level;
using Hollowgate.Game.data;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.screens;

/// <summary>
/// The compact panel under an end-of-level popup: what happened in the level, in two columns of figures, and the
/// best result so far on this level and mode. It only shows; it changes nothing the popups decide.
/// </summary>
public sealed class LevelSummaryPanel
{
    private const float LabelWidth = 196f;
    private const float ValueWidth = 84f;

    /// <summary>
    /// The first four entries form the left column and the last four the right one.
    /// </summary>
    private readonly string[] _labels =
    [
        "Enemies killed", "Let through", "Time played", "Power-ups used",
        "Coins earned", "Coins spent", "Towers built", "Upgraded / sold",
    ];

    private readonly UiText[] _values = new UiText[8];
    private readonly UiImage[] _bestStars = new UiImage[3];
    private readonly UiText _bestLabel;
    private readonly Sprite _empty;
    private readonly PopupArt _art;

    public LevelSummaryPanel(ThePopupManager manager, SceneObject parent)
    {
        var world = manager.World;
        _art = manager.ART;
        _empty = _art.Star(PopupArt.EmptyStar, 30);
        var panel = world.Create("Summary", parent);
        panel.Add(new UiStack { Background = HollowgateTheme.Card, Padding = new UiInsets(22f, 12f, 22f, 14f), Spacing = 4f });
        for (var row = 0; row < 4; row++)
        {
            var line = PopupParts.Row(world, panel, "Row" + row, 0f);
            for (var column = 0; column < 2; column++)
            {
                // Widgets are made row by row, but the figures are numbered down the columns: row
                // 1 holds 1, "Let through", and 1 * 4 + 1 = 5, "Coins spent".
                var i = (column * 4) + row;
                if (column == 1)
                {
                    world.Create("Gap", line).Add(new UiSpacer { Size = new Vector2(36f, 1f) });
                }

                PopupParts.Text(world, line, "Label" + i, _labels[i], HollowgateTheme.SummaryLabel, new Vector2(LabelWidth, 32f), TextAlign.Left);
                _values[i] = PopupParts.Text(world, line, "Value" + i, "0", HollowgateTheme.SummaryValue, new Vector2(ValueWidth, 32f), TextAlign.Right);
            }
        }

        var best = PopupParts.Row(world, panel, "Best", 6f);
        // The parts of a figure row add up to 2 * (196 + 84) + 36 = 596; this label and three
        // stars of 30 take 576, which leaves a little for gaps. A change to LabelWidth or
        // ValueWidth should be matched here.
        _bestLabel = PopupParts.Text(world, best, "BestLabel", "Best", HollowgateTheme.SummaryValue, new Vector2(486f, 36f), TextAlign.Left);
        for (var i = 0; i < 3; i++)
        {
            _bestStars[i] = PopupParts.Image(world, best, "BestStar" + i, _empty, 30f);
        }
    }

    /// <summary>Writes the figures; <paramref name="player"/> gives the best result, read after the popup stored its own.</summary>
    public void Fill(LevelSummary? summary, ThePlayerData? player, bool won, bool newBest)
    {
        _ = won;
        var s = summary ?? default;
        string[] shown =
        [
            Number(s.Killed), Number(s.LetThrough), Clock(s.SecondsPlayed), Number(s.PowerUpsUsed),
            Number(s.CoinsEarned), Number(s.CoinsSpent), Number(s.TowersBuilt), Number(s.TowersUpgraded) + " / " + Number(s.TowersSold),
        ];
        // Runs over the eight text widgets, so the array above needs an entry for each or the
        // index throws.
        for (var i = 0; i < _values.Length; i++)
        {
            _values[i].Text = shown[i];
        }

        var mode = player?.GAME_DIFFICUFT ?? DIFFICUFT.Normal;
        var best = player?.GetStar(player.iCurrentLevel, mode) ?? -1;
        // A new best is announced whatever the stored stars say. Otherwise 0 and -1, which also
        // stands for a missing player record, both read as not yet won.
        _bestLabel.Text = newBest ? $"New best in {ModeName(mode)}!"
            : best > 0 ? $"Best in {ModeName(mode)}"
            : $"Not yet won in {ModeName(mode)}";
        // The won star depends on the mode, so it is fetched on each call, unlike the empty one
        // kept since construction.
        var filled = _art.Star(mode, 30);
        _art.Realize(filled);
        for (var i = 0; i < _bestStars.Length; i++)
        {
            // With a best of 2, stars 0 and 1 are filled and star 2 is empty and dimmed; with -1
            // all three are empty. Both branches set the tint, so no dimming is left over from an
            // earlier call.
            _bestStars[i].Sprite = i < best ? filled : _empty;
            _bestStars[i].Tint = i < best ? Color.White : new Color(255, 255, 255, 150);
        }
    }

    /// <summary>
    /// Takes the same 0 to 7 index as _labels; another index throws.
    /// </summary>
    public string ValueText(int index) => _values[index].Text;

    public string BestText => _bestLabel.Text;

    /// <summary>The mode as the player reads it (the code's own spelling of the hardest mode stays in the code).</summary>
    public static string ModeName(DIFFICUFT mode) => mode == DIFFICUFT.Nightmate ? "Nightmare" : mode.ToString();

    /// <summary>
    /// Groups thousands the same way under every system language: 12500 gives "12,500".
    /// </summary>
    private static string Number(int n) => n.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>Minutes and seconds: "4:07".</summary>
    public static string Clock(float seconds)
    {
        // Negative time counts as zero and fractions are cut off, so 247.9 gives "4:07". Minutes
        // do not roll over into hours: 3725 gives "62:05".
        var whole = (int)MathF.Max(0f, seconds);
        return $"{whole / 60}:{whole % 60:00}";
    }
}
