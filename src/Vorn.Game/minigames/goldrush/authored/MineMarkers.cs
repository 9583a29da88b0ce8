namespace Vorn.MiniGames;

/// <summary>The flags beside the track, each with a rider's portrait and experience. They wave as the cart goes by.</summary>
internal static class MineMarkers
{
    /// <summary>Canvas units to one unit of the world, on the flag's board.</summary>
    private const float BoardDetail = 200;

    public static readonly Template<GoldRushBotMarker> Bot = new("Marker", node =>
    {
        var flag = node.Child("Flag").At(0, 0, 0.95f);
        flag.Child("Post", new MeshRenderer(MineMeshes.MarkerPost));
        var portrait = flag.Child("Portrait", new MeshRenderer(MineMeshes.PortraitPlate, Material.Unlit)).At(0, 1.62f, -0.06f);
        var board = flag.Child("Board", new Canvas { IsWorldSpace = true, TakesInput = false })
            .Size(BoardDetail).At(0, 1.12f, -0.06f).Scaled(1 / BoardDetail);
        board.Icon("experience", 64).At(-52, 0);
        var number = board.Caption("", TextStyles.Outlined(54), 120).At(30, 0);
        var burst = Fx.World.Sparkles(flag, 0.9f, Palette.Gold.Light).At(0, 1.5f, -0.1f);
        burst.Node.Active = false;
        var wave = new Clip("Wave")
            .Show(burst)
            .Scale("", (0, 1), (0.12f, 1.18f, 0.9f), (0.4f, 1, Ease.OutBack))
            .Turn("", (0, 0), (0.15f, -9), (0.45f, 6), (0.75f, -3), (1, 0));
        var animator = flag.Add(new Animator(wave.Initial()) { Enabled = false });
        return node.Add(new GoldRushBotMarker
        {
            Animator = animator,
            MeshRenderer = portrait,
            TextLevel = number,
            Trigger = flag.Node.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(1, 3, 3), Center = new Vector3(0, 1, -0.9f) }),
        });
    });
}
