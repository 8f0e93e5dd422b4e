/*
 * Edits one line of text held in the display label itself, with the caret kept as a UTF-16 index
 * into it. Typing, deleting and assigning Text all go through Replace, which updates the label and
 * placeholder, moves the caret and raises Changed only if the text differs. Input.Focus decides
 * whether the field is being edited: BeginEditing takes it, EndEditing gives it up and raises
 * EditingEnded.
 */
using System.Globalization;

namespace Lexora.Engine;

/// <summary>One line of editable text, shown through two labels whose look is up to the caller.</summary>
public class TextField(Label display, Label placeholder) : Component, IPressHandler, IInteractable
{
    const float CaretWidth = 4;
    const double BlinkPeriod = 1.06;

    readonly Image caret = new Image().Named("Caret").Hidden();
    int caretIndex;
    double movedAt;

    public event Action<string>? Changed;

    /// <summary>Raised on Enter or Esc, and when the pointer goes down elsewhere.</summary>
    public event Action<string>? EditingEnded;

    public string Text
    {
        get => display.Text;
        set => Replace(0, Text.Length, value ?? "");
    }

    /// <summary>
    /// Counted in UTF-16 units and enforced by Insert alone; text assigned through Text may be
    /// longer.
    /// </summary>
    public int MaxLength { get; set; } = int.MaxValue;

    public bool Interactable { get; set; } = true;

    public Insets Padding { get; init; }

    public void BeginEditing()
    {
        Input.Focus = this;
        MoveCaret(Text.Length);
    }

    public void EndEditing()
    {
        // Without the focus nothing happens, so disabling an idle field raises no event.
        if (Input.Focus != this)
            return;
        Input.Focus = null;
        caret.SetShown(false);
        EditingEnded?.Invoke(Text);
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        if (!Interactable)
            return;
        BeginEditing();
        var x = pointer.In(display).X - display.Node.Rect.Min.X;
        MoveCaret(Boundaries().MinBy(index => MathF.Abs(XOf(index) - x)));
    }

    protected override void BuildLayout() => Add(
        placeholder.OneLine().Aligned(Anchor.Left).Stretched(Padding),
        display.Literal().OneLine().Aligned(Anchor.Left).Stretched(Padding).Containing(caret.Sized(CaretWidth, display.FontSize * 1.1f)));

    /// <summary>
    /// Time runs from the last move, so the caret stays visible for 0.53 s after it before blinking
    /// off.
    /// </summary>
    protected override void OnFrame() =>
        caret.SetShown(Input.Focus == this && (Time.RealNow - movedAt) % BlinkPeriod < BlinkPeriod / 2);

    protected override void OnDisable() => EndEditing();

    internal void Insert(string typed)
    {
        foreach (var rune in typed.EnumerateRunes())
        {
            // A rune of two units is dropped when only one is left, though a later one-unit rune
            // may still fit.
            if (!System.Text.Rune.IsControl(rune) && Text.Length + rune.Utf16SequenceLength <= MaxLength)
                Replace(caretIndex, caretIndex, rune.ToString());
        }
    }

    internal void Press(Key key)
    {
        // Falls back to 0 at the start, where Backspace then replaces an empty range.
        var before = Boundaries().LastOrDefault(index => index < caretIndex);
        var after = Boundaries().FirstOrDefault(index => index > caretIndex, Text.Length);
        if (key is Key.Enter or Key.Back)
            EndEditing();
        else if (key == Key.Backspace)
            Replace(before, caretIndex, "");
        else if (key == Key.Delete)
            Replace(caretIndex, after, "");
        else
            MoveCaret(key switch { Key.Left => before, Key.Right => after, Key.Home => 0, _ => Text.Length });
    }

    void Replace(int start, int end, string replacement)
    {
        var previous = Text;
        display.Text = previous[..start] + replacement + previous[end..];
        placeholder.SetShown(Text.Length == 0);
        // Must follow the new label text, which XOf measures. Replacing 1 to 3 of "abcd" by "X"
        // gives "aXd" and index 2.
        MoveCaret(start + replacement.Length);
        if (Text != previous)
            Changed?.Invoke(Text);
    }

    void MoveCaret(int index)
    {
        (caretIndex, movedAt) = (index, Time.RealNow);
        caret.Colored(display.Color).On(Anchor.Left, XOf(index) + CaretWidth / 2);
    }

    // The caret never lands inside a surrogate pair or between a letter and its accent.
    IEnumerable<int> Boundaries() => StringInfo.ParseCombiningCharacters(Text).Append(Text.Length);

    float XOf(int index)
    {
        // If text measuring 200 is shaped to 150, a prefix of 80 ends at 60. The floor of 1 avoids
        // dividing by zero when empty.
        var shrink = display.Shape(display.Node.Size).Size.X / MathF.Max(1, display.Measure().X);
        return new Label(Text[..index], display.FontSize, display.Weight).Literal().Measure().X * shrink;
    }
}
