namespace Vorn.UI;

/// <summary>The templates of screens or of popups, by presenter class. The first of a class wins.</summary>
internal sealed class PresenterCatalogue<TPresenter>(IEnumerable<ITemplate<TPresenter>> templates, string owner, string operation)
    where TPresenter : Presenter
{
    private readonly Dictionary<Type, ITemplate<TPresenter>> _byClass =
        templates.DistinctBy(template => template.Kind).ToDictionary(template => template.Kind);

    public TPresenter Instantiate(Type presenterType, Node parent) => _byClass.TryGetValue(presenterType, out var template)
        ? template.Instantiate(parent)
        : throw new InvalidOperationException($"{owner} {operation}: unexpected presenterType({presenterType})");
}
