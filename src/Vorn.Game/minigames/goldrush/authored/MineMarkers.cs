/*
 * Builds the two kinds of flag from the same parts: a post with a portrait plate and a small
 * world-space board, an animator that waves it, and a trigger box in front. The templates differ
 * in colour and in what stands beside the level text. Labels and pictures start empty, and the
 * marker components receive the references.
 */
namespace Vorn.MiniGames;

/// <summary>The flags beside the track, each with a rider's portrait and experience. They wave as the cart goes by.</summary>
internal static class MineMarkers
{
    /// <summary>Canvas units to one unit of the world, on the flag's board.</summary>
    private const float BoardDetail = 200;

    public static readonly Template<GoldRushBotMarker> Bot = new("Marker", node =>
    {
        var (flag, portrait, board) = Flag(node, Palette.Cream);
        board.Icon("experience", 64).At(-52, 0);
        return node.Add(new GoldRushBotMarker
        {
            Animator = Wave(flag),
            MeshRenderer = portrait,
            TextLevel = board.Caption("", TextStyles.Outlined(54), 120).At(30, 0),
            Trigger = Touch(flag),
        });
    });

    /// <summary>The player's own flag, planted by the mine's mouth.</summary>
    public static readonly Template<GoldRushUserMarker> Player = new("PlayerMarker", node =>
    {
        var (flag, portrait, board) = Flag(node, Palette.Gold);
        // Has no sprite until the marker sets one; keeping the aspect stops a picture that isn't
        // square from being stretched.
        var avatar = board.Picture((Sprite?)null, 70).At(-55, 0);
        avatar.PreserveAspect = true;
        board.Node.Add(new CanvasGroup { BlocksInput = false });
        return node.Add(new GoldRushUserMarker
        {
            Animator = Wave(flag),
            MeshRenderer = portrait,
            TextLevel = board.Caption("", TextStyles.Outlined(54), 120).At(30, 0),
            AvatarImage = avatar,
            Trigger = Touch(flag),
        });
    });

    private static (Node Flag, MeshRenderer Portrait, Canvas Board) Flag(Node node, Tone tone)
    {
        // Set back 0.95 from the marker's origin. Portrait and board stand 0.06 nearer the camera,
        // just clear of the post's own board and ledge.
        var flag = node.Child("Flag").At(0, 0, 0.95f);
        flag.Child("Post", new MeshRenderer(MineMeshes.MarkerPost) { Color = tone.Light });
        var portrait = flag.Child("Portrait", new MeshRenderer(MineMeshes.PortraitPlate, Material.Unlit)).At(0, 1.62f, -0.06f);
        var board = flag.Child("Board", new Canvas { IsWorldSpace = true, TakesInput = false })
            .Size(BoardDetail).At(0, 1.12f, -0.06f).Scaled(1 / BoardDetail);
        return (flag, portrait, board);
    }

    /// <summary>Off until the cart passes.</summary>
    private static Animator Wave(Node flag)
    {
        var glints = Fx.World.Sparkles(flag, 0.9f, Palette.Gold.Light).At(0, 1.5f, -0.1f);
        glints.Node.Active = false;
        // The empty path means the flag itself, so post, portrait and board sway as one, in swings
        // that die down: -9, 6, -3, 0.
        var wave = new Clip("Wave")
            .Show(glints)
            .Scale("", (0, 1), (0.12f, 1.18f, 0.9f), (0.4f, 1, Ease.OutBack))
            .Turn("", (0, 0), (0.15f, -9), (0.45f, 6), (0.75f, -3), (1, 0));
        return flag.Add(new Animator(wave.Initial()) { Enabled = false });
    }

    /// <summary>
    /// The centre of -0.9 nearly cancels the flag's set-back of 0.95, so the box, 3 deep, lies
    /// around the marker's origin.
    /// </summary>
    private static BoxCollider Touch(Node flag) =>
        flag.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(1, 3, 3), Center = new Vector3(0, 1, -0.9f) });
}
