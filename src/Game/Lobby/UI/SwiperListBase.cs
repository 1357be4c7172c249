using System.Numerics;
using Engine.Core;

namespace Game.Lobby.UI;

/// <summary>A card of a swipe row: its place in the row and whether it is the current one.</summary>
public class SwiperListBase : Component
{
    private const float SelectedScale = 1f;
    private const float UnselectedScale = 0.6f;
    private const float ScaleEaseShare = 0.2f;

    public bool mIsSelect { get; private set; }
    public int mIndex { get; private set; }
    public int index => mIndex;

    public virtual void Init(int index) => mIndex = index;

    public virtual void Select() => mIsSelect = true;

    public virtual void Unselect() => mIsSelect = false;

    /// <summary>A tap on the card; a derived card selects itself through its row.</summary>
    public virtual void Go()
    {
    }

    /// <summary>The growth, shop and quest cards' look: each frame 0.2 of the way toward 1 when current, 0.6 otherwise.</summary>
    protected void EaseScaleTowardSelection()
    {
        var target = mIsSelect ? SelectedScale : UnselectedScale;
        var scale = Transform.LocalScale;
        Transform.LocalScale = scale + (new Vector2(target, target) - scale) * ScaleEaseShare;
    }
}
