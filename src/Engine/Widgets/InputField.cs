using System.Globalization;

namespace Zestra.Engine;

/// <summary>
/// One line of text that the player types. A press gives it the keyboard; Enter, Escape or a press elsewhere ends that.
/// </summary>
public class InputField : Selectable, IKeyboardHandler
{
    private const float BlinkSeconds = 0.5f;

    private readonly Text label;
    private readonly Node caret;
    private readonly Node? placeholder;
    private string text = "";
    private int caretIndex;
    private double blinkStart;

    /// <param name="label">Shows the text. Its parent is the room for it, in which a longer text slides.</param>
    /// <param name="caret">Is made a child of the label.</param>
    /// <param name="placeholder">Shown while the field is empty.</param>
    public InputField(Text label, Node caret, Node? placeholder = null)
    {
        (this.label, this.caret, this.placeholder) = (label, caret, placeholder);
        (label.IsRich, label.Wraps, label.FitsWidth, label.MaxWidth) = (false, false, true, float.MaxValue);
        (label.MinFontSize, label.Alignment) = (null, Anchor.Left);
        label.Node.Docked(Anchor.Left).With(caret.Inactive());
    }

    /// <summary>Gives the character to insert in place of a typed one, or the zero character to refuse it.</summary>
    public delegate char OnValidateInput(string text, int index, char typed);

    /// <summary>Raised at every change of <see cref="Text"/>, whoever made it.</summary>
    public event Action<string>? Changed;

    public event Action<string>? EditEnded;

    public event Action<bool>? FocusChanged;

    /// <summary>Each validator is given what the one before let through.</summary>
    public event OnValidateInput? Validating;

    public string Text
    {
        get => text;
        set => Edit(value, value == text ? caretIndex : value.Length);
    }

    /// <summary>The most characters that can be typed.</summary>
    public int CharacterLimit { get; set; } = int.MaxValue;

    public bool IsFocused => Input.Focus == this;

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        if (AcceptsInput)
        {
            Input.Focus = this;
            FocusChanged?.Invoke(true);
            Edit(text, IndexAt(label.Node.FromStage(pointer.Position).X));
        }
    }

    public void OnText(string text)
    {
        var (edited, index) = (this.text, caretIndex);
        foreach (var rune in text.EnumerateRunes().Where(rune => !System.Text.Rune.IsControl(rune)))
        {
            var accepted = string.Concat(rune.ToString().Select(typed => Validate(edited, index, typed)));
            if (!accepted.Contains('\0') && edited.Length + accepted.Length <= CharacterLimit)
            {
                edited = edited.Insert(index, accepted);
                index += accepted.Length;
            }
        }

        Edit(edited, index);
    }

    public void OnKey(Key key, bool control)
    {
        var before = StringInfo.ParseCombiningCharacters(text).LastOrDefault(start => start < caretIndex);
        var after = caretIndex + StringInfo.GetNextTextElementLength(text, caretIndex);
        switch (key)
        {
            case Key.Enter or Key.Tab:
                Input.Focus = null;
                break;
            case Key.Backspace:
                Edit(text[..before] + text[caretIndex..], before);
                break;
            case Key.Delete:
                Edit(text[..caretIndex] + text[after..], caretIndex);
                break;
            case Key.Left or Key.Right:
                Edit(text, key == Key.Left ? before : after);
                break;
            case Key.Home or Key.End:
                Edit(text, key == Key.Home ? 0 : text.Length);
                break;
            case Key.V when control:
                OnText(Device.Clipboard);
                break;
        }
    }

    public void OnFocusLost()
    {
        caret.SetActive(false);
        label.Node.AnchoredPosition = default;
        FocusChanged?.Invoke(false);
        EditEnded?.Invoke(text);
    }

    protected internal override void OnFrame()
    {
        if (IsFocused)
        {
            var phase = (Clock.RealTime - blinkStart) % (2 * BlinkSeconds);
            caret.SetActive(phase < BlinkSeconds);
            Clock.RequestFrame(BlinkSeconds - (phase % BlinkSeconds), realTime: true);
        }
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        if (IsFocused)
        {
            Input.Focus = null;
        }
    }

    private char Validate(string edited, int index, char typed)
    {
        foreach (var validator in Delegate.EnumerateInvocationList(Validating))
        {
            typed = typed == '\0' ? typed : validator(edited, index, typed);
        }

        return typed;
    }

    private int IndexAt(float x) =>
        StringInfo.ParseCombiningCharacters(text).FirstOrDefault(start => label.BoxAt(start).Center.X > x, text.Length);

    private void Edit(string edited, int index)
    {
        var changed = edited != text;
        (text, caretIndex, blinkStart) = (edited, index, Clock.RealTime);
        label.Value = text;
        placeholder?.SetActive(text.Length == 0);
        if (IsFocused)
        {
            ShowCaret();
        }

        if (changed)
        {
            Changed?.Invoke(text);
        }
    }

    /// <summary>Slides the text no further than it takes to keep the caret in the room.</summary>
    private void ShowCaret()
    {
        label.Arrange();
        var x = text.Length == 0 ? 0 : label.BoxAt(caretIndex).X;
        caret.Docked(Anchor.Left, x);
        var room = MathF.Max(0, label.Node.Parent!.Size.X - caret.Size.X);
        var slide = MathF.Min(-label.Node.AnchoredPosition.X, MathF.Max(0, label.Node.Size.X - room));
        label.Node.AnchoredPosition = new Vector2(-Math.Clamp(slide, x - room, x), 0);
    }
}
