using Platform.SceneGraph;

namespace Platform.Ui;

/// <summary>
/// A one-line text input. A left press gives it the keyboard; typed characters and Backspace edit the text,
/// each change raising <see cref="ValueChanged"/> (changes made by code too); Enter or losing the keyboard
/// raises <see cref="EditEnded"/>. The text shows in <see cref="TextView"/>.
/// </summary>
public sealed class UiTextField : UiControl
{
    private string _Text = "";

    public UiText? TextView { get; set; }

    /// <summary>Shown instead of the text while it is empty.</summary>
    public UiText? Placeholder { get; set; }

    /// <summary>Most characters kept; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public bool IsFocused => Scene.Pointer.FocusedField == this;

    public event Action<string>? ValueChanged;
    public event Action<string>? EditEnded;

    public string Text
    {
        get => _Text;
        set
        {
            value ??= "";
            if (CharacterLimit > 0 && value.Length > CharacterLimit)
                value = value[..CharacterLimit];
            if (value == _Text)
                return;
            _Text = value;
            ShowText();
            ValueChanged?.Invoke(value);
        }
    }

    protected internal override void OnStart() => ShowText();

    internal void Type(char c)
    {
        if (!char.IsControl(c))
            Text = _Text + c;
    }

    internal void Backspace()
    {
        if (_Text.Length > 0)
            Text = _Text[..^1];
    }

    internal void RaiseEditEnded() => EditEnded?.Invoke(_Text);

    protected override void OnMadeNonInteractable()
    {
        if (IsFocused)
            Scene.Pointer.Unfocus();
    }

    protected internal override void OnBecameInactive()
    {
        base.OnBecameInactive();
        if (IsFocused)
            Scene.Pointer.Unfocus();
    }

    private void ShowText()
    {
        if (TextView != null)
            TextView.Text = _Text;
        if (Placeholder != null)
            Placeholder.Enabled = _Text.Length == 0;
    }

    protected internal override void CopyStateFrom(SceneComponent source, CopyMap map)
    {
        base.CopyStateFrom(source, map);
        var s = (UiTextField)source;
        _Text = s._Text;
        CharacterLimit = s.CharacterLimit;
        TextView = map.Remap(s.TextView);
        Placeholder = map.Remap(s.Placeholder);
    }
}
