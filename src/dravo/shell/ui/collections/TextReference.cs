namespace Dravo.UI;

/// <summary>
/// Writes one string to any number of labels, and only when it changes. It remembers that string, so keep it in a field that
/// is not read-only and do not work on a copy.
/// </summary>
[Serializable]
public struct TextReference(params Label[] labels)
{
    public Label[]? texts = labels;
    public RichLabel[]? richLabels;

    private string? _text;

    /// <summary>The string last written; null at first.</summary>
    public string? Text
    {
        readonly get => _text;
        set
        {
            if (_text == value)
            {
                return;
            }

            _text = value;
            Write(texts, value);
            Write(richLabels, value);
        }
    }

    public static implicit operator TextReference(Label label) => new(label);

    public readonly void SetActive(bool active)
    {
        SetActive(texts, active);
        SetActive(richLabels, active);
    }

    private static void Write(ReadOnlySpan<Label> labels, string? text)
    {
        foreach (Label label in labels)
        {
            label.Text = text ?? "";
        }
    }

    private static void SetActive(ReadOnlySpan<Label> labels, bool active)
    {
        foreach (Label label in labels)
        {
            label.SceneObject.IsActive = active;
        }
    }
}
