/*
 * Tests expedition rules on small configurations built by Timer, Data and Config, and reads the
 * shipped document once to hold it to the same rules. Between the hand-made configurations only
 * the league entries vary, over fixed defaults, which shows when a lookup falls back. The last
 * test drives one Expedition by handing the time to each call, so no real clock takes part and its
 * steps depend on their order.
 */
using Newtonsoft.Json;

namespace Vorn.Game.Tests;

/// <summary>The expedition document: its chances, its durations by league, and an expedition's own clock and saved form.</summary>
public sealed class ExpeditionConfigTests : ServiceTest
{
    private static readonly Identifier Stroll = new("stroll", "Stroll"), Trek = new("trek", "Trek"), Voyage = new("voyage", "Voyage");
    private static readonly DateTime Ten = new(2026, 12, 29, 10, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// The third argument of each span is minutes. A cut shortens a running expedition, and the
    /// reload is the wait before the next cut.
    /// </summary>
    private static ExpeditionDurationData Timer(Identifier key, int minutes, int cut = 10, int reload = 5) =>
        new(key, new(0, 0, minutes, 0), new(0, 0, cut, 0), new(0, 0, reload, 0));

    /// <summary>
    /// A list that fails validation leaves CapChances null, so callers pass chances that add up to
    /// 100.
    /// </summary>
    private static ExpeditionData Data(Identifier id, params (CapTypeRollResult Rarity, int Chance)[] chances) =>
        new(id, id.Name ?? "", new CapsPayload([.. chances.Select(chance => new CapChance(chance.Rarity, chance.Chance))]));

    private static ExpeditionConfig Config(List<ExpeditionTimerEntry>? entries) => new()
    {
        IsEnabled = true,
        ExpeditionTimersConfig = new() { ExpeditionTimerEntries = entries, ExpeditionTimerDefaultEntries = [Timer(Stroll, 30), Timer(Trek, 60), Timer(Voyage, 240)] },
        ExpeditionsData = [Data(Stroll, (CapTypeRollResult.Common, 100)), Data(Trek, (CapTypeRollResult.Rare, 100)), Data(Voyage, (CapTypeRollResult.Glitter, 100))],
    };

    /// <summary>
    /// 120 and -20 do add up to 100, so only the negative chance is reported. The empty list breaks
    /// two rules, and both messages come back joined by a comma.
    /// </summary>
    [Theory]
    [InlineData(new[] { 50, 30, 20 }, null)]
    [InlineData(new[] { 50, 30, 30 }, "Total chance is not equal to 100")]
    [InlineData(new[] { 120, -20 }, "ChipChance Rare has negative chance")]
    [InlineData(new int[0], "ChipChances is empty, Total chance is not equal to 100")]
    public void A_chance_list_must_hold_no_negative_chance_and_sum_to_exactly_a_hundred(int[] chances, string? error)
    {
        // The position becomes the rarity, which is why the error for the second entry names Rare.
        var list = chances.Select((chance, index) => new CapChance((CapTypeRollResult)index, chance)).ToList();
        Assert.Equal(error, CapsPayloadValidator.Validate(list)?.ErrorMessage);
        // The constructor applies the same check: a refused list leaves null instead of throwing.
        Assert.Equal(error is null, new CapsPayload(list).CapChances is not null);
    }

    [Fact]
    public void A_rarity_names_its_badge_and_one_the_game_does_not_know_is_refused()
    {
        Assert.Equal(["", "Rare", "Glitter"], Enum.GetValues<CapTypeRollResult>().Select(rarity => rarity.AsString()));
        // A cast accepts any number, so 3, one past the last rarity, has to be caught by AsString
        // itself.
        Assert.Equal("rarity", Assert.Throws<ArgumentOutOfRangeException>(() => ((CapTypeRollResult)3).AsString()).ParamName);
    }

    [Fact]
    public void A_league_without_timers_takes_the_defaults_but_a_league_that_lacks_one_expedition_gives_none_for_it()
    {
        // Minutes gives back the stored 60. A normal TimeSpan would carry it into an hour and show
        // 0.
        Assert.Equal(60, Config(null).GetDurationData(Trek, "Gold")!.Duration.Minutes);
        Assert.Equal(3, Config([]).GetDurationDataList("Gold").Count);

        // Bronze has its own list without Trek. That list is used as it stands, not filled up from
        // the defaults, so Trek gives null and an error event.
        var config = Config([new("Bronze", [Timer(Stroll, 15), Timer(Voyage, 120)])]);
        Assert.Equal([15, 120], config.GetDurationDataList("Bronze").Select(timer => timer.Duration.Minutes));
        Assert.Equal(3, config.GetDurationDataList("Silver").Count);
        Assert.Null(config.GetDurationData(Trek, "Bronze"));
        Assert.Contains(Events("application_error"), entry => entry["exception"]?.ToString()?.Contains(
            "No expedition duration data found for expedition key: Identifier:trek") == true);
    }

    [Fact]
    public void The_shipped_document_offers_three_expeditions_whose_chances_hold_and_whose_cut_is_shorter_than_the_run()
    {
        var config = RemoteConfigProvider.ReadDocument<ExpeditionConfig>(RemoteConfigKeys.Expedition)!;
        Assert.True(config.IsEnabled);
        Assert.Equal(3, config.ExpeditionsData!.Count);
        Assert.All(config.ExpeditionsData, data => Assert.NotNull(data.CapsPayload.CapChances));
        Assert.All(config.ExpeditionsData, data => Assert.NotNull(config.GetSkipEntry(data.Identifier)));
        var leagues = config.ExpeditionTimersConfig!.ExpeditionTimerEntries!.Select(entry => entry.LeagueKey).Append("Gold");
        foreach (var league in leagues)
        {
            var timers = config.GetDurationDataList(league);
            // The sequences must match in order too. As a league's list is not filled from the
            // defaults, an expedition left out here would have no timer in that league.
            Assert.Equal(config.ExpeditionsData.Select(data => data.Identifier.Id), timers.Select(timer => timer.ExpeditionKey!.Id));
            Assert.All(timers, timer => Assert.True(timer.CutTime.ToTimeSpan() < timer.Duration.ToTimeSpan()));
        }
        // Minutes above 59 must carry over: 90 becomes an hour and a half and not 30 minutes.
        Assert.Equal(90, (int)new SerializableTimeSpan(0, 0, 90, 0).ToTimeSpan().TotalMinutes);
    }

    [Fact]
    public void An_expedition_ends_once_its_time_is_up_a_cut_past_its_end_finishes_it_and_it_reads_back_as_saved()
    {
        // The cut of 150 minutes is longer than the run of 120 on purpose, to reach past the end.
        var expedition = Expedition.CreateNew(Data(Trek, (CapTypeRollResult.Rare, 100)), Timer(Trek, 120, cut: 150, reload: 20), Trek);
        var finished = 0;
        expedition.Finished += _ => finished++;
        Assert.True(expedition.TryStart(Ten));
        Assert.False(expedition.TryStart(Ten));
        Assert.Equal(Ten.AddHours(2), expedition.FinishTime);

        expedition.TrackProgress(Ten.AddMinutes(30));
        // 30 of 120 minutes are gone, which leaves 90 and a progress of 0.25.
        Assert.Equal((TimeSpan.FromMinutes(90), 0.25f), (expedition.TimeLeft, expedition.Progress));
        // 30 + 150 minutes would be one and a half runs, so the progress has to stop at 1.
        Assert.Equal(1, expedition.ProgressAfter(expedition.DurationData.CutTime.ToTimeSpan()));

        var saved = JsonConvert.SerializeObject(expedition);
        Assert.StartsWith("{\"Data\":", saved);
        var read = JsonConvert.DeserializeObject<Expedition>(saved)!;
        Assert.Equal((expedition.FinishTime, expedition.LeagueId.Name), (read.FinishTime, read.LeagueId.Name));

        // Taking 150 minutes off an end at 12:00 puts it before the current 10:30. Tracking twice
        // afterwards shows that Finished is raised only once.
        expedition.TrimDuration(Ten.AddMinutes(30));
        expedition.TrackProgress(Ten.AddMinutes(30));
        expedition.TrackProgress(Ten.AddMinutes(31));
        Assert.Equal((true, 1), (expedition.IsFinished, finished));
        // The reload counts from the moment of the cut: 10:30 plus 20 minutes.
        Assert.Equal(Ten.AddMinutes(50), expedition.RVReloadTime);
    }
}
