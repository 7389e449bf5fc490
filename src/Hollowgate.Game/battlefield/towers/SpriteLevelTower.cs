using Hollowgate.Engine.Core;
using Hollowgate.Engine.Graphics;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.battlefield.towers;

/// <summary>The kinds whose look is one sprite per level (the archer, the witch's tower, the musketeers): the
/// range circle, the level's sprite, and the glow under the tower that comes with the top level.</summary>
public abstract class SpriteLevelTower : Tower
{
    public SceneObject? m_objCricleRange;
    public List<Sprite> LIST_TOWER_SPRITE = [];
    public SpriteRenderer? sprTowerRender;
    public SceneObject? objEffMagicCircle;

    public override void Init()
    {
        base.Init();
        objEffMagicCircle?.SetActive(false);
    }

    public override void ShowCircle() => ShowRangeCircle(m_objCricleRange);

    public override void SetTowerRender(TOWER_LEVEL _level)
    {
        if (sprTowerRender is not null && (int)_level < LIST_TOWER_SPRITE.Count)
        {
            sprTowerRender.Sprite = LIST_TOWER_SPRITE[(int)_level];
        }

        if (_level == TOWER_LEVEL.level_4)
        {
            objEffMagicCircle?.SetActive(true);
        }
    }
}
