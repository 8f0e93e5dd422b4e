namespace Nimbro.UI;

public partial class MessagePopup
{
    readonly Label messageText = new();
    readonly QVButton button = new QVButton().Sized(400, 128).Containing(new Label("OK"));

    protected override void BuildLayout() => Add(new Column(gap: 48).Containing(messageText.Wide(860), button));
}
