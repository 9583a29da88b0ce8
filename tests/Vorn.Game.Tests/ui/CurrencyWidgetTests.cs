/*
 * Checks how widgets turn wallet balances and currency amounts into text, fills and icons. Balance
 * widgets follow a live currency from the wallet, while meters and amount texts display a value
 * handed to them. Tests set the wallet first, since a widget takes its starting value without
 * rolling, and then change it to observe the update. The wallet is reached through the shared
 * service, so a widget and its test see the same currency objects.
 */
namespace Vorn.Game.Tests;

public sealed class CurrencyWidgetTests : ToolkitTest
{
    private static CurrencyService Wallet => HeadlessGame.Service<CurrencyService>();

    [Fact]
    public void An_on_demand_balance_holds_changes_until_asked_and_lets_go_of_its_old_currency()
    {
        var node = Sheet.Child("Balance");
        node.Add(new WidgetLocator { CachedWidgets = [node.TextWidget(TextStyles.Body)] });
        var widget = node.Add(new BalanceWidget { AnimateOnDemand = true });
        var axes = Wallet[CurrencyType.Axe.ToId()];
        axes.SetCurrency(1);

        widget.SetModel(new SimpleWidgetModel<UlongCurrency>(axes));
        axes.SetCurrency(2);
        axes.SetCurrency(3);
        // The starting balance appears without being asked for; the two later changes are held
        // back.
        Assert.Equal("1", TextOf(widget));

        Counters.InvokeUpdateVisualValues();
        // One request jumps to the latest value, and the 2 in between is never shown.
        Assert.Equal("3", TextOf(widget));

        widget.SetModel(new SimpleWidgetModel<UlongCurrency>(Wallet[CurrencyID.Level]));
        Counters.InvokeUpdateVisualValues();
        axes.SetCurrency(77);
        // The 1 is now the level's balance. If the widget were still tied to the axes, their
        // change to 77 could leak into the text.
        Assert.Equal("1", TextOf(widget));
    }

    [Fact]
    public void A_counter_that_comes_with_a_screen_shows_the_balance_at_once_and_rolls_only_to_a_change()
    {
        var coins = Wallet[CurrencyID.Coins];
        coins.SetCurrency(4900);
        var counter = Sheet.Counter(CurrencyID.Coins, 400);

        counter.Follow();
        Game.Step(2);
        Assert.Equal("4 900", TextOf(counter));

        coins.SetCurrency(14900);
        Game.Step(5);
        // Spaces separate thousands and must go before parsing. Bounds strictly between 4 900 and
        // 14 900 prove that the number rolls and does not jump.
        Assert.InRange(int.Parse(TextOf(counter).Replace(" ", "")), 5000, 14800);
        Game.Wait(1);
        Assert.Equal("14 900", TextOf(counter));
    }

    [Theory]
    [InlineData(5, 20, "5/20", 0.25f)]
    [InlineData(15, 10, "10/10", 1)]
    [InlineData(0, 0, "0/0", 0)]
    public void A_meter_shows_the_amount_against_the_maximum(ulong amount, ulong max, string text, float fill)
    {
        Wallet[CurrencyID.Seasons].MaxValue = max;
        var meter = Sheet.Meter(CurrencyID.Seasons, Palette.Pink, 400);

        meter.Widget.SetContent(new CurrencyInfo(CurrencyID.Seasons, amount));

        Assert.Equal((text, fill), (TextOf(meter), meter.Node.GetInChildren<ProgressBarWidget>()?.FillAmount));
    }

    [Fact]
    public void A_text_clears_an_amount_down_to_the_text_and_several_amounts_end_at_the_last_uncapped()
    {
        var amount = Sheet.Amount(TextStyles.Body);
        amount.SetContent(new CurrencyInfo(CurrencyID.Coins, 48_000UL));
        Game.Step(2);
        var icon = amount.Node.GetInChildren<IconWidget>()!;
        Assert.True(icon.Node.Active);

        amount.SetModel(new SimpleWidgetModel<string>("Free"));
        Game.Step(2);
        // Plain text has no currency to picture, so the icon from the earlier amount must be
        // switched off.
        Assert.Equal(("Free", false), (TextOf(amount), icon.Node.Active));

        Wallet[CurrencyID.Seasons].MaxValue = 10;
        var node = Sheet.Child("Amounts");
        node.Add(new WidgetLocator { CachedWidgets = [node.TextWidget(TextStyles.Body)] });
        var amounts = node.Add(new CurrenciesWidget { UseFormattedValue = true });
        amounts.SetModel(new SimpleWidgetModel<CurrencyInfo[]>([new(CurrencyID.Seasons, 3UL), new(CurrencyID.Seasons, 15UL)]));
        // Only the last amount remains, and it is not cut to the maximum of 10 as a meter would
        // do.
        Assert.Equal("15/10", TextOf(amounts));
    }

    [Fact]
    public void The_experience_bar_is_empty_again_once_a_milestone_is_reached()
    {
        var (experience, level) = (Wallet[CurrencyID.Experience], Wallet[CurrencyID.Level]);
        // Starting from zero makes the expected fraction below simply (milestone - 1) / milestone.
        experience.SetCurrency(0);
        var milestone = HeadlessGame.Service<PogsWayService>().GetCurrentMilestoneRange().Max;
        var widget = Sheet.ExperienceBar(400);
        widget.SetModel(new ProgressionWidgetModel(experience, level));
        var bar = widget.Node.GetInChildren<ProgressBarWidget>()!;

        experience.SetCurrency(milestone - 1);
        Game.Wait(1);
        Assert.Equal((milestone - 1f) / milestone, bar.FillAmount, 0.01f);

        experience.SetCurrency(milestone);
        Game.Wait(1);
        // On the milestone itself the bar reads 0 rather than 1, while the text shows the full
        // number.
        Assert.Equal((0f, $"{milestone}"), (bar.FillAmount, TextOf(widget)));
    }

    [Fact]
    public void Shields_fill_from_the_left_also_after_a_slot_is_gained()
    {
        var counter = Sheet.ShieldCounter();
        counter.Follow();
        Wallet[CurrencyID.Shields].MaxValue = 4;
        Wallet[CurrencyID.Shields].SetCurrency(2);
        Game.Wait(1);

        // Sorting by screen position makes the check independent of child order, which need not
        // match it when a slot is added late.
        var slots = counter.Node.GetAllInChildren<ImageAnimationDot>().OrderBy(dot => dot.Node.Position.X);
        Assert.Equal([true, true, false, false], slots.Select(dot => CanvasGroup.AlphaOf(dot.Node.Children[0]) == 1));
    }
}
