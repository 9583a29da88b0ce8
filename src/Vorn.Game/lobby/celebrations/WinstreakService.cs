/*
 * Indexes the library's celebration templates by id at initialization and hands them out by id and
 * wanted type; a lookup made before that finds nothing.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vorn.Lobby;

public sealed record WinstreakData(string ID, ITemplate<BaseWinstreak> Template);

public sealed record WinstreakLibrary(params WinstreakData[] Winstreak);

/// <summary>The celebration of each combination, by the id that the combination names.</summary>
public sealed class WinstreakService(WinstreakLibrary library) : PocoService<WinstreakLibrary>(library)
{
    private Dictionary<string, ITemplate<BaseWinstreak>> _templates = [];

    public bool TryGetWinstreak<T>(string id, [NotNullWhen(true)] out ITemplate<T>? winstreak) where T : BaseWinstreak
    {
        // An unknown id and a template of another kind both end as null here, so the caller gets
        // false.
        winstreak = _templates.GetValueOrDefault(id) as ITemplate<T>;
        return winstreak is not null;
    }

    protected override Task OnInitializeAsync(CancellationToken cancellationToken)
    {
        // A repeated ID throws and so fails the initialization.
        _templates = Settings.Winstreak.ToDictionary(entry => entry.ID, entry => entry.Template);
        return base.OnInitializeAsync(cancellationToken);
    }
}
