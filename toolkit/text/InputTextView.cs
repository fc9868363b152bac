/*
 * Forwards text and interactability to the input field on the view's own scene object, and
 * re-raises that field's events with the view as argument once OnStart has subscribed.
 */
using Platform.Ui;

namespace Brem.SceneBremLib;

/// <summary>A view over a UI text input field; its events pass the view, and handlers read <see cref="Str"/>.</summary>
public class InputTextView : View
{
    public delegate void Action(InputTextView inputTextView);

    private UiTextField? _Field;

    public event Action? ValueChanged;
    public event Action? EditEnded;

    public string Str => Field.Text;

    public bool Interactable
    {
        get => Field.Interactable;
        set => Field.Interactable = value;
    }

    protected UiTextField Field
    {
        get
        {
            // The found field is reused until it is destroyed; the next access then searches the
            // object again, and throws if it has none.
            if (_Field == null || _Field.IsDestroyed)
                _Field = GameObject.Get<UiTextField>() ?? throw new InvalidOperationException($"'{GameObject.Name}' has no text input field for its {nameof(InputTextView)}.");
            return _Field;
        }
    }

    public void SetText(string? str) => Field.Text = str ?? string.Empty;

    protected override void OnStart()
    {
        // Removing before adding leaves one subscription however often this runs; removing a
        // handler that is not attached does nothing.
        Field.ValueChanged -= FieldOnValueChanged;
        Field.ValueChanged += FieldOnValueChanged;
        Field.EditEnded -= FieldOnEditEnded;
        Field.EditEnded += FieldOnEditEnded;
    }

    private void FieldOnValueChanged(string text) => ValueChanged?.Invoke(this);

    private void FieldOnEditEnded(string text) => EditEnded?.Invoke(this);
}
