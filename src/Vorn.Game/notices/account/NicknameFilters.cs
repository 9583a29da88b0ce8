namespace Vorn.Notices;

/// <summary>One pass over a typed nickname. A name that any pass changes is refused.</summary>
public interface INicknameFilter
{
    string Filter(string text);
}

/// <summary>Masks the words that no name should hold, however they are capitalised or spelt with digits.</summary>
public sealed class ProfanityFilter(IReadOnlyList<string> words) : INicknameFilter
{
    private static readonly Dictionary<char, char> Lookalikes = new()
    {
        ['0'] = 'o',
        ['1'] = 'i',
        ['3'] = 'e',
        ['4'] = 'a',
        ['5'] = 's',
        ['7'] = 't',
        ['@'] = 'a',
        ['$'] = 's',
        ['!'] = 'i',
    };

    public string Filter(string text)
    {
        var plain = new string([.. text.ToLowerInvariant().Select(letter => Lookalikes.GetValueOrDefault(letter, letter))]);
        var masked = text.ToCharArray();
        foreach (var word in words)
        {
            for (var at = plain.IndexOf(word, StringComparison.Ordinal); at >= 0; at = plain.IndexOf(word, at + 1, StringComparison.Ordinal))
                Array.Fill(masked, '*', at, word.Length);
        }
        return new string(masked);
    }
}

/// <summary>Drops the brackets of markup, so that a name is always shown as typed.</summary>
public sealed class MarkupFilter : INicknameFilter
{
    public string Filter(string text) => text.Replace("<", "", StringComparison.Ordinal).Replace(">", "", StringComparison.Ordinal);
}
