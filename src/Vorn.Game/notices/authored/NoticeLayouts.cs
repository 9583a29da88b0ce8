/*
 * Builds a plain menu popup with a logo, one caption and the version line; its view receives just
 * the window's animation and close button.
 */
namespace Vorn.Notices;

public static class NoticeLayouts
{
    public static readonly Template<MenuPopup> Menu = new(node =>
    {
        var window = new Window(node, "Menu", 900, 960);
        window.Paper.Picture("startup/logo", 520).At(0, 160);
        window.Paper.Caption("Settings are not open yet.", TextStyles.Paper, 720).At(0, -130);
        window.Paper.VersionInfo(TextStyles.PaperSmall, 760).At(Edge.Bottom, 0, 110);
        return new() { View = node.Add(new MenuPopupView { AnimationShowHide = window.Animation, CloseButton = window.CloseButton }) };
    });
}
