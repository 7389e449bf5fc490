using System.Numerics;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.assets.art;

namespace Hollowgate.Game.screens.loading;

/// <summary>Builds the loading curtain: a layer above the popups with the two gate wings, the seal and its word.</summary>
public static class LoadingCurtain
{
    /// <summary>Above the popup layer, so the curtain covers a popup closing under it.</summary>
    public const int SortOrder = 300;

    public static SceneObject Build(PopupArt art)
    {
        var root = new SceneObject(nameof(Loading));
        root.Add(new UiCanvas { SortOrder = SortOrder });
        var wingSize = new Vector2(1100, 1100);
        var left = root.AddChild(new SceneObject("LeftWing")).Add(new UiImage { Sprite = art.Wing(left: true), Size = wingSize, Pivot = new Vector2(1f, 0.5f), BlocksPointer = true });
        var right = root.AddChild(new SceneObject("RightWing")).Add(new UiImage { Sprite = art.Wing(left: false), Size = wingSize, Pivot = new Vector2(0f, 0.5f), BlocksPointer = true });
        var seal = root.AddChild(new SceneObject("Seal")).Add(new UiImage { Sprite = art.Seal(180), Size = new Vector2(180, 180), Offset = new Vector2(0, -30) });
        var word = root.AddChild(new SceneObject("Word")).Add(new UiText { Text = "Loading...", Style = UiTheme.Title, Offset = new Vector2(0, 96), FitContent = true });
        root.Add(new Loading { imaLeftWing = left, imaRightWing = right, imaSeal = seal, txtLoading = word });
        root.KeepAcrossScenes();
        return root;
    }
}
