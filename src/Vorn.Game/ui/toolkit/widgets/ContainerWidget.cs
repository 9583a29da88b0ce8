namespace Vorn.UI;

/// <summary>Shows or hides whatever stands below it.</summary>
public class ContainerWidget : Widget<SimpleWidgetModel<bool>>
{
    public override void SetModel(SimpleWidgetModel<bool> model)
    {
        if (model.Value)
            Show();
        else
            Hide();
    }
}

/// <summary>Marks the player's own row in a list.</summary>
public sealed class PlayerLabelWidget : ContainerWidget;
