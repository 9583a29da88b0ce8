using Newtonsoft.Json;

namespace Vorn.LiveEvents;

// A milestone is paid as its "Level up!" popup closes, once the slam that reached it has been shown. It is written down as
// owed in the disk change that saves the rank, and given in the one that crosses it off: a game stopped in between gives
// it at the next start, once.
public sealed partial class GlitterRaceService
{
    public const string OwedMilestonesKey = "glitter-race-owed-milestones";

    private PrefsProperty<List<SkuRewardModel>>? _owedMilestones;

    /// <summary>The milestone rewards reached and not given yet, oldest first.</summary>
    public IReadOnlyList<SkuRewardModel> OwedMilestones => Owed.Value;

    private PrefsProperty<List<SkuRewardModel>> Owed => _owedMilestones ??= new(OwedMilestonesKey, []);

    /// <summary>Saves the slam's standing together with the milestone reward that it reached, which is owed from then on.</summary>
    private MilestoneReward SaveOwing(CurrencyInfo reward)
    {
        var milestone = new MilestoneReward(this, reward);
        using (BackendSet.Current.Disk.Together())
        {
            Record.Save();
            Owed.Value.Add(milestone.Entry);
            Owed.Save();
        }

        return milestone;
    }

    /// <summary>Gives an owed reward and crosses it off in one disk change; one already given gives nothing.</summary>
    private void Give(SkuRewardModel entry, Action give)
    {
        using (BackendSet.Current.Disk.Together())
        {
            if (!Owed.Value.Remove(entry))
                return;

            give();
            Owed.Save();
        }
    }

    private async Task GiveOwedMilestonesAsync(CancellationToken token)
    {
        await Wait.Until(() => AppInitializer.Initialized, token);
        if (Owed.Value.Count == 0)
            return;

        foreach (var entry in Owed.Value.ToList())
        {
            Log.Warning($"Giving a race milestone reached before the game stopped: {entry}");
            if (JsonConvert.DeserializeObject<CurrencyRewardSkuDataModel>(entry.JsonSkuData) is { } owed)
                Give(entry, () => new MilestoneReward(this, new CurrencyInfo(owed.CurrencyId, owed.Amount)).AcquireNow());
            else
                Give(entry, () => { });
        }

        ServiceLocator.GetService<CurrencyDisplayService>().InvokeUpdateVisualValues();
    }

    /// <summary>A milestone's reward, which is given only while it is still owed. Energy may go past the tank's top.</summary>
    private sealed class MilestoneReward(GlitterRaceService race, CurrencyInfo reward)
        : CurrencyReward(reward, isOverflow: reward.Id == CurrencyTypeToString.EnergyId)
    {
        public SkuRewardModel Entry { get; } = new(SkuIdType.Currency, JsonConvert.SerializeObject(new CurrencyRewardSkuDataModel(reward.Id, reward.Amount)));

        public override Task Acquire()
        {
            race.Give(Entry, AcquireNow);
            return Task.CompletedTask;
        }

        public void AcquireNow() => base.Acquire();
    }
}
