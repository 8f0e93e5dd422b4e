namespace Quillory;

/// <summary>One page of the dictionary: a word over its numbered definitions, which scroll when they are long.</summary>
public sealed class WordDictionaryItemUI(WordDictionaryEntity entity) : Component
{
    const float ResetDelay = 0.2f;

    readonly VHScrollRect scrollRect = new();

    public string Word => entity.Word ?? "";

    /// <summary>An empty or blank definition is left out but keeps its number.</summary>
    public static IEnumerable<string> Lines(WordDictionaryEntity entity) => (entity.Definations ?? []).Index()
        .Where(definition => !string.IsNullOrWhiteSpace(definition.Item))
        .Select(definition => $"{definition.Index + 1}.{definition.Item}{(definition.Item.EndsWith('.') ? "" : ".")}");

    /// <summary>Goes back to the top once the page has turned.</summary>
    public void Reset() => Delay(ResetDelay, scrollRect.ScrollToStart);

    protected override void BuildLayout()
    {
        this.Named(Word).Containing(new Image(Look.Card).Stretched(new Insets(8, 4, 8, 16)).Containing(scrollRect.Stretched(8)));
        scrollRect.Content.Attach(new Column(Look.Gap)).Packed(Anchor.TopLeft).Padded(Look.Padding).FillWidth().FitHeight()
            .Containing(Kit.Row(Kit.Icon("open-book", 72), Kit.Heading(Word, 60).Literal()), Kit.Divider())
            .Containing([.. Lines(entity).Select(line => Kit.Body(line, 40).Literal().Colored(Palette.Ink).Aligned(Anchor.Left))]);
    }
}
