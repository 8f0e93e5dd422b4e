namespace Nimbro.UI;

/// <summary>Strikes the label beside it through with a run of one character, as wide as its text is at the start.</summary>
public class TextLine(string content = "-") : BaseBehaviour
{
    protected override void OnStart()
    {
        if (Node.Get<Label>() is not { } text)
            return;
        var line = new Label(content, text.FontSize, text.Weight) { Color = text.Color, Alignment = text.Alignment };
        var count = (int)MathF.Round(text.Measure().X / Math.Max(1, line.Measure().X), MidpointRounding.ToEven);
        line.Text = string.Concat(Enumerable.Repeat(content, Math.Max(1, count)));
        Add(line.OneLine().Named("DeleteLine").Stretched());
    }
}
