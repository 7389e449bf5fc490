using System.Globalization;
using System.Numerics;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.assets.looks;
using Hollowgate.Game.battlefield.level;
using Hollowgate.Game.core;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.battlefield.towers;

/// <summary>
/// The two boards as UI: the buy board (one button per kind, icon, price, lock) and the upgrade-or-sell board,
/// both placed next to the spot or tower they belong to, plus the tooltip of a hovered buy button.
/// </summary>
public sealed class BoardViews
{
    /// <summary>World units the board keeps above and below its spot (<see cref="BoardStyle"/>).</summary>
    public const float AboveSpot = BoardStyle.AboveSpot;
    public const float AboveTower = BoardStyle.AboveTower;
    public const float BelowSpot = BoardStyle.BelowSpot;

    private UiPanel? _buy;
    private UiPanel? _upgrade;
    private UiText? _upgradePrice;
    private UiText? _sellPrice;
    private UiImage? _upgradeIcon;
    private UiPanel? _tip;
    private UiText? _tipTitle;
    private UiText? _tipBody;
    private TheButtonTower.ClassBuyTowerUI? _tipFor;

    public UiPanel? Tooltip => _tip;

    /// <summary>The build board, for checks of where it opens.</summary>
    public UiPanel? BuyPanel => _buy;

    /// <summary>The upgrade-or-sell board, for checks of where it opens.</summary>
    public UiPanel? UpgradePanel => _upgrade;

    /// <summary>Builds the boards under a new canvas and fills the button tower's fields.</summary>
    public static SceneObject Create(TheButtonTower owner, IReadOnlyList<TOWER> kinds)
    {
        var views = new BoardViews();
        owner.Views = views;
        var canvas = new SceneObject("BoardCanvas");
        canvas.Add(new UiCanvas { SortOrder = 10 });

        var area = canvas.AddChild(new SceneObject("AreaNotAllowInput"));
        area.Add(new UiSpacer { Stretch = true });
        owner.AREA_NOT_ALLOW_PLAYER_INPUT = area;
        owner.objBackgroundColliderForUI = canvas.AddChild(new SceneObject("BackgroundCollider"));

        var buy = canvas.AddChild(new SceneObject("BoardBuyTower"));
        views._buy = buy.Add(Panel(BoardStyle.BuyBoardSize(kinds.Count)));
        owner.objBoardBuyTower = buy;
        for (var i = 0; i < kinds.Count; i++)
        {
            owner.LIST_BUY_TOWER_UI.Add(BuyButton(buy, kinds[i], BoardStyle.BuyButtonAt(i, kinds.Count)));
        }

        var upgrade = canvas.AddChild(new SceneObject("BoardUpgradeTower"));
        views._upgrade = upgrade.Add(Panel(new Vector2((2 * BoardStyle.ActionWidth) + (3 * BoardStyle.Gap), BoardStyle.ActionHeight + (2 * BoardStyle.Gap))));
        owner.objBoardUpradeTower = upgrade;
        (owner.buUpgradeTower, views._upgradePrice, views._upgradeIcon) = ActionButton(upgrade, "Upgrade", BoardStyle.UpgradeButton, TowerLook.UpgradeIcon, 0);
        (owner.buSellTower, views._sellPrice, _) = ActionButton(upgrade, "Sell", BoardStyle.SellButton, TowerLook.SellIcon, 1);

        views.Chip = UndoChip.Create(canvas, owner);
        var tip = canvas.AddChild(new SceneObject("BuyTooltip"));
        views._tip = tip.Add(new UiPanel
        {
            Anchor = Vector2.Zero,
            Pivot = new Vector2(0f, 1f),
            Size = new Vector2(260f, 142f),
            Style = BoardStyle.Tooltip,
            BlocksPointer = false,
        });
        views._tipTitle = tip.AddChild(new SceneObject("Title")).Add(new UiText
        {
            Anchor = new Vector2(0f, 0f), Pivot = Vector2.Zero, Offset = new Vector2(16f, 10f), Size = new Vector2(228f, 30f),
            Style = BoardStyle.TipTitle, Align = TextAlign.Left,
            // A hover card lies over the board's other buttons on purpose, while the pointer rests.
            MayOverlap = true,
        });
        views._tipBody = tip.AddChild(new SceneObject("Body")).Add(new UiText
        {
            Anchor = new Vector2(0f, 0f), Pivot = Vector2.Zero, Offset = new Vector2(16f, 42f), Size = new Vector2(228f, 90f),
            Style = BoardStyle.TipBody, Align = TextAlign.Left,
            MayOverlap = true,
        });
        tip.SetActive(false);
        return canvas;
    }

    private static UiPanel Panel(Vector2 size) => new()
    {
        Anchor = Vector2.Zero,
        Pivot = new Vector2(0.5f, 1f),
        Size = size,
        Style = BoardStyle.Panel,
    };

    private static TheButtonTower.ClassBuyTowerUI BuyButton(SceneObject board, TOWER kind, Vector2 at)
    {
        var obj = board.AddChild(new SceneObject("Buy_" + kind));
        var button = obj.Add(new UiButton
        {
            Anchor = Vector2.Zero, Pivot = Vector2.Zero, Offset = at,
            Size = new Vector2(BoardStyle.ButtonWidth, BoardStyle.ButtonHeight),
            Style = BoardStyle.BuyButton,
        });
        var icon = obj.AddChild(new SceneObject("Icon")).Add(new UiImage
        {
            Anchor = new Vector2(0.5f, 0f), Pivot = new Vector2(0.5f, 0f), Offset = new Vector2(0f, 2f), Size = new Vector2(84f, 80f),
            Sprite = TowerLook.Icon(kind), PreserveAspect = true,
        });
        obj.AddChild(new SceneObject("Coin")).Add(new UiImage
        {
            Anchor = new Vector2(0.5f, 1f), Pivot = new Vector2(1f, 1f), Offset = new Vector2(-14f, -7f), Size = new Vector2(20f, 20f), Icon = HollowgateTheme.Coin,
        });
        var price = obj.AddChild(new SceneObject("Price")).Add(new UiText
        {
            Anchor = new Vector2(0.5f, 1f), Pivot = new Vector2(0f, 1f), Offset = new Vector2(-12f, -4f), Size = new Vector2(56f, 26f),
            Style = BoardStyle.Price, Align = TextAlign.Left, BlocksPointer = false,
        });
        // Added last, so the lock draws over the greyed icon, where the price would be.
        var lockImage = obj.AddChild(new SceneObject("Lock")).Add(new UiImage
        {
            Anchor = new Vector2(0.5f, 1f), Pivot = new Vector2(0.5f, 1f), Offset = new Vector2(0f, -4f), Size = new Vector2(30f, 34f), Sprite = TowerLook.LockIcon, PreserveAspect = true,
        });
        return new TheButtonTower.ClassBuyTowerUI { buButtonBuyTower = button, eTowerKind = kind, PriceLabel = price, LockImage = lockImage, IconImage = icon, CoinImage = price.Owner.Parent!.FindChild("Coin")!.Get<UiImage>() };
    }

    private static (UiButton Button, UiText Price, UiImage Icon) ActionButton(SceneObject board, string name, string style, Sprite icon, int slot)
    {
        var obj = board.AddChild(new SceneObject(name));
        var button = obj.Add(new UiButton
        {
            Anchor = Vector2.Zero, Pivot = Vector2.Zero, Offset = new Vector2(BoardStyle.Gap + (slot * (BoardStyle.ActionWidth + BoardStyle.Gap)), BoardStyle.Gap),
            Size = new Vector2(BoardStyle.ActionWidth, BoardStyle.ActionHeight), Style = style,
        });
        var image = obj.AddChild(new SceneObject("Icon")).Add(new UiImage
        {
            Anchor = new Vector2(0.5f, 0f), Pivot = new Vector2(0.5f, 0f), Offset = new Vector2(0f, 6f), Size = new Vector2(52f, 48f), Sprite = icon, PreserveAspect = true,
        });
        obj.AddChild(new SceneObject("Coin")).Add(new UiImage
        {
            Anchor = new Vector2(0.5f, 1f), Pivot = new Vector2(1f, 1f), Offset = new Vector2(-16f, -11f), Size = new Vector2(22f, 22f), Icon = HollowgateTheme.Coin,
        });
        var price = obj.AddChild(new SceneObject("Price")).Add(new UiText
        {
            Anchor = new Vector2(0.5f, 1f), Pivot = new Vector2(0f, 1f), Offset = new Vector2(-12f, -8f), Size = new Vector2(64f, 28f),
            Style = BoardStyle.Price, Align = TextAlign.Left, BlocksPointer = false,
        });
        return (button, price, image);
    }

    /// <summary>The upgrade price (empty and greyed at the top level) and the refund.</summary>
    public void ShowUpgrade(string upgradePrice, string refund, bool canUpgrade)
    {
        if (_upgradePrice is not null)
        {
            _upgradePrice.Text = upgradePrice;
        }

        if (_sellPrice is not null)
        {
            _sellPrice.Text = refund;
        }

        if (_upgradeIcon is not null)
        {
            _upgradeIcon.Tint = canUpgrade ? Color.White : new Color(255, 255, 255, 90);
        }

        if (TheButtonTower.Required.buUpgradeTower is { } button)
        {
            button.ForcedState = canUpgrade ? null : BoardStyle.Greyed;
        }
    }

    public string UpgradeLabel => _upgradePrice?.Text ?? "";

    public string SellLabel => _sellPrice?.Text ?? "";

    /// <summary>
    /// Puts the open board beside what it belongs to, inside the screen, where it covers neither the HUD (the plank of
    /// hearts and coins, the power-up button and its open board) nor the spot or tower with its marker: above it, else
    /// below, else to its right or left; where every place covers something, the one that covers least.
    /// </summary>
    public void Place(TheButtonTower owner)
    {
        var board = owner.CurrentBoard switch
        {
            TheButtonTower.Board.BuyTower => _buy,
            TheButtonTower.Board.UpgradeOfSell => _upgrade,
            _ => null,
        };
        if (board is not null && owner.BoardAnchor is { } at)
        {
            PlaceBeside(owner, board, at, owner.CurrentBoard == TheButtonTower.Board.UpgradeOfSell ? AboveTower : AboveSpot);
        }

        if (Chip is { } chip && owner.UndoAnchor is { } spot)
        {
            PlaceBeside(owner, chip.Button, spot, chip.OverTower ? AboveTower : AboveSpot, onItsSpot: true);
        }
    }

    /// <summary>The undo chip of the last build or sell: on the foot of its own spot, where it covers no other spot
    /// a tap may be meant for; where that would cover the HUD, beside the spot by the boards' rule.</summary>
    public UndoChip? Chip { get; set; }

    /// <summary>The placement rule of <see cref="Place"/>, for any element that belongs to a point of the battlefield;
    /// <paramref name="onItsSpot"/> tries the lower right corner of the spot itself first.</summary>
    private void PlaceBeside(TheButtonTower owner, UiElement board, Vector3 at, float up, bool onItsSpot = false)
    {
        if (MainCode_Gameplay.Required.m_CameraMain is not { } camera)
        {
            return;
        }

        var host = owner.Host;
        var (scale, design) = host.Ui.FitScreen(host.ScreenWidth, host.ScreenHeight);
        Vector2 ToDesign(float dx, float dy) => camera.WorldToScreen(new Vector2(at.X + dx, at.Y + dy), host.ScreenWidth, host.ScreenHeight) / scale;
        var topLeft = ToDesign(-TowerLook.HalfWidth, up);
        var bottomRight = ToDesign(TowerLook.HalfWidth, -BelowSpot);
        var keep = new RectF(topLeft.X, topLeft.Y, bottomRight.X - topLeft.X, bottomRight.Y - topLeft.Y);
        _covered.Clear();
        _covered.Add(keep);
        PlayEvents.PostCoveredAreas(_covered);

        var size = board.Size;
        var middle = keep.Center;
        Span<Vector2> places =
        [
            new(middle.X - (size.X / 2f), keep.Y - size.Y),
            new(middle.X - (size.X / 2f), keep.Bottom),
            new(keep.Right + SideGap, middle.Y - (size.Y / 2f)),
            new(keep.X - SideGap - size.X, middle.Y - (size.Y / 2f)),
        ];
        board.Pivot = Vector2.Zero;
        if (onItsSpot)
        {
            var corner = new Vector2(keep.Right - size.X, keep.Bottom - size.Y);
            if (Covered(new RectF(corner.X, corner.Y, size.X, size.Y), from: 1) <= 0f && corner.X >= 0f && corner.Y >= 0f
                && corner.X + size.X <= design.Width && corner.Y + size.Y <= design.Height)
            {
                board.Offset = corner;
                return;
            }
        }

        var best = Vector2.Zero;
        var bestCover = float.MaxValue;
        foreach (var place in places)
        {
            var x = Math.Clamp(place.X, ScreenMargin, MathF.Max(ScreenMargin, design.Width - size.X - ScreenMargin));
            var y = Math.Clamp(place.Y, ScreenMargin, MathF.Max(ScreenMargin, design.Height - size.Y - ScreenMargin));
            var cover = Covered(new RectF(x, y, size.X, size.Y));
            if (cover < bestCover)
            {
                best = new Vector2(x, y);
                bestCover = cover;
                if (cover <= 0f)
                {
                    break;
                }
            }
        }

        board.Pivot = Vector2.Zero;
        board.Offset = best;
    }

    /// <summary>Design units between a board and the screen's edge, and between a board at the side and the spot.</summary>
    private const float ScreenMargin = 4f;
    private const float SideGap = 6f;

    private readonly List<RectF> _covered = [];

    private float Covered(RectF rect, int from = 0)
    {
        var area = 0f;
        for (var i = from; i < _covered.Count; i++)
        {
            var r = _covered[i];
            var w = MathF.Min(rect.Right, r.Right) - MathF.Max(rect.X, r.X);
            var h = MathF.Min(rect.Bottom, r.Bottom) - MathF.Max(rect.Y, r.Y);
            area += w > 0f && h > 0f ? w * h : 0f;
        }

        return area;
    }

    /// <summary>Name, price and numbers of the hovered kind beside its button; hidden when nothing is hovered.</summary>
    public void ShowTooltip(TheButtonTower.ClassBuyTowerUI? hovered)
    {
        if (_tip is null)
        {
            return;
        }

        if (hovered?.TOWER_DATA is not { } data || hovered.buButtonBuyTower is not { } button)
        {
            _tip.Owner.SetActive(false);
            _tipFor = null;
            return;
        }

        _tip.Owner.SetActive(true);
        if (_tipFor == hovered)
        {
            return;
        }

        _tipFor = hovered;
        var c = CultureInfo.InvariantCulture;
        _tipTitle!.Text = data.strTowerName;
        var l = TOWER_LEVEL.level_1;
        _tipBody!.Text = hovered.IsUnlocked
            ? string.Create(c, $"Price {data.GetPriceToBuild(l)}\nDamage {data.GetDamage(l)} x{data.GetNumberOfBullet(l)}\nEvery {data.GetFireRate(l):0.##} s, range {data.GetRange(l):0.#}")
            : string.Create(c, $"Locked\nUnlocks on level {data.iLevelToUnlock}");
        var r = button.DesignRect;
        var width = _tip.Host.Ui.FitScreen(_tip.Host.ScreenWidth, _tip.Host.ScreenHeight).Design.Width;
        var x = Math.Clamp(r.X - 80f, 4f, MathF.Max(4f, width - 264f));
        var top = r.Y - 6f;
        _tip.Pivot = new Vector2(0f, 1f);
        if (top - _tip.Size.Y < 4f)
        {
            top = r.Bottom + 6f + _tip.Size.Y;
        }

        _tip.Offset = new Vector2(x, top);
    }
}
