using System.Numerics;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.assets.looks;

namespace Hollowgate.Game.battlefield.towers;

/// <summary>The small round button with a back arrow shown on a spot while its last build or sell can be taken back.</summary>
public sealed class UndoChip
{
    private UndoChip(UiButton button) => Button = button;

    public UiButton Button { get; }

    /// <summary>Whether the chip stands on a tower (after a sell it is undone, the spot is bare; after a build, a tower).</summary>
    public bool OverTower { get; set; }

    public bool Showing => Button.Owner.ActiveSelf;

    public static UndoChip Create(SceneObject canvas, TheButtonTower owner)
    {
        var obj = canvas.AddChild(new SceneObject("UndoChip"));
        var button = obj.Add(new UiButton
        {
            Anchor = Vector2.Zero,
            Pivot = Vector2.Zero,
            Size = new Vector2(BoardStyle.UndoChipSide, BoardStyle.UndoChipSide),
            Style = BoardStyle.UndoChip,
            Icon = BoardStyle.UndoIcon,
            IconShare = 0.62f,
        });
        button.Clicked += _ => owner.UndoLastSlip();
        obj.SetActive(false);
        return new UndoChip(button);
    }

    public void Show(bool on)
    {
        if (Button.Owner.ActiveSelf != on)
        {
            Button.Owner.SetActive(on);
        }
    }
}
