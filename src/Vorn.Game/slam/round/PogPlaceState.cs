namespace Vorn.Pogs;

/// <summary>Decides the next round's outcome, and brings its stack onto the table.</summary>
public sealed class PogPlaceState : PogState
{
    private bool _needAppear = true;

    public required IAnimation ShowHandAnimation { private get; init; }
    public required IAnimation RemoveHandAnimation { private get; init; }

    /// <summary>Seconds before a stack that the hand brings.</summary>
    public float DelayBeforeHandShow { private get; init; } = 0.55f;

    /// <summary>Seconds before a stack that falls in.</summary>
    public float DelayBeforeNotHandShow { private get; init; } = 1;

    public override async Task EnterAsync(CancellationToken token)
    {
        var type = Game.NextPogTowerPlaceType();
        if (type == PogTowerPlaceType.None)
            return;

        // Behind the preloader nobody sees the stack or the smasher come, so both take their places at once and loading
        // ends the sooner.
        var isUnseen = Preloader.IsLoading;
        await (isUnseen ? StandUnseen(type) : type == PogTowerPlaceType.WithHand ? BringWithHand(token) : DropIn());

        // Loading ends only once the first tower stands, so nothing here may wait for the player before then.
        if (!IsArenaActive && !isUnseen)
            await RunAfterHitTasks();
        Game.CleanLedDisplayForced();
        await Game.SmasherFly(force: isUnseen);
        if (isUnseen)
            await Game.SmasherAppear(force: true);
        if (type == PogTowerPlaceType.WithHand && _needAppear)
        {
            _needAppear = false;
            await Game.SmasherAppear(force: false);
        }
    }

    private async Task BringWithHand(CancellationToken token)
    {
        await Wait.Seconds(DelayBeforeHandShow);
        Game.FillTowerWithPogs(PogRewardProvider.GetReward(Game));
        var hand = ServiceLocator.GetService<HandService>().GetLeftHand();
        ShowHandAnimation.Initialize(hand.Node);
        RemoveHandAnimation.Initialize(hand.Node);
        Game.AttachTower(hand);
        Game.AlignPogs(PogTowerPlaceType.WithHand).Forget();
        await ShowHandAnimation.Forward(token);

        Game.DetachTower();
        var drop = Game.DropTower(PogTowerPlaceType.WithHand, force: false);
        SoundEnums.DROP_POGS_FROM_HANDFILE.Play();

        // The hand leaves while the caps fall, but no slam may start before they are down.
        await Task.WhenAll(RemoveHandAnimation.Forward(token), drop);
    }

    private async Task StandUnseen(PogTowerPlaceType type)
    {
        Game.FillTowerWithPogs(PogRewardProvider.GetReward(Game));
        Game.PrepareTowerPictures();
        await Game.AlignPogs(type);
        SoundEnums.DROP_POGS_FROM_HANDFILE.Play();
        await Game.DropTower(type, force: true);
    }

    private async Task DropIn()
    {
        await Wait.Seconds(DelayBeforeNotHandShow);
        Game.FillTowerWithPogs(PogRewardProvider.GetReward(Game));
        Game.AlignPogs(PogTowerPlaceType.WithoutHand).Forget();
        SoundEnums.DROP_POGS_FROM_HANDFILE.Play();
        await Game.DropTower(PogTowerPlaceType.WithoutHand, force: false);
    }
}
