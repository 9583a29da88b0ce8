/*
 * Puts zero and negative amounts into three kinds of offer and checks what the player would be
 * given. The single offer and the bonus offer lose only the bad entries, while the starter pack
 * gives up its whole document for its default settings. Remote documents are set in BeforeLaunch,
 * ahead of the services that read them, and each test then waits for the game to load before it
 * looks at the result.
 */
namespace Vorn.Game.Tests;

/// <summary>Amounts below zero in the documents that sell, which would wrap to huge unsigned amounts, are refused as they are read.</summary>
public sealed class OfferDocumentTests
{
    /// <summary>
    /// Needs the local remote config as the current backend, or the cast throws. It replaces any
    /// document already under the key.
    /// </summary>
    private static void Document(string key, string text) => ((LocalRemoteConfig)BackendSet.Current.RemoteConfig).Documents[key] = text;

    [Fact]
    public void An_offer_gives_and_shows_only_the_goods_of_a_quantity_of_one_or_more()
    {
        using var game = new HeadlessGame().UntilLoaded();
        var shipped = LocalOffersService.Shipped().SingleOffers[0];
        // The copy changes only the products, so the offer is otherwise the shipped one. Zero and
        // -3 are both below the least quantity of one; cast to an unsigned amount, -3 would become
        // 18446744073709551613.
        var pack = shipped with
        {
            Products = [new("EpicPack", 0, ""), new("Energy", -3, ""), new("Coins", 10, ""), new("Skipit", 2, "")],
        };
        var model = new OfferPopupModel(1, pack);
        game.Until(() => model.IsDataLoaded, "the offer to load");

        Assert.Equal(2, model.Rewards.Length);
        Assert.Equal(["Coins", "Skipit"], model.RewardOfferItem.Select(item => item.ProductName));
        Assert.Equal(2UL, model.RewardOfferItem[1].Amount);
    }

    [Fact]
    public void A_bonus_offer_reward_below_zero_is_dropped_and_the_others_kept()
    {
        using var game = new HeadlessGame(new HeadlessOptions
        {
            WithOffers = true,
            BeforeLaunch = () => Document(RemoteConfigKeys.BonusOffer, """
                {
                  "NoPaymentSessionsCount": 0,
                  "NoPayment": {
                    "Skin": "gold", "DurationHours": 48, "HoursInterval": 96, "SessionsInterval": 0,
                    "Rewards": [
                      { "Id": "coins", "Amount": -300, "Text": "{0}" },
                      { "Id": "energy", "Amount": 80, "Text": "{0}" }
                    ]
                  },
                  "Payment": {
                    "Skin": "grape", "DurationHours": 24, "HoursInterval": 72, "SessionsInterval": 3,
                    "Rewards": [{ "Id": "energy", "Amount": -1, "Text": "{0}" }]
                  }
                }
                """),
        }).UntilLoaded();

        var bonus = Service<BonusOfferService>();
        game.Until(() => bonus.OfferConfiguration is not null, "the bonus offer");
        // Energy at 80 can come only from the NoPayment part, since the Payment part's single
        // reward is -1 and would leave nothing.
        Assert.Equal(["energy"], bonus.OfferConfiguration!.Rewards.Select(reward => reward.Id));
    }

    [Fact]
    public void A_starter_pack_document_with_an_amount_below_zero_gives_way_to_the_packs_own()
    {
        using var game = new HeadlessGame(new HeadlessOptions
        {
            BeforeLaunch = () => Document(RemoteConfigKeys.StarterPack, """
                {
                  "IsEnable": true, "PriceSale": 0.5, "ProductId": "starter_pack",
                  "RewardsIds": ["Coins", "Energy"], "RewardsAmount": [-500, 150],
                  "IsOpenOnLogin": true, "LoginCount": 9
                }
                """),
        });
        // Set before loading, because the document is read and refused during it.
        game.Tolerate("starter pack's document");
        game.UntilLoaded();

        var pack = Service<StarterPackService>();
        Assert.Equal(StarterPackOffer.Settings().StarterPackDefaultConfig.LoginCount, pack.Config.LoginCount);
        // Three amounts where the document had two: the default settings are taken whole, and the
        // good 150 is not merged with them.
        Assert.Equal([500UL, 150, 1], pack.Config.RewardsAmount);
    }
}
