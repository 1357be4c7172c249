using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Game.Lobby.UI;

/// <summary>
/// A two-state image button bound to a setting: the image on its object shows <see cref="trueSprite"/> or
/// <see cref="falseSprite"/>, read from the setting when it starts, and a click flips the setting and shows the result.
/// A derived widget names the setting through the two hooks.
/// </summary>
public abstract class ImageChangeByCondition : Component
{
    private bool _condition = true;

    public UiImage? targetImg { get; private set; }

    public Button? targetButton { get; private set; }

    public Sprite? trueSprite { get; set; }

    public Sprite? falseSprite { get; set; }

    /// <summary>Whether a click flips the setting.</summary>
    public bool isOnClick { get; set; } = true;

    /// <summary>The state shown; setting it swaps the picture (nothing to swap without an image).</summary>
    public bool Condition
    {
        get => _condition;
        set
        {
            _condition = value;
            if (targetImg is not null) targetImg.Sprite = value ? trueSprite : falseSprite;
        }
    }

    /// <summary>Reads the setting again, for a change made elsewhere.</summary>
    public void InitImage() => Condition = GetConditionFromConnectedComp();

    public void SetCondition(bool IsTrue) => Condition = IsTrue;

    /// <summary>Reads (and applies) the bound setting.</summary>
    protected abstract bool GetConditionFromConnectedComp();

    /// <summary>Flips the bound setting and returns its new value.</summary>
    protected abstract bool OnClickFunctionAndGetResult();

    protected override void OnCreated()
    {
        targetImg = GetComponent<UiImage>();
        targetButton = GetComponent<Button>();
    }

    protected override void OnStart()
    {
        Condition = GetConditionFromConnectedComp();
        if (isOnClick) targetButton?.OnClick.SetListener(() => SetCondition(OnClickFunctionAndGetResult()));
    }
}
