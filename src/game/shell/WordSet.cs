namespace Quillory;

/// <summary>
/// A set of words kept as one block of letters with a table of where each starts. A string for each of a hundred
/// thousand words would take several times the memory.
/// </summary>
public sealed class WordSet
{
    const int NoWord = -1;
    const int SlotsPerWord = 2;

    char[] letters = [];
    int used;
    int[] slots = [];

    public int Count { get; private set; }

    /// <summary>What the set takes in memory.</summary>
    public long Bytes => (long)letters.Length * sizeof(char) + (long)slots.Length * sizeof(int);

    public bool Contains(string word) => Contains(word.AsSpan());

    public bool Contains(ReadOnlySpan<char> word) => slots.Length > 0 && slots[SlotOf(word)] != NoWord;

    /// <summary>Adds the words of a list separated by commas, each trimmed; empty ones are left out.</summary>
    public void AddList(ReadOnlySpan<char> text)
    {
        // Each word takes its letters and one more for its length, which the separators more than cover.
        if (letters.Length < used + text.Length + 1)
            Array.Resize(ref letters, used + text.Length + 1);
        Reserve(Count + text.Count(',') + 1);
        foreach (var piece in text.Split(','))
        {
            // The length is kept in one letter; a longer word is no word that a board can spell.
            if (text[piece].Trim() is { IsEmpty: false, Length: <= char.MaxValue } word)
                Add(word);
        }
    }

    void Add(ReadOnlySpan<char> word)
    {
        var slot = SlotOf(word);
        if (slots[slot] != NoWord)
            return;

        slots[slot] = used;
        letters[used] = (char)word.Length;
        word.CopyTo(letters.AsSpan(used + 1));
        used += word.Length + 1;
        Count++;
    }

    /// <summary>The slot that holds the word, or the empty one where it would go.</summary>
    int SlotOf(ReadOnlySpan<char> word)
    {
        var mask = slots.Length - 1;
        for (var slot = string.GetHashCode(word) & mask; ; slot = (slot + 1) & mask)
        {
            if (slots[slot] == NoWord || WordAt(slots[slot]).SequenceEqual(word))
                return slot;
        }
    }

    ReadOnlySpan<char> WordAt(int start) => letters.AsSpan(start + 1, letters[start]);

    // At most half full, so that a search meets an empty slot soon.
    void Reserve(int words)
    {
        if (words * SlotsPerWord <= slots.Length)
            return;

        var old = slots;
        slots = new int[(int)BitOperations.RoundUpToPowerOf2((uint)(words * SlotsPerWord))];
        Array.Fill(slots, NoWord);
        foreach (var start in old)
        {
            if (start != NoWord)
                slots[SlotOf(WordAt(start))] = start;
        }
    }
}
