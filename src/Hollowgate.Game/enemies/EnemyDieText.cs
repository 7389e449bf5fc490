/*
 * Each activation gives the word a new random tilt about the Z axis and a random sprite from
 * LIST_SPRITE, so an object shown again does not keep its last look.
 */
using System.Numerics;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Graphics;

namespace Hollowgate.Game.enemies;

/// <summary>The little word that pops up where an ordinary enemy dies, tilted a little, picked at random.</summary>
public sealed class EnemyDieText : Behaviour
{
    public Transform? m_tranOfRender;
    public SpriteRenderer? m_spriteRender;
    public Sprite[] LIST_SPRITE = [];
    public int _index;

    protected override void OnCreate()
    {
        // The renderer is found first because the transform is taken from it; references already
        // set are kept.
        m_spriteRender ??= GetInChildren<SpriteRenderer>();
        m_tranOfRender ??= m_spriteRender?.Transform;
    }

    protected override void OnEnable()
    {
        var random = Host.Random;
        if (m_tranOfRender is not null)
        {
            m_tranOfRender.LocalEulerAngles = new Vector3(0f, 0f, random.Range(-13, 13));
        }

        // With no sprites to pick from, the tilt still applies and the current picture stays.
        if (LIST_SPRITE.Length == 0)
        {
            return;
        }

        _index = random.Range(0, LIST_SPRITE.Length);
        if (m_spriteRender is not null)
        {
            m_spriteRender.Sprite = LIST_SPRITE[_index];
        }
    }
}
