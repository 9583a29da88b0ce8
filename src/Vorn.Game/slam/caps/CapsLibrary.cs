namespace Vorn.Pogs;

/// <summary>Where the albums are found, and the caps that belong to no album.</summary>
public sealed class CapsLibrary
{
    /// <summary>The content address of each agglomeration's albums.</summary>
    public required string[] CapsAlbumBatchIDs { get; init; }

    /// <summary>Every album in the game, downloaded or not, event albums included. Progress in any other is discarded.</summary>
    public required IReadOnlyCollection<string> ShippedAlbumIds { get; init; }

    /// <summary>The classifications that mark a cap as a side mode's.</summary>
    public required string[] MiniGameIDs { get; init; }

    /// <summary>Each joins the table once the feature that is named like its id is open.</summary>
    public required CapData[] CommonCaps { get; init; }

    public required IReadOnlyDictionary<string, CapData> SeasonCaps { get; init; }
    public required CapData AxeCap { get; init; }
    public required CapData CoinDozerCap { get; init; }

    /// <summary>The last entry serves every classification that has none.</summary>
    public required CapBackgroundData[] BackgroundCaps { get; init; }
}

/// <summary>The disc drawn behind caps of one classification.</summary>
public sealed record CapBackgroundData(string ClassificationId, Sprite Sprite);
