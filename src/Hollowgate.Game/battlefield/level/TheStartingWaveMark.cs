using System.Collections;
using System.Numerics;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Time;
using Hollowgate.Game.battlefield.enemies;
using Hollowgate.Game.core;

namespace Hollowgate.Game.battlefield.level;

/// <summary>
/// The tappable icon at a road's start that announces the next wave. Before the first wave it shows a skull and
/// waits; later it counts down and calls the wave itself when the count runs out. Tapping it early pays a bonus.
/// </summary>
public sealed class TheStartingWaveMark : Behaviour, IPressListener
{
    /// <summary>The label's authored font size; the world text is sized from it.</summary>
    public const int LabelFontSize = 130;

    /// <summary>World height of the label at font size 130 and scale 1 (it is shown at scale 1.5).</summary>
    public const float LabelWorldSize = 0.42f;

    public WorldText? m_textMesh;
    public float fCountTime;
    public float fTime = 11.0f;
    public bool IsCountComplete;

    private SpriteRenderer? _icon;
    private UntilWait? _waitForPools;

    /// <summary>The icon's renderer on the first child.</summary>
    public SpriteRenderer? Icon => _icon;

    protected override void OnCreate()
    {
        _icon = Owner.ChildCount > 0 ? Owner.GetChild(0).Get<SpriteRenderer>() : null;
        _waitForPools = Wait.Until(static () => TheObjPoolingManager.Instance is not null);
    }

    protected override void OnStart()
    {
        if (m_textMesh is not null)
        {
            m_textMesh.Text = "";
            m_textMesh.Size = LabelWorldSize * LabelFontSize / 130f;
            m_textMesh.SortingOrder = 101;
        }

        if (_icon is not null)
        {
            _icon.SortingOrder = 100;
        }

        TheLevel.Required.LIST_STARTING_MARK.Add(this);
        Owner.SetActive(false);
    }

    protected override void OnEnable()
    {
        IsCountComplete = false;
        fCountTime = fTime;
        var level = TheLevel.Instance;
        if (level is null || level.iCurrentWave < 0)
        {
            StartRoutine(SetButtonSpriteForCallWave());
            return;
        }

        if (_icon is not null && TheObjPoolingManager.Instance is { } pools)
        {
            _icon.Sprite = pools.sprCallWave_Empty;
        }

        if (m_textMesh is not null)
        {
            m_textMesh.Transform.LocalScale = new Vector3(1.5f);
        }
    }

    public IEnumerator SetButtonSpriteForCallWave()
    {
        if (TheObjPoolingManager.Instance is null)
        {
            yield return _waitForPools;
        }

        if (_icon is not null)
        {
            _icon.Sprite = TheObjPoolingManager.Instance!.sprCallWave_Skull;
        }
    }

    protected override void OnUpdate()
    {
        var level = TheLevel.Instance;
        if (level is null || level.iCurrentWave == -1)
        {
            return;
        }

        if (fCountTime >= 1.0f)
        {
            fCountTime -= Clock.DeltaTime;
            if (m_textMesh is not null)
            {
                m_textMesh.Text = CountdownDigits.Of((int)fCountTime);
            }
        }
        else
        {
            IsCountComplete = true;
            TheEventManager.PostGameEvent_OnTouchWaveMark(this);
            Owner.SetActive(false);
        }
    }

    /// <summary>The player pressed the mark: call the wave now, with the early-call bonus.</summary>
    public void OnPressed()
    {
        if (PopupRequests.IsShowing || !Owner.ActiveInHierarchy)
        {
            return;
        }

        TheEventManager.PostGameEvent_OnTouchWaveMark(this);
    }
}
