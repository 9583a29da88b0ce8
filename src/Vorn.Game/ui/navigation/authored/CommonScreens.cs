/*
 * Supplies the empty screen: a view with an EmptyAnimation, a NoneCondition and no fragment
 * holders.
 */
namespace Vorn.UI;

public static class CommonScreens
{
    public static readonly Template<EmptyScreen> Empty = new(node => new()
    {
        View = node.Stretch().Add(new EmptyScreenView { Animation = new EmptyAnimation() }),
        Condition = new NoneCondition(),
        Holders = [],
    });
}
