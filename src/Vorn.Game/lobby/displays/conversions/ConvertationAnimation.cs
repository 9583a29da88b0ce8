namespace Vorn.Lobby;

/// <summary>What a won cap does as it turns into its prize. One serves every cap of its kind.</summary>
public abstract class ConvertationAnimation
{
    public abstract int Priority { get; }

    public abstract Task StartAnimation(Pog pog);

    /// <summary>Takes the cap out of play.</summary>
    public virtual Task FinishAnimation(Pog pog)
    {
        pog.SwipedOutPlayable();
        return Task.CompletedTask;
    }
}

/// <summary>The conversions, each list with one entry for a currency or a classification.</summary>
public sealed class PogConvertationLibrary(
    BaseCurrencyAnimation[] animations,
    ClassificationAnimation[] classificationAnimations,
    EventByClassificationAnimation[] eventByClassificationAnimations)
{
    private readonly Dictionary<string, BaseCurrencyAnimation> _byCurrency = animations.ToDictionary(entry => entry.CurrencyId);

    private readonly Dictionary<string, ClassificationAnimation> _byClassification =
        classificationAnimations.ToDictionary(entry => entry.Classification);

    private readonly Dictionary<string, EventByClassificationAnimation> _byEvent =
        eventByClassificationAnimations.ToDictionary(entry => entry.Classification);

    public BaseCurrencyAnimation? ForCurrency(string? id) => _byCurrency.GetValueOrDefault(id ?? "");

    public ClassificationAnimation? ForClassification(string id) => _byClassification.GetValueOrDefault(id);

    public EventByClassificationAnimation? ForEvent(string classificationId) => _byEvent.GetValueOrDefault(classificationId);
}
