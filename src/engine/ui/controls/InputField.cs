/*
 * Keeps a string and a caret index and mirrors them into a label and a caret object. A click makes
 * the field the router's focus; from then on OnFrame applies the frame's typed characters, editing
 * keys and closing keys, in that order. Typed and assigned text both go through Edit, which
 * updates the caret, the label and the listeners. Focus is held by the router rather than here, so
 * a field stops taking input once the router points elsewhere.
 */
namespace Dravo.Engine;

/// <summary>One line of text that the player edits after clicking it, until Enter, Escape or a press elsewhere.</summary>
public sealed class InputField : Control
{
    private const float BlinkSeconds = 1f;
    private const char SecretMark = '•';

    [Persist] private string _text = "";

    private int _caretIndex;
    private float _blinkStart;

    /// <summary>Raised with the new text, whether the player or code changed it.</summary>
    public event Action<string>? Changed;

    /// <summary>Raised with the text when the player presses Enter.</summary>
    public event Action<string>? Submitted;

    /// <summary>Shows the text.</summary>
    [field: Persist]
    public Label Label { get; set; } = null!;

    /// <summary>Active while the text is empty.</summary>
    [field: Persist]
    public SceneObject? Placeholder { get; set; }

    /// <summary>A child of the label that blinks where the next character goes.</summary>
    [field: Persist]
    public UIRect? Caret { get; set; }

    /// <summary>How many characters the player can enter.</summary>
    [field: Persist]
    public int MaxLength { get; set; } = 64;

    /// <summary>Whether dots show in place of the characters.</summary>
    [field: Persist]
    public bool IsSecret { get; set; }

    /// <summary>Setting it puts the caret at the end.</summary>
    public string Text
    {
        get => _text;
        // MaxLength limits typing only, so a longer text assigned by code is kept whole.
        set => Edit(value, value.Length);
    }

    public bool IsFocused => Router.Focus == this;

    private static PointerRouter Router => World.Local<CanvasSet>().Router;

    protected override void OnEnable() => ShowText();

    protected override void OnDisable() => Blur();

    protected override void OnClick()
    {
        Router.Focus = this;
        MoveCaret(_text.Length);
    }

    protected override void OnFrame()
    {
        if (IsFocused && Responds && UIRect.Canvas is { Enabled: true })
        {
            TakeCharacters();
            TakeEditingKeys();
            TakeClosingKeys();
        }
        else
        {
            Blur();
        }

        ShowCaret();
    }

    private static float WidthOf(ReadOnlySpan<char> text)
    {
        float ems = 0f;
        foreach (char character in text)
        {
            ems += Font.AdvanceOf(character);
        }

        return ems;
    }

    private void TakeCharacters()
    {
        foreach (char character in Input.TypedText)
        {
            // Characters arrive one at a time, so half of a surrogate pair would be inserted
            // alone; such characters are dropped.
            if (_text.Length < MaxLength && !char.IsControl(character) && !char.IsSurrogate(character))
            {
                Edit(_text.Insert(_caretIndex, character.ToString()), _caretIndex + 1);
            }
        }
    }

    private void TakeEditingKeys()
    {
        if (Input.WasTyped(Key.Backspace) && _caretIndex > 0)
        {
            Edit(_text.Remove(_caretIndex - 1, 1), _caretIndex - 1);
        }

        if (Input.WasTyped(Key.Delete) && _caretIndex < _text.Length)
        {
            Edit(_text.Remove(_caretIndex, 1), _caretIndex);
        }

        // Home and End step by the whole length and rely on MoveCaret to clamp: from 3 in a text
        // of 5, Home gives -2, hence 0, and End gives 8, hence 5.
        int step = Input.WasTyped(Key.Left) ? -1
            : Input.WasTyped(Key.Right) ? 1
            : Input.WasTyped(Key.Home) ? -_text.Length
            : Input.WasTyped(Key.End) ? _text.Length
            : 0;
        if (step != 0)
        {
            MoveCaret(_caretIndex + step);
        }
    }

    private void TakeClosingKeys()
    {
        if (Input.WasPressed(Key.Enter))
        {
            // Focus goes first, so that a listener that focuses another field is not undone.
            Blur();
            Submitted?.Invoke(_text);
        }
        else if (Input.WasPressed(Key.Escape))
        {
            Blur();
        }
    }

    private void Blur()
    {
        // Unfocused fields also come here every frame, and without the check would clear another
        // field's focus.
        if (IsFocused)
        {
            Router.Focus = null;
        }
    }

    private void Edit(string text, int caretIndex)
    {
        bool differs = text != _text;
        // The text is stored before the caret moves because MoveCaret clamps to its length.
        // Listeners run last, when field and label already agree.
        _text = text;
        MoveCaret(caretIndex);
        if (differs)
        {
            ShowText();
            Changed?.Invoke(text);
        }
    }

    private void MoveCaret(int index) => (_caretIndex, _blinkStart) = (Math.Clamp(index, 0, _text.Length), Clock.UnscaledTime);

    private void ShowText()
    {
        // One mark per character keeps the caret index valid for the shown text too.
        Label?.Text = IsSecret ? new string(SecretMark, _text.Length) : _text;
        Placeholder?.IsActive = _text.Length == 0;
    }

    private void ShowCaret()
    {
        if (Caret is null)
        {
            return;
        }

        // Each caret move restarts the blink, so the caret shows for the first half second after
        // it and hides for the next.
        Caret.SceneObject.IsActive = IsFocused && (Clock.UnscaledTime - _blinkStart) % BlinkSeconds < BlinkSeconds / 2f;
        if (IsFocused)
        {
            // Index 0 is handled apart because an empty text would divide 0 by 0. Measuring the
            // label's text makes secret marks count with their own width.
            float fraction = _caretIndex == 0 ? 0f : WidthOf(Label.Text.AsSpan(0, _caretIndex)) / WidthOf(Label.Text);
            Rect area = Label.TextArea;
            Caret.LocalPosition = new Vector3(area.X + area.Width * fraction, area.Center.Y, 0f);
        }
    }
}
