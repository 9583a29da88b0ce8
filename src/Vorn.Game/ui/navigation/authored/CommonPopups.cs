/*
 * Builds the node trees of the error and loading popups and hands their parts to the views. Each
 * template makes a Window, fills its Paper, and passes the window's animation, title and close
 * button on. Titles and body texts start empty and are filled from the model by the view's Draw.
 */
namespace Vorn.UI;

/// <summary>The notices that any feature may open.</summary>
public static class CommonPopups
{
    public static readonly Template<ErrorPopup> Error = new(node =>
    {
        // A width of 900 gives a title banner of 600, since Window takes the lesser of 640 and the
        // width less 300.
        var window = new Window(node, "", 900, 900);
        window.Paper.Glow(Palette.Gold.Light, 420).At(Edge.Top, 0, -160);
        // The view keeps this button's own label as NextButtonText, so the caption given here
        // lasts until Draw sets the model's text.
        var ok = window.Paper.Button("OkButton", Palette.Green, "OK").At(Edge.Bottom, 0, 112).Breathing();
        return new()
        {
            View = node.Add(new ErrorPopupView
            {
                AnimationShowHide = window.Animation,
                PopupHeader = window.Title,
                Icon = window.Paper.Icon("sad", 220).At(Edge.Top, 0, -160).With(new ClipPlayer(Motion.Bob())),
                ContentHeader = window.Paper.Paragraph("", TextStyles.Paper, 740, 250).At(0, -45),
                OkButton = ok,
                NextButtonText = ok.Label,
                CloseButton = window.CloseButton,
                Happy = Sprite.Load("icons/happy"),
                Sadness = Sprite.Load("icons/sad"),
            }),
        };
    });

    /// <summary>
    /// Unlike the error popup, this view is given no label for the OK button, so that caption stays
    /// as built. The Downloading caption stands until the first progress report.
    /// </summary>
    public static readonly Template<LoadingPopup> Loading = new(node =>
    {
        var window = new Window(node, "", 900, 820);
        window.Paper.Rays(Palette.Sky.Light, 460).At(Edge.Top, 0, -180);
        window.Paper.Icon("download", 240).At(Edge.Top, 0, -180).With(new ClipPlayer(Motion.Bob(seconds: 1)));
        return new()
        {
            View = node.Add(new LoadingPopupView
            {
                AnimationShowHide = window.Animation,
                PopupHeader = window.Title,
                ContentHeader = window.Paper.Paragraph("", TextStyles.Paper, 740, 170).At(0, -70),
                LoadingText = window.Paper.Groove(700, 84).At(Edge.Bottom, 0, 110).Caption("Downloading", TextStyles.Body, 640),
                OkButton = window.Frame.Button("OkButton", Palette.Green, "OK").At(Edge.Bottom, 0, 0),
                CloseButton = window.CloseButton,
            }),
        };
    });
}
