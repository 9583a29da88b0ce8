namespace Vorn.Game.Tests;

public sealed partial class WiringTests
{
    /// <summary>
    /// A screen or popup asks for its fragments by id, and the fragments service makes one that nobody lends from the
    /// library's template of that id: each id has a template, which makes a fragment that answers to it, and the container
    /// keeps a holder where that fragment wants to go.
    /// </summary>
    [Fact]
    public void Every_fragment_that_a_screen_or_popup_asks_for_has_a_template_and_a_holder_for_it()
    {
        using var game = LoadedWithEveryTemplate(out var shelf);
        var library = FragmentTemplates.Library.Templates.ToDictionary(entry => entry.Id, entry => entry.Template);
        var containers = shelf.Children.Select(child => child.Get<IFragmentContainer>()).OfType<IFragmentContainer>().ToList();
        var asked = new List<string>();
        var failed = new List<string>();
        foreach (var container in containers)
        {
            var name = container.GetType().Name;
            foreach (var id in container.GetFragmentConditions().SelectMany(condition => condition.VerifyCreate([])).Distinct())
            {
                asked.Add(id);
                if (!library.TryGetValue(id, out var template))
                {
                    failed.Add($"{name}: no template for {id}");
                    continue;
                }

                var fragment = template.Instantiate(shelf);
                if (!fragment.Identifier.CompareId(id))
                    failed.Add($"{name}: the template for {id} makes {fragment.Identifier}");
                if (container.GetHolderById(fragment.DesiredHolderId) is null)
                    failed.Add($"{name}: no holder for {id}'s {fragment.DesiredHolderId}");
            }
        }

        Assert.Contains(FakeSlamFragment.HolderId, asked);
        Assert.Empty(failed);
        shelf.Destroy();
    }
}
