namespace Nimbro.UI;

/// <summary>A message with one button. It is opened with the message and the button's caption, both optional.</summary>
public partial class MessagePopup : Popup
{
    public override string Id => nameof(MessagePopup);

    public override void Initialize()
    {
        base.Initialize();
        button.AddListener(() => Hide(true));
    }

    public override void BeforeShow(object?[] inData)
    {
        base.BeforeShow(inData);
        if (inData.Length > 0)
            messageText.Text = $"{inData[0]}";
        if (inData.Length > 1)
            button.Node.GetBelow<Label>()?.Text = $"{inData[1]}";
    }
}
