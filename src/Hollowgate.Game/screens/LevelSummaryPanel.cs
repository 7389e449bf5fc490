using System.Globalization;
using System.Numerics;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.data;
using Hollowgate.Game.level;
using Hollowgate.Game.services.art;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.screens;

/// <summary>
/// The compact panel under an end-of-level popup: what happened in the level, in two columns of figures, and the
/// best result so far on this level and mode. It only shows; it changes nothing the popups decide.
/// </summary>
public sealed class LevelSummaryPanel
{
    public const int Width = 600;
    public const int Height = 196;

    private static readonly string[] s_labels =
    [
        "Enemies killed", "Let through", "Time played", "Power-ups used",
        "Coins earned", "Coins spent", "Towers built", "Upgraded / sold",
    ];

    private readonly UiText[] _values = new UiText[8];
    private readonly UiImage[] _bestStars = new UiImage[3];
    private readonly UiText _bestLabel;
    private readonly Sprite _empty;
    private readonly PopupArt _art;

    public LevelSummaryPanel(PopupArt art, SceneObject parent, Vector2 offset)
    {
        _art = art;
        _empty = art.Star(PopupArt.EmptyStar, 30);
        var panelObject = parent.AddChild(new SceneObject("Summary"));
        panelObject.Add(new UiImage { Sprite = art.Inset(Width, Height), Size = new Vector2(Width, Height), Offset = offset });
        const float columnWidth = 262f;
        for (var i = 0; i < s_labels.Length; i++)
        {
            var column = i / 4;
            var row = i % 4;
            var x = 22f + (column * (columnWidth + 32f));
            var y = 16f + (row * 34f);
            var at = new Vector2(x, y);
            PopupWidgets.Text(panelObject, "Label" + i, s_labels[i], 23, Vector2.Zero, at, new Vector2(columnWidth, 32), PopupArt.InkText with { A = 210 }, TextAlign.Left).Pivot = Vector2.Zero;
            var value = PopupWidgets.Text(panelObject, "Value" + i, "0", 25, Vector2.Zero, at, new Vector2(columnWidth, 32), PopupArt.InkText, TextAlign.Right);
            value.Pivot = Vector2.Zero;
            _values[i] = value;
        }

        // A rule between the figures and the best result.
        var rule = panelObject.AddChild(new SceneObject("Rule"));
        rule.Add(new UiPanel { Color = PopupArt.InkText with { A = 60 }, BlocksPointer = false, Anchor = new Vector2(0.5f, 0f), Pivot = new Vector2(0.5f, 0f), Offset = new Vector2(0, 152f), Size = new Vector2(Width - 44, 2) });
        _bestLabel = PopupWidgets.Text(panelObject, "Best", "Best", 23, Vector2.Zero, new Vector2(22f, 158f), new Vector2(440, 32), PopupArt.InkText, TextAlign.Left);
        _bestLabel.Pivot = Vector2.Zero;
        for (var i = 0; i < 3; i++)
        {
            _bestStars[i] = PopupWidgets.Image(panelObject, "BestStar" + i, _empty, new Vector2(1f, 0f), new Vector2(-30f - ((2 - i) * 34f), 174f), new Vector2(30, 30));
        }
    }

    /// <summary>Writes the figures; <paramref name="player"/> gives the best result, read after the popup stored its own.</summary>
    public void Fill(LevelSummary? summary, ThePlayerData? player, bool won, bool newBest)
    {
        var s = summary ?? default;
        string[] shown =
        [
            Number(s.Killed), Number(s.LetThrough), Clock(s.SecondsPlayed), Number(s.PowerUpsUsed),
            Number(s.CoinsEarned), Number(s.CoinsSpent), Number(s.TowersBuilt), Number(s.TowersUpgraded) + " / " + Number(s.TowersSold),
        ];
        for (var i = 0; i < _values.Length; i++)
        {
            _values[i].Text = shown[i];
        }

        var mode = player?.GAME_DIFFICUFT ?? DIFFICUFT.Normal;
        var best = player?.GetStar(player.iCurrentLevel, mode) ?? -1;
        _bestLabel.Text = newBest ? $"New best in {ModeName(mode)}!"
            : best > 0 ? $"Best in {ModeName(mode)}"
            : $"Not yet won in {ModeName(mode)}";
        var filled = _art.Star(PopupArt.StarColour(mode), 30);
        _art.Realize(filled);
        for (var i = 0; i < _bestStars.Length; i++)
        {
            _bestStars[i].Sprite = i < best ? filled : _empty;
            _bestStars[i].Tint = i < best ? Color.White : new Color(255, 255, 255, 150);
        }
    }

    public string ValueText(int index) => _values[index].Text;

    public string BestText => _bestLabel.Text;

    /// <summary>The mode as the player reads it (the code's own spelling of the hardest mode stays in the code).</summary>
    public static string ModeName(DIFFICUFT mode) => mode == DIFFICUFT.Nightmate ? "Nightmare" : mode.ToString();

    private static string Number(int n) => n.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>Minutes and seconds: "4:07".</summary>
    public static string Clock(float seconds)
    {
        var whole = (int)MathF.Max(0f, seconds);
        return $"{whole / 60}:{whole % 60:00}";
    }
}
