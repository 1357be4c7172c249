using Engine.Input;

namespace Engine.UI;

/// <summary>
/// Editable text: a click gives it the focus, typed characters are added at the end and Backspace removes the last
/// one; Enter, or a press elsewhere, ends the edit. <see cref="MaxLength"/> (0 = none) and
/// <see cref="CharacterFilter"/> apply to typed characters; <see cref="MaxLength"/> also to text set from code.
/// </summary>
public sealed class TextField : UiBehaviour, IPointerClickHandler
{
    private string _text = "";
    private bool _wasFocused;

    public string Text
    {
        get => _text;
        set
        {
            var next = value ?? "";
            if (MaxLength > 0 && next.Length > MaxLength) next = next[..MaxLength];
            if (next == _text) return;
            _text = next;
            OnValueChanged.Invoke(next);
        }
    }

    public int MaxLength { get; set; }

    /// <summary>Typed characters it rejects are dropped; control characters always are.</summary>
    public Func<char, bool>? CharacterFilter { get; set; }

    public bool Interactable { get; set; } = true;

    /// <summary>Shows <see cref="Text"/>, or one <see cref="MaskCharacter"/> per character when that is set.</summary>
    public Label? TextLabel { get; set; }

    /// <summary>Drawn in place of every character, for secrets typed in view of others; null shows the text.</summary>
    public char? MaskCharacter { get; set; }

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? Placeholder { get; set; }

    public UiValueEvent<string> OnValueChanged { get; } = new();
    public UiValueEvent<string> OnEndEdit { get; } = new();

    public bool IsFocused => ReferenceEquals(Focus.Focused, this);

    private UiFocus Focus => World.Services.Get<UiFocus>();

    public void OnPointerClick(PointerEvent pointer)
    {
        if (Interactable && FadingGroup.AllowsInteraction(GameObject)) Focus.Focus(this);
    }

    protected override void OnHidden()
    {
        if (IsFocused) Focus.Focus(null);
    }

    protected override void OnUpdate()
    {
        if (IsFocused) Edit(World.Services.Get<InputState>());
        if (_wasFocused && !IsFocused) OnEndEdit.Invoke(_text);
        _wasFocused = IsFocused;
    }

    protected override void OnLateUpdate()
    {
        if (TextLabel is not null) TextLabel.Text = MaskCharacter is { } mask ? new string(mask, _text.Length) : _text;
        if (Placeholder is not null) Placeholder.Enabled = _text.Length == 0;
    }

    private void Edit(InputState input)
    {
        var text = _text;
        foreach (var typed in input.TypedText)
        {
            if (char.IsControl(typed) || (CharacterFilter is not null && !CharacterFilter(typed))) continue;
            if (MaxLength > 0 && text.Length >= MaxLength) break;
            text += typed;
        }
        if (input.WasKeyPressed(Key.Backspace) && text.Length > 0)
            text = text[..(char.IsLowSurrogate(text[^1]) && text.Length > 1 ? text.Length - 2 : text.Length - 1)];
        Text = text;
        if (input.WasKeyPressed(Key.Enter)) Focus.Focus(null);
    }
}
