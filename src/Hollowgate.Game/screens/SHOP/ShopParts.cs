using System.Numerics;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.assets.looks;

namespace Hollowgate.Game.screens.SHOP;

/// <summary>The pieces every shop track is made of, named as the tracks look them up.</summary>
internal static class ShopParts
{
    public const float CardWidth = 190f;

    /// <summary>The first descendant of that name, depth first.</summary>
    public static SceneObject? Find(SceneObject root, string name)
    {
        foreach (var child in root.Children)
        {
            if (child.Name == name)
            {
                return child;
            }

            if (Find(child, name) is { } deeper)
            {
                return deeper;
            }
        }

        return null;
    }

    public static T Need<T>(SceneObject root, string name)
        where T : Component =>
        Find(root, name)?.Get<T>() ?? throw new InvalidOperationException($"the shop track '{root.Name}' has no {typeof(T).Name} named '{name}'");

    public static SceneObject Card(World world, SceneObject parent, string name, float height)
    {
        var card = world.Create(name, parent);
        card.Add(new UiStack { Background = HollowgateTheme.Card, Padding = new UiInsets(12f, 12f), Spacing = 6f, Size = new Vector2(CardWidth, height), FitContent = false });
        return card;
    }

    public static UiImage Picture(World world, SceneObject parent, Sprite sprite, float side = 84f) =>
        world.Create("Picture", parent).Add(new UiImage { Sprite = sprite, Size = new Vector2(side, side), PreserveAspect = true });

    public static UiText Text(World world, SceneObject parent, string name, string style, float width = CardWidth - 24f, bool wrap = false) =>
        world.Create(name, parent).Add(new UiText { Style = style, FitContent = true, Wrap = wrap, Size = new Vector2(width, 30f) });

    /// <summary>A wrapped text of a fixed height, so the cards of a row keep their parts level.</summary>
    public static UiText Block(World world, SceneObject parent, string name, string style, float width, float height) =>
        world.Create(name, parent).Add(new UiText { Style = style, Wrap = true, Size = new Vector2(width, height) });

    /// <summary>A buy button with the gem icon before its price ("Text_Price" inside it is the button's label).</summary>
    public static UiButton BuyButton(World world, SceneObject parent, string name = "ButtonBuy") =>
        world.Create(name, parent).Add(new UiButton { Style = UiTheme.Primary, Icon = HollowgateTheme.Gem, Size = new Vector2(150f, 62f), IconShare = 0.7f });
}
