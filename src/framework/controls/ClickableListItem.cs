namespace Quillory;

/// <summary>A list row that reports its index and record when the <see cref="QVButton"/> on its node is clicked.</summary>
public class ClickableListItem : UIVellBehaviour
{
    public int Index { get; set; }
    public object? Data { get; set; }
    public Action<int, object?>? OnListItemClicked { get; set; }

    public QVButton? UIButton => Node.Get<QVButton>();

    protected override void OnStart()
    {
        if (UIButton is { } button)
            button.AddListener(OnClicked);
        else
            Log.Error(GetType().Name, $"There is no button component on the object {Node.Name}");
    }

    void OnClicked()
    {
        if (OnListItemClicked is { } report)
            report(Index, Data);
        else
            Log.Warn(GetType().Name, "OnListItemClicked has not been set on object " + Node.Name);
    }
}
