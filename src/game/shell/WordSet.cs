namespace Quillory;

/// <summary>
/// A set of words kept as one block of letters, a byte each, with a table of where each starts. A string for each of a
/// hundred thousand words would take several times the memory.
/// </summary>
public sealed class WordSet
{
    const int NoWord = -1;
    const int SlotsPerWord = 2;

    byte[] letters = [];
    int used;
    int[] slots = [];

    public int Count { get; private set; }

    /// <summary>What the set takes in memory.</summary>
    public long Bytes => letters.Length + (long)slots.Length * sizeof(int);

    public bool Contains(string word) => Contains(word.AsSpan());

    public bool Contains(ReadOnlySpan<char> word) => slots.Length > 0 && IsHeld(word) && slots[SlotOf(word)] != NoWord;

    /// <summary>Adds the words of a list separated by commas, each trimmed; empty ones are left out.</summary>
    public void AddList(string text) => AddLists(text);

    /// <summary>
    /// Adds the words of several such lists. Room is made for all of them at once: the lists are large, and each array
    /// grown on the way would be left behind among the objects that last.
    /// </summary>
    public void AddLists(params ReadOnlySpan<string> texts)
    {
        int length = 0, separators = 0;
        foreach (var text in texts)
            (length, separators) = (length + text.Length, separators + text.AsSpan().Count(',') + 1);

        // Each word takes its letters and one more for its length, which the separators more than cover.
        if (letters.Length < used + length + texts.Length)
            Array.Resize(ref letters, used + length + texts.Length);
        Reserve(Count + separators);
        foreach (var text in texts)
        {
            foreach (var piece in text.AsSpan().Split(','))
            {
                // The length is kept in one letter; a longer word is no word that a board can spell, nor is one with a
                // letter beyond the first 256.
                if (text.AsSpan()[piece].Trim() is { IsEmpty: false, Length: <= byte.MaxValue } word && IsHeld(word))
                    Add(word);
            }
        }
    }

    static bool IsHeld(ReadOnlySpan<char> word) => !word.ContainsAnyExceptInRange('\0', (char)byte.MaxValue);

    void Add(ReadOnlySpan<char> word)
    {
        var slot = SlotOf(word);
        if (slots[slot] != NoWord)
            return;

        slots[slot] = used;
        letters[used] = (byte)word.Length;
        for (var i = 0; i < word.Length; i++)
            letters[used + 1 + i] = (byte)word[i];
        used += word.Length + 1;
        Count++;
    }

    /// <summary>The slot that holds the word, or the empty one where it would go.</summary>
    int SlotOf(ReadOnlySpan<char> word)
    {
        var mask = slots.Length - 1;
        for (var slot = HashOf(word) & mask; ; slot = (slot + 1) & mask)
        {
            if (slots[slot] == NoWord || Is(slots[slot], word))
                return slot;
        }
    }

    bool Is(int start, ReadOnlySpan<char> word)
    {
        var held = letters.AsSpan(start + 1, letters[start]);
        if (held.Length != word.Length)
            return false;
        for (var i = 0; i < held.Length; i++)
        {
            if (held[i] != word[i])
                return false;
        }

        return true;
    }

    ReadOnlySpan<byte> WordAt(int start) => letters.AsSpan(start + 1, letters[start]);

    static int HashOf(ReadOnlySpan<char> word)
    {
        var hash = new HashCode();
        foreach (var letter in word)
            hash.Add(letter);
        return hash.ToHashCode();
    }

    static int HashOf(ReadOnlySpan<byte> word)
    {
        var hash = new HashCode();
        foreach (var letter in word)
            hash.Add((char)letter);
        return hash.ToHashCode();
    }

    // At most half full, so that a search meets an empty slot soon.
    void Reserve(int words)
    {
        if (words * SlotsPerWord <= slots.Length)
            return;

        var old = slots;
        slots = new int[(int)BitOperations.RoundUpToPowerOf2((uint)(words * SlotsPerWord))];
        Array.Fill(slots, NoWord);
        var mask = slots.Length - 1;
        foreach (var start in old)
        {
            if (start == NoWord)
                continue;
            var slot = HashOf(WordAt(start)) & mask;
            while (slots[slot] != NoWord)
                slot = (slot + 1) & mask;
            slots[slot] = start;
        }
    }
}
