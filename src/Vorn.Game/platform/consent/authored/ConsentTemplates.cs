/*
 * Builds the window of the legal notice and hands its label, link handler and button to a new
 * GDPRPopup.
 */
namespace Vorn.Platform;

/// <summary>The look of the legal notice.</summary>
public static class ConsentTemplates
{
    public static readonly Template<GDPRPopup> Notice = new(node =>
    {
        var window = new Window(node, "Welcome!", 900, 900);
        window.CloseButton.Hidden();
        window.Paper.Glow(Palette.Gold.Light, 400).At(Edge.Top, 0, -150);
        window.Paper.Icon("happy", 200).At(Edge.Top, 0, -150).With(new ClipPlayer(Motion.Bob()));
        // Starts empty because GDPRPopup.OnStart writes the text. The link handler is added to
        // this same node, since it requires a Label there.
        var text = window.Paper.Paragraph("", TextStyles.Paper, 740, 270).At(0, -35);
        window.Animation.Forward().Forget(node);
        return new()
        {
            GdprText = text,
            LinkHandlerForText = text.Node.Add(new LinkHandlerForText()),
            AcceptButton = window.Paper.Button("AcceptButton", Palette.Green, "Accept").At(Edge.Bottom, 0, 112).Breathing(),
        };
    });
}
