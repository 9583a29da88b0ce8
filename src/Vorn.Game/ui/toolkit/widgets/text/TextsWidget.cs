namespace Vorn.UI;

/// <summary>A string for each of its labels. Labels that get none are emptied.</summary>
public sealed class TextsWidget : Widget<SimpleWidgetModel<List<string>>>
{
    public required Label[] ContentText { private get; init; }

    public override void SetModel(SimpleWidgetModel<List<string>> model)
    {
        Show();
        SetContent(model.Value);
    }

    public void SetContent(List<string> values)
    {
        foreach (var (index, label) in ContentText.Index())
            label.Text = values.ElementAtOrDefault(index) ?? "";
    }
}
