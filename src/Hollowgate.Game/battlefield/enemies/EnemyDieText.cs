using System.Numerics;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Graphics;

namespace Hollowgate.Game.battlefield.enemies;

/// <summary>The little word that pops up where an ordinary enemy dies, tilted a little, picked at random.</summary>
public sealed class EnemyDieText : Behaviour
{
    public Transform? m_tranOfRender;
    public SpriteRenderer? m_spriteRender;
    public Sprite[] LIST_SPRITE = [];
    public int _index;

    /// <summary>The death texts drawn as world text, used when there are no pictures.</summary>
    public WorldText? m_text;
    public string[] LIST_WORDS = [];

    protected override void OnCreate()
    {
        m_spriteRender ??= GetInChildren<SpriteRenderer>();
        m_tranOfRender ??= m_spriteRender?.Transform ?? m_text?.Transform;
    }

    protected override void OnEnable()
    {
        var random = Host.Random;
        if (m_tranOfRender is not null)
        {
            m_tranOfRender.LocalEulerAngles = new Vector3(0f, 0f, random.Range(-13, 13));
        }

        if (LIST_SPRITE.Length == 0)
        {
            if (m_text is not null && LIST_WORDS.Length > 0)
            {
                _index = random.Range(0, LIST_WORDS.Length);
                m_text.Text = LIST_WORDS[_index];
            }

            return;
        }

        _index = random.Range(0, LIST_SPRITE.Length);
        if (m_spriteRender is not null)
        {
            m_spriteRender.Sprite = LIST_SPRITE[_index];
        }
    }
}
