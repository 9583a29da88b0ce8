/*
 * Shoots the consent notice, built by hand and destroyed after its picture, then the login. The
 * launch options are set before Away, because the login button is awaited right after it.
 */
namespace Vorn.Workbench;

internal sealed class AccountChapter : IGalleryChapter
{
    public void Show(HeadlessGame game, Action<string> shot)
    {
        var notice = ConsentTemplates.Notice.Instantiate(Sight.Get("Overlays"));
        game.Wait(1);
        shot("notice-terms");
        notice.Node.Destroy();

        game.Options = game.Options with { Launch = new LaunchOptions { ServerAvailable = true, SocialLoginAvailable = true } };
        game.Away();
        game.Until("LoginButton");
        game.Wait(1);
        shot("login-choice");

        // Stalled before the tap, so that the login stays waiting while its picture is taken.
        BackendSet.Current.Network.Stall<ISocialLogin>();
        game.Tap("LoginButton");
        game.Wait(0.5);
        shot("login-waiting");
    }
}
