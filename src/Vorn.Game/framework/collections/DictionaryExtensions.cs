/*
 * Finds a key's position in enumeration order and gives the entry after it. The circular lookups
 * wrap from last to first, while TryGetNextKey stops at the end.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vorn;

/// <summary>Steps through a dictionary in the order in which it was filled. An absent key has no next.</summary>
public static class DictionaryExtensions
{
    public static TKey? GetNextKeyCircular<TKey, TValue>(this IReadOnlyDictionary<TKey, TValue> dictionary, TKey providedKey) =>
        dictionary.NextPairCircular(providedKey).Key;

    public static TValue? GetNextValueCircular<TKey, TValue>(
        this IReadOnlyDictionary<TKey, TValue> dictionary, TKey providedKey) =>
        dictionary.NextPairCircular(providedKey).Value;

    public static bool TryGetNextKey<TKey, TValue>(
        this IReadOnlyDictionary<TKey, TValue> dictionary, TKey providedKey, [MaybeNullWhen(false)] out TKey nextKey)
    {
        var keys = dictionary.Keys.ToList();
        // An absent key gives -1 + 1 = 0, which the next test rejects; the last of three gives 3,
        // which equals the count.
        var next = keys.IndexOf(providedKey) + 1;
        var exists = next > 0 && next < keys.Count;
        nextKey = exists ? keys[next] : default;
        return exists;
    }

    private static KeyValuePair<TKey, TValue> NextPairCircular<TKey, TValue>(
        this IReadOnlyDictionary<TKey, TValue> dictionary, TKey key)
    {
        var index = dictionary.Keys.ToList().IndexOf(key);
        // With three entries, index 2 leads to 3 % 3 = 0. An empty dictionary returns before the
        // modulo.
        return index < 0 ? default : dictionary.ElementAt((index + 1) % dictionary.Count);
    }
}
