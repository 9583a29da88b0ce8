/*
 * Builds the login panel and returns its view, wired to the two buttons, the loader veil and the
 * entrance motion. What the buttons do is left to the users of the view.
 */
namespace Vorn.Initialization;

/// <summary>The look of the login choice.</summary>
public static class AccountTemplates
{
    public static readonly Template<AppLoginPanelView> LoginPanel = new(node =>
    {
        var frame = node.Stretch().Panel(Palette.Grape, 900, 640).At(Edge.Bottom, 0, 345);
        var paper = frame.Inlay(Palette.Cream).Stretch(32, 32, 32, 62);
        paper.Paragraph("Log in to keep<br>your caps and cities safe.", TextStyles.Paper, 740, 130).At(Edge.Top, 0, -95);
        var login = paper.Button("LoginButton", Palette.Sky, "Log in", 620).At(0, 10).Breathing();
        var guest = paper.Button("GuestButton", Palette.Green, "Play as guest", 620, 140).At(Edge.Bottom, 0, 110);

        // The veil is added after the buttons, on the same paper, so that it covers them while a
        // login runs. It starts hidden.
        var veil = paper.Inlay(Palette.Cream).Named("Loader");
        veil.Node.Add(new Loader { Rotator = Spinner(veil.Node).At(0, 60) });
        veil.Caption("Logging in...", TextStyles.PaperTitle, 700).At(0, -150);
        return new()
        {
            LoginWithFacebookButton = login,
            ContinueAsGuestButton = guest,
            Loader = veil.Hidden().Node,
            Entrance = Motion.Pop(frame),
        };
    });

    /// <summary>A ring of dots that fade away behind the leading one.</summary>
    private static Node Spinner(Node parent)
    {
        const int dots = 8;
        const float radius = 90;

        var ring = parent.Child("Spinner").Size(2 * radius);
        for (var i = 0; i < dots; i++)
        {
            // Eight dots stand 45 degrees apart. Dot 0 is opaque with size 54; dot 7 has an alpha
            // of 0.125 and size 33.
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / dots);
            ring.Disc(Palette.Sky.Base.WithAlpha(1 - (float)i / dots), 54 - 3 * i).At(cos * radius, sin * radius);
        }
        return ring;
    }
}
