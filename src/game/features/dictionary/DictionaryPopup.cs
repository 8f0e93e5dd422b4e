/*
 * Takes the popup from opening to reveal. BeforeShow starts the DisplayData routine, which clears
 * the old pages, raises the mask, polls the cache, builds a page for each defined word and fades
 * the mask out; BeforeHide stops it at whatever step it has reached. The pages list is shared by
 * these steps and by OnPageChanged, which takes the title from it.
 */
namespace Quillory;

/// <summary>The definitions of found words, one word a page. Input: the words, in the order of the pages.</summary>
public sealed partial class DictionaryPopup : Popup
{
    const string LogTag = nameof(DictionaryPopup);
    const float FirstOpeningSeconds = 0.5f;
    const float SettleSeconds = 0.2f;
    const float PollSeconds = 0.3f;
    const float RevealSeconds = 0.3f;

    readonly List<WordDictionaryItemUI> pages = [];
    Routine? display;

    public override string Id => PageId.WordDictionaryPopup;

    public override bool HideActiveScreen => false;

    static CacheHelper Cache => CacheHelper.Instance;

    static bool IsUnavailable => Cache.LoadWordDictionaryStatus == LoadingStatus.Error;

    public override void BeforeShow(object?[] inData)
    {
        base.BeforeShow(inData);
        if (inData.Arg<IEnumerable<string>>(0)?.ToList() is not { } words)
            return;
        display = StartRoutine(DisplayData(words));
        CommHelper.SendEvent(GetType(), EventCategory.Feedback, "ScanDictionary", "", "查看词典", ("Words", string.Join(",", words)));
    }

    public override void BeforeHide()
    {
        base.BeforeHide();
        // A routine stopped midway never reaches its own call that hides the loading layer, so
        // that is done again below.
        StopRoutine(display);
        pageView.OnPageChanged = null;
        LoadingMaskLayer.Instance.Hide();
    }

    IEnumerator<Wait> DisplayData(List<string> words)
    {
        BeginLoading(words.Count);
        yield return Wait.Seconds(IsFirstShow is true ? FirstOpeningSeconds : SettleSeconds);
        // The wait ends once every word has an entry, even one without definitions, or once
        // loading has failed. After a failure the words already in the cache still get their
        // pages.
        while (!IsUnavailable && words.Exists(each => Cache.GetWordDefination(each) is null))
            yield return Wait.Seconds(PollSeconds);

        // OfType drops the nulls that a failed load leaves, and the list pattern needs at least
        // one definition. Three words, one of them with an empty list, give two pages.
        AddPages(words.Select(Cache.GetWordDefination).OfType<WordDictionaryEntity>().Where(entry => entry.Definations is [_, ..]));
        Log.Info(LogTag, string.Join(",", pages.Select(page => page.Word)));
        noticeText.Text = IsUnavailable ? UnavailableText : NoDefinitionText;
        notice.SetShown(pages.Count == 0);

        yield return Wait.Seconds(SettleSeconds);
        LoadingMaskLayer.Instance.Hide();
        maskLayerContainer.FadeTo(0, RevealSeconds);
    }

    void BeginLoading(int count)
    {
        word.Text = Heading;
        notice.SetShown(false);
        pages.ForEach(page => page.Node.Destroy());
        pages.Clear();
        pageView.Initial(0, null);
        // A fade left running from an earlier opening would go on lowering the alpha that the next
        // line sets to 1.
        maskLayerContainer.KillTweens();
        maskLayerContainer.Faded(1);
        FitPlaceholder(count);
        LoadingMaskLayer.Instance.Show(maskLayerContainer, showMask: false, reverseColor: true);

        // Also tries again after an earlier failure.
        Cache.LoadWordDictionary();
    }

    void AddPages(IEnumerable<WordDictionaryEntity> entries)
    {
        pages.AddRange(entries.Select(entry => new WordDictionaryItemUI(entry)));
        pageView.Content.Add([.. pages]);
        FitPages(pages.Count);
        if (pages.Count == 0)
            return;

        // A freshly laid out view rests on its last page, but the words read from the first, which the title names.
        word.Text = pages[0].Word;
        pageView.Initial(pages.Count, OnPageChanged);
        pageView.ChangePage(0, isShowAnim: false);
    }

    void OnPageChanged(int index)
    {
        // An index outside the list, as when it is empty, leaves the title alone.
        if (pages.ElementAtOrDefault(index) is not { } page)
            return;
        word.Text = page.Word;
        page.Reset();
    }
}
