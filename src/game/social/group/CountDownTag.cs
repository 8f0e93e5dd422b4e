namespace Quillory;

/// <summary>The time left in a competition, on an ink pill.</summary>
public sealed class CountDownTag : Tag
{
    public CountDownTag(bool withIcon = true)
        : base("00:00:00", withIcon ? Kit.Glyph("timer-fill", color: Color.White) : null) => Control = new(Label);

    public CountDownControl Control { get; }

    protected override void BuildLayout()
    {
        base.BuildLayout();
        Node.Attach(Control);
    }
}
