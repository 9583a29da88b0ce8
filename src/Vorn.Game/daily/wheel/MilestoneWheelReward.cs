using Newtonsoft.Json;

namespace Vorn.Daily;

/// <summary>What keeps a milestone's wheel owed: which showing it was, so that the one opened again is the same.</summary>
public sealed record MilestoneWheelSkuData(string Milestone, bool FirstSpin, ulong Index);

/// <summary>
/// A city milestone's wheel, owed from the upgrade that reaches the milestone until its free spin's prize is owed. A start
/// that finds it owed opens the wheel again; the steps after the free one stay the player's to take or leave.
/// </summary>
public sealed class MilestoneWheelReward(MilestoneWheelSkuData showing) : ISkuReward, IShownReward
{
    public SkuIdType SkuId => SkuIdType.MilestoneWheel;

    public string ToJson() => JsonConvert.SerializeObject(showing);

    /// <summary>The wheel gives itself, by its landing.</summary>
    public Task Acquire() => Task.CompletedTask;

    public async Task ShowAsync(Action given)
    {
        var model = new RoulettePopupModel(showing.FirstSpin, showing.Index);
        model.OweUntilLetGo(given);
        if (ServiceLocator.GetService<PopupsService>().CreateScheduleTransition<RoulettePopup>(model) is not { } opening)
        {
            Log.Warning($"The wheel of milestone {showing.Milestone} could not open: it stays owed.");
            return;
        }

        opening.Run();
        await model.AwaitClose();
    }
}

public sealed class MilestoneWheelSkuParser() : JsonSkuParser<MilestoneWheelSkuData>(
    SkuIdType.MilestoneWheel, showing => new MilestoneWheelReward(showing));
