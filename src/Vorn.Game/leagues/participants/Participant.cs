namespace Vorn.Leagues;

/// <summary>One row of a league: someone with a rating.</summary>
[Serializable]
public abstract class Participant(ulong rating)
{
    private ulong _rating = rating;

    public ulong Rating => _rating;

    /// <summary>Breaks ties between equal ratings; the higher comes first.</summary>
    public abstract int Priority { get; }

    /// <summary>Wraps around, as unsigned sums do.</summary>
    public void AddRating(ulong amount) => _rating = unchecked(_rating + amount);

    public virtual void CollectWidgetsModels(WidgetsModelsContainer container)
    {
        container.AddSimple<ReputationWidget, string>(LeagueNumbers.Format(Rating));
        container.AddSimple<BackgroundWidget, Sprite>(GetBackgroundSprite());
        container.AddSimple<FrameWidget, Color>(GetFrameColor());
    }

    public virtual Color GetFrameColor() => ServiceLocator.GetService<UserForgeService>().CommonFrameColor;

    public virtual Sprite GetBackgroundSprite() => ServiceLocator.GetService<UserForgeService>().CommonTableBackground;
}

/// <summary>A participant who is a profile: the player or a bot.</summary>
[Serializable]
public abstract class Participant<TRootUser>(TRootUser rootUser, ulong rating) : Participant(rating) where TRootUser : User
{
    private readonly TRootUser _rootUser = rootUser;

    public TRootUser RootUser => _rootUser;
    public override int Priority => _rootUser.Priority;

    public override void CollectWidgetsModels(WidgetsModelsContainer container)
    {
        base.CollectWidgetsModels(container);
        _rootUser.CollectWidgetsModels(container);
    }
}

/// <summary>The player, made afresh for each snapshot from the current rating.</summary>
[Serializable]
public sealed class PlayerParticipant(PlayerUser rootUser, ulong rating) : Participant<PlayerUser>(rootUser, rating)
{
    public override void CollectWidgetsModels(WidgetsModelsContainer container)
    {
        base.CollectWidgetsModels(container);
        var league = ServiceLocator.GetService<LeaguesService>().GetLeagueByRating(Rating);
        container.AddSimple<TopRatingWidget, float>(league.TopUserRate);
    }

    public override Color GetFrameColor() => ServiceLocator.GetService<UserForgeService>().FocusFrameColor;

    public override Sprite GetBackgroundSprite() => ServiceLocator.GetService<UserForgeService>().FocusTableBackground;
}

/// <summary>A simulated participant, which drifts by its own change per hour.</summary>
[Serializable]
public sealed class BotParticipant : Participant<BotUser>
{
    public int RatingChangePerHourRange;

    public BotParticipant(BotUser rootUser, ulong rating) : base(rootUser, rating)
    {
    }

    public BotParticipant(BotUser rootUser, ulong rating, BotSettings botSettings) : base(rootUser, rating) =>
        RatingChangePerHourRange = botSettings.RatingChangePerHourRange.Random();
}
