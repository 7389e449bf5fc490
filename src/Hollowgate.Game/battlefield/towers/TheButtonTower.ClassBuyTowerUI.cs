using Hollowgate.Engine.Ui;
using Hollowgate.Game.assets.looks;
using Hollowgate.Game.core;
using Hollowgate.Game.data;
using static Hollowgate.Game.data.TheEnumManager;
using static Hollowgate.Game.core.TheSound;

namespace Hollowgate.Game.battlefield.towers;

public sealed partial class TheButtonTower
{
    /// <summary>One buy button: the kind it builds, its price label and its lock.</summary>
    public sealed class ClassBuyTowerUI
    {
        public UiButton? buButtonBuyTower;
        public TOWER eTowerKind;
        public TowerData? TOWER_DATA;

        /// <summary>The price label and the lock, the button's two children.</summary>
        public UiText? PriceLabel;
        public UiImage? LockImage;

        /// <summary>The kind's picture, greyed while locked, and the coin beside the price.</summary>
        public UiImage? IconImage;
        public UiImage? CoinImage;

        private TheButtonTower? _owner;

        // The price the label shows, so a refresh with the same price writes no new text (refreshes come with every coin).
        private int _shownPrice = -1;

        public void Init(TheButtonTower owner)
        {
            _owner = owner;
            TOWER_DATA = TheDataManager.Required.TOWER_DATA_MANAGER.Get(eTowerKind);
            var player = TheDataManager.Required.THE_PLAYER_DATA;
            TOWER_DATA?.SetUnlockWithLevel((player?.iCurrentLevel ?? 0) + 1);
            if (buButtonBuyTower is not null)
            {
                buButtonBuyTower.Clicked += _ => BuyTower();
            }

            ShowInfo();
        }

        public bool IsUnlocked => TOWER_DATA?.bUNLOCK ?? false;

        public int Price => TOWER_DATA?.GetPriceToBuild(TOWER_LEVEL.level_1) ?? 0;

        /// <summary>Unlocked: white face, the price, no lock. Locked: grey face, no price, the lock. Clickable either way.</summary>
        public void ShowInfo()
        {
            var unlocked = IsUnlocked;
            if (buButtonBuyTower is not null)
            {
                buButtonBuyTower.ForcedState = unlocked ? null : BoardStyle.Greyed;
            }

            var price = unlocked ? Price : -1;
            if (PriceLabel is not null && price != _shownPrice)
            {
                PriceLabel.Text = unlocked ? price.ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
                _shownPrice = price;
            }

            if (LockImage is not null)
            {
                LockImage.Tint = unlocked ? Engine.Graphics.Color.Transparent : Engine.Graphics.Color.White;
            }

            if (IconImage is not null)
            {
                IconImage.Tint = unlocked ? Engine.Graphics.Color.White : BoardStyle.LockedIconTint;
            }

            if (CoinImage is not null)
            {
                CoinImage.Tint = unlocked ? Engine.Graphics.Color.White : Engine.Graphics.Color.Transparent;
            }
        }

        public void BuyTower()
        {
            if (!IsUnlocked)
            {
                GameSound.PlaySoundInGame(SOUND_IN_GAME.ui_click_back);
                return;
            }

            _owner?.Build(this);
        }
    }
}
