using System.Globalization;
using System.Text;

namespace Vorn.Engine;

/// <summary>
/// A line that the player types into. A press on it takes the keyboard; a press anywhere else, Enter or Escape gives it
/// back and ends the edit, before the control that took the press hears of it.
/// </summary>
public sealed class TextField : Selectable
{
    private static readonly PerRun<TextField?> Focus = new(() => null);

    /// <summary>Seconds of one blink of the caret.</summary>
    private const float BlinkSeconds = 1.06f;

    private string _text = "";

    /// <summary>Shows the text as typed: tags are not read.</summary>
    public required Label Label
    {
        get;
        init
        {
            field = value;
            field.RichText = false;
        }
    }

    /// <summary>Shown in place of the text while it is empty.</summary>
    public Label? Placeholder { get; init; }

    /// <summary>Shown after the text while the field has the keyboard; a child of the label's node.</summary>
    public Graphic? Caret { get; init; }

    /// <summary>The most letters that it holds, counting what a reader sees as one letter once; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get;
        set
        {
            field = Math.Max(0, value);
            Text = _text;
        }
    }

    /// <summary>A set from code is cut to the limit and raises <see cref="ValueChanged"/> as typing does.</summary>
    public string Text
    {
        get => _text;
        set
        {
            var limited = Limit(value ?? "");
            if (limited == _text)
                return;

            _text = limited;
            Show();
            ValueChanged?.Invoke(_text);
        }
    }

    public bool IsFocused => Focus.Value == this;

    /// <summary>Whether some field has the keyboard: a host shows its text input while it does.</summary>
    public static bool IsTyping => Focus.Value is { IsActiveAndEnabled: true };

    public event Action<string>? ValueChanged;

    /// <summary>Raised with the text when the field gives the keyboard back.</summary>
    public event Action<string>? EditEnded;

    public void Activate()
    {
        if (IsFocused || !IsInteractable)
            return;

        Focus.Value?.Deactivate();
        Focus.Value = this;
        Show();
    }

    public void Deactivate()
    {
        if (!IsFocused)
            return;

        Focus.Value = null;
        Show();
        EditEnded?.Invoke(_text);
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        Activate();
    }

    /// <summary>Ends the edit of the focused field when a press lands on something else.</summary>
    internal static void DeactivateUnless(Node? pressed)
    {
        if (Focus.Value is { } focused && focused.Node != pressed)
            focused.Deactivate();
    }

    internal static void Receive(string typed)
    {
        if (Focus.Value is not { IsActiveAndEnabled: true } field)
            return;

        var printable = new StringBuilder();
        foreach (var rune in typed.EnumerateRunes())
        {
            if (!IsControlOrFormat(rune))
                printable.Append(rune.ToString());
        }
        field.Text = field._text + printable;
    }

    internal static void Receive(TextKey key)
    {
        if (Focus.Value is not { IsActiveAndEnabled: true } field)
            return;

        switch (key)
        {
            case TextKey.Backspace when field._text.Length > 0:
                var letters = StringInfo.ParseCombiningCharacters(field._text);
                field.Text = field._text[..letters[^1]];
                break;
            case TextKey.Enter or TextKey.Escape:
                field.Deactivate();
                break;
        }
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Show();
    }

    protected override void OnUpdate()
    {
        if (Caret is null)
            return;

        Caret.Enabled = IsFocused && Time.Real % BlinkSeconds < BlinkSeconds / 2;
        if (!Caret.Enabled)
            return;

        var width = Label.Rect.Area.Width;
        var shown = Math.Min(Label.PreferredWidth, width);
        var caret = Caret.Rect;
        caret.AnchorMin = caret.AnchorMax = Edge.Left;
        caret.AnchoredPosition = new Vector2((width - shown) * Label.Alignment.X + shown + caret.Area.Width, 0);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Deactivate();
    }

    private static bool IsControlOrFormat(Rune rune) =>
        Rune.GetUnicodeCategory(rune) is UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator
            or UnicodeCategory.ParagraphSeparator;

    private string Limit(string text)
    {
        if (CharacterLimit == 0)
            return text;

        var starts = StringInfo.ParseCombiningCharacters(text);
        return starts.Length <= CharacterLimit ? text : text[..starts[CharacterLimit]];
    }

    private void Show()
    {
        Label.Text = _text;
        Placeholder?.Enabled = _text.Length == 0 && !IsFocused;
        Caret?.Enabled = IsFocused;
    }
}

/// <summary>The keys that a text field acts on, besides the letters.</summary>
public enum TextKey
{
    Backspace,
    Enter,
    Escape,
}
