/*
 * Copies the settings' texts into a table keyed by text key and language at initialisation, and
 * GetText reads from it. Before that, each key shows in angle brackets.
 */
namespace Vorn.Platform;

/// <summary>
/// Gives texts in the player's language. A missing text shows as its key in angle brackets; there is no fallback.
/// </summary>
public sealed class LocalizationService(LocalizationSettings settings, PlayerService? player = null)
    : PocoService<LocalizationSettings>(settings)
{
    private readonly Dictionary<(string Key, LocalizationLanguage Language), string> _texts = [];

    /// <summary>
    /// Read at each lookup, so a changed language applies from the next GetText. Without a player
    /// service it is English.
    /// </summary>
    private LocalizationLanguage Language => player?.GetLanguage() ?? LocalizationLanguage.English;

    public string GetText(LocalizationKey? key)
    {
        if (key?.Key is null)
        {
            Log.Error($"Localization {(key is null ? "key" : "key.Key")} is null, please add localization");
            return "";
        }
        return _texts.GetValueOrDefault((key.Key, Language)) ?? $"<{key.Key}>";
    }

    protected override async Task OnInitializeAsync(CancellationToken cancellationToken)
    {
        await base.OnInitializeAsync(cancellationToken);
        // Emptied first, so that initialising again does not take its own earlier texts for
        // duplicates.
        _texts.Clear();
        foreach (var item in Settings.Items)
        {
            foreach (var pair in item.Pairs)
            {
                // Two files of one language that share a key end up here as two pairs, and
                // initialisation fails.
                if (!_texts.TryAdd((item.Key, pair.Language), pair.Text))
                    throw new InvalidOperationException($"The key \"{item.Key}\" has more than one {pair.Language} text.");
            }
        }
    }
}
