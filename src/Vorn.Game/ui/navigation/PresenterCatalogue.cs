namespace Vorn.UI;

/// <summary>The templates of screens or of popups, by presenter class. The first of a class wins; an empty entry is skipped.</summary>
internal sealed class PresenterCatalogue<TPresenter> where TPresenter : Presenter
{
    private readonly Dictionary<Type, ITemplate<TPresenter>> _byClass = [];
    private readonly string _owner;
    private readonly string _operation;

    public PresenterCatalogue(IEnumerable<ITemplate<TPresenter>?> templates, string owner, string operation)
    {
        (_owner, _operation) = (owner, operation);
        foreach (var template in templates)
        {
            if (template is null)
                Log.Warning($"{owner} BuildTemplateMap: the template entry is empty.");
            else
                _byClass.TryAdd(template.Kind, template);
        }
    }

    public TPresenter Instantiate(Type presenterType, Node parent) => _byClass.TryGetValue(presenterType, out var template)
        ? template.Instantiate(parent)
        : throw new InvalidOperationException($"{_owner} {_operation}: unexpected presenterType({presenterType})");
}
