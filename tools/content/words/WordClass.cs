namespace Lexora.Content;

/// <summary>The parts of speech that WordNet covers.</summary>
public enum WordClass
{
    Noun,
    Adjective,
    Verb,
    Adverb,
}
