/*
 * Reads the label at the moment of the tap and opens the dictionary popup for that word, ignoring
 * taps while the container is inactive or the text empty.
 */
namespace Quillory;

/// <summary>A found word that opens its dictionary entry when tapped.</summary>
public sealed class FounWordButton(Element wordContainer, Label wordText) : QVButton
{
    protected override void OnStart()
    {
        // Clearing first keeps LookUp from being registered twice.
        RemoveAllListeners();
        AddListener(LookUp);
    }

    void LookUp()
    {
        if (!wordContainer.Node.Active || wordText.Text == "")
            return;
        Log.Info(nameof(FounWordButton), "单词" + wordText.Text);
        PopupManager.Instance.Insert(PageId.WordDictionaryPopup, new List<string> { wordText.Text });
    }
}
