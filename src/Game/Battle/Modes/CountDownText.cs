using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Game.Battle.Modes;

/// <summary>The seconds label of the timed modes: each new number starts large and shrinks back.</summary>
public sealed class CountDownText : Component
{
    private static readonly Vector2 big = new(3f, 3f);
    private static readonly Vector2 target = new(0.9f, 0.9f);
    private const float ShrinkShare = 0.3f;

    private readonly CountTexts _texts = new();
    private bool _shrinking;
    private Label? _uiNumber;

    public string Text => _uiNumber?.Text ?? "";

    protected override void OnCreated() => _uiNumber = GetComponent<Label>();

    public void SetText(int n)
    {
        if (_uiNumber is not null) _uiNumber.Text = _texts.Of(n);
        Transform.LocalScale = big;
        _shrinking = true;
    }

    /// <summary>One shrink step per frame while the scale is 1 or more.</summary>
    protected override void OnUpdate()
    {
        if (!_shrinking) return;
        if (Transform.LocalScale.X < 1f)
        {
            _shrinking = false;
            return;
        }
        Transform.LocalScale = Vector2.Lerp(Transform.LocalScale, target, ShrinkShare);
    }
}
