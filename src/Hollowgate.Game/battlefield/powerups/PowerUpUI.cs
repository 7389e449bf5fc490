using System.Numerics;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.battlefield.level;
using Hollowgate.Game.core;
using Hollowgate.Game.data;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.battlefield.powerups;

public sealed partial class TheSkillManager
{
    /// <summary>
    /// One button of the power-up board: its stock (kept in the player record), its grey look when empty, its
    /// cooldown ring, arming on a click and firing at a battlefield point.
    /// </summary>
    public sealed class PowerUpUI
    {
        public POWER_UP ePowerUp;
        public UiButton? buCall;
        public UiText? txtCurrentValue;
        public Color coGray;

        /// <summary>The button's own picture: the image on its first child.</summary>
        public Sprite? sptSprite;
        public CircleTime? thisCircleTime;

        /// <summary>The marker left where the power-up is fired.</summary>
        public ObjectTemplate? objEffect;

        private TheSkillManager? _manager;
        private UiImage? _picture;
        private Action<UiButton>? _onClick;

        public PowerUpUI() => coGray = new Color(204, 204, 204, 255);

        /// <summary>The stock: read from the player record; written back with negatives raised to 0 (the record saves).</summary>
        public int iCurrentValue
        {
            get => TheDataManager.Required.THE_PLAYER_DATA.GetNumberOfSkill(ePowerUp);
            set => TheDataManager.Required.THE_PLAYER_DATA.SetNumberOfSkill(ePowerUp, value < 0 ? 0 : value);
        }

        public bool isReady => iCurrentValue >= 1 && (thisCircleTime?.IsReady() ?? true);

        /// <summary>The button's picture (tinted grey when the stock is out).</summary>
        public UiImage? Picture => _picture;

        internal void Attach(TheSkillManager manager) => _manager = manager;

        public void Init()
        {
            var owner = buCall?.Owner;
            thisCircleTime = owner?.FindChild("CircleTime")?.Get<CircleTime>();
            if (buCall is not null)
            {
                _onClick ??= _ => SetPowerUp();
                buCall.Clicked -= _onClick;
                buCall.Clicked += _onClick;
            }

            txtCurrentValue = owner is null ? null : UiFind.FirstText(owner);
            _picture = owner is { ChildCount: > 0 } ? owner.GetChild(0).Get<UiImage>() : null;
            sptSprite = _picture?.Sprite;
            iCurrentValue = iCurrentValue;
            UpdateUIStatus();
        }

        public void UpdateUIStatus()
        {
            var stock = iCurrentValue;
            if (txtCurrentValue is not null)
            {
                txtCurrentValue.Text = NumberTexts.Of(stock);
            }

            if (_picture is not null)
            {
                _picture.Tint = stock != 0 ? Color.White : coGray;
            }

            // An empty badge also shows the theme's disabled face, so it does not light up under the mouse.
            if (buCall is not null)
            {
                buCall.Interactable = stock != 0;
            }
        }

        /// <summary>Arms the power-up (the button's click): the HUD button takes its picture and the board closes.</summary>
        public void SetPowerUp()
        {
            if (!isReady || !CanTakeEffect())
            {
                return;
            }

            var manager = Manager;
            GameSound.PlaySoundInGame(TheSound.SOUND_IN_GAME.ui_click_next);
            if (manager is not null)
            {
                manager.eCURRENT_SKILL = ePowerUp;
                if (manager.imaMainIcon is { } icon)
                {
                    icon.Sprite = sptSprite;
                    SetHighlight(icon, 255);
                }
            }

            MainCode_Gameplay.Required.SetInput(MainCode_Gameplay.INPUT_PLAYER.ReadyToUseSkill);
            PlayEvents.PostPowerUpBoardChanged();
            UpdateUIStatus();
        }

        /// <summary>Fires the power-up at a world point: the stock drops by one and the cooldown starts.</summary>
        public void Active(Vector2 _pos)
        {
            if (!isReady || !CanTakeEffect())
            {
                return;
            }

            var manager = Manager;
            iCurrentValue -= 1;
            battlefield.level.LevelTally.Required.PowerUpUsed();
            thisCircleTime?.StartCount();
            // Guardians set down on a road stand on its line, from where they reach the whole band.
            var at = ePowerUp == POWER_UP.guardian ? GuardianGround.Of(_pos) : _pos;
            if (manager is not null && objEffect is not null)
            {
                manager.Placed.Place(objEffect, at, manager.World);
            }

            TakeEffect(manager, at);
            MainCode_Gameplay.Required.SetInput(MainCode_Gameplay.INPUT_PLAYER.Normal);
            UpdateUIStatus();
            if (manager?.imaMainIcon is { } icon)
            {
                icon.Sprite = manager.sprMainIcon;
                PlayEvents.PostPowerUpBoardChanged();
                SetHighlight(icon, 0);
            }
            else
            {
                PlayEvents.PostPowerUpBoardChanged();
            }

            TheEventManager.PostGameEvent_OnUpdateBoardInfo();
        }

        private TheSkillManager? Manager => _manager ?? Instance;

        private void TakeEffect(TheSkillManager? manager, Vector2 pos)
        {
            var pools = battlefield.enemies.TheObjPoolingManager.Instance;
            switch (ePowerUp)
            {
                case POWER_UP.guardian:
                    var active = TheDataManager.Required.UPGRADE_DATA_MANAGER.Get(UPGRADE.Reinforcement_2To3Man)?.ACTIVED ?? false;
                    var group = active ? pools?.objSkill_Reinforcements_3Mans : pools?.objSkill_Reinforcements_2Mans;
                    if (manager is not null && group is not null)
                    {
                        manager.Placed.Place(group, pos, manager.World);
                    }

                    GameSound.PlaySoundInGame(TheSound.SOUND_IN_GAME.skill_soldier);
                    GameSound.PlaySoundInGame(TheSound.SOUND_IN_GAME.soldier_no_fair);
                    break;
                case POWER_UP.freeze:
                    manager?.PostPowerUpEvent(POWER_UP.freeze, pos);
                    GameSound.PlaySoundInGame(TheSound.SOUND_IN_GAME.skill_freeze);
                    break;
                case POWER_UP.fire_of_lord:
                    manager?.StartRoutine(manager.IEFireFromSky(FireballsPerUse, pos));
                    GameSound.PlaySoundInGame(TheSound.SOUND_IN_GAME.skill_lord_fire);
                    break;
                case POWER_UP.mine_on_road:
                    if (manager is not null && pools?.objSkill_MineOfRoad is { } mine)
                    {
                        manager.Placed.Place(mine, pos, manager.World);
                    }

                    break;
                case POWER_UP.poison:
                    if (manager is not null && pools?.objSkill_PondOfPoison is { } pond)
                    {
                        manager.Placed.Place(pond, pos, manager.World);
                    }

                    GameSound.PlaySoundInGame(TheSound.SOUND_IN_GAME.skill_poison);
                    break;
            }
        }

        /// <summary>A power-up whose objects this scene lacks (the soldier groups before the barracks exist) is not
        /// spent: the player would pay a stock for nothing.</summary>
        private bool CanTakeEffect()
        {
            var pools = battlefield.enemies.TheObjPoolingManager.Instance;
            return ePowerUp switch
            {
                POWER_UP.guardian => pools?.objSkill_Reinforcements_2Mans is not null && pools.objSkill_Reinforcements_3Mans is not null,
                POWER_UP.mine_on_road => pools?.objSkill_MineOfRoad is not null,
                POWER_UP.poison => pools?.objSkill_PondOfPoison is not null,
                _ => true,
            };
        }

        private static void SetHighlight(UiImage icon, byte alpha)
        {
            if (icon.Owner.ChildCount > 0 && icon.Owner.GetChild(0).Get<UiImage>() is { } glow)
            {
                glow.Tint = Color.White with { A = alpha };
            }
        }
    }
}
