/*
 * Checks the text rules for an email address and a nickname, and what the local journal holds on
 * disk. The first class calls static checks and filters directly and needs no running game. The
 * second writes an entry to a journal and then deletes it, looking at both the entries in memory
 * and the file.
 */
namespace Vorn.Game.Tests;

/// <summary>The checks behind account deletion and the nickname.</summary>
public sealed class AccountRulesTests
{
    /// <summary>
    /// Each part after the first dot of the domain must be short: "co" and "uk" pass, while "info"
    /// fails, and so does "vale" in "brim.vale.com".
    /// </summary>
    [Theory]
    [InlineData("sam.slammer@brim-vale.co.uk", true)]
    [InlineData("ива@почта.рф", true)]
    [InlineData("cap_9@vale.io\n", true)]
    [InlineData("sam@vale.info", false)]
    [InlineData("sam@brim.vale.com", false)]
    [InlineData("sam.vale.com", false)]
    [InlineData("sam@@vale.com", false)]
    [InlineData("@vale.com", false)]
    [InlineData("sam@vale.", false)]
    [InlineData("", false)]
    public void An_address_passes_the_strict_pattern_only_with_short_suffixes(string address, bool isAccepted) =>
        Assert.Equal(isAccepted, AccountDeletePopupView.ValidateEmail(address));

    /// <summary>
    /// Each masked character becomes one asterisk, so the text keeps its length, and the rest of a
    /// joined word stays readable.
    /// </summary>
    [Theory]
    [InlineData("Sh1tHead", "****Head")]
    [InlineData("B@stard", "*******")]
    [InlineData("Classy Bass", "Classy Bass")]
    public void The_profanity_filter_masks_words_spelt_with_digits_and_leaves_ordinary_ones(string typed, string shown) =>
        Assert.Equal(shown, new ProfanityFilter(BadWords.List).Filter(typed));

    [Fact]
    public void A_saved_name_holds_no_markup_nor_control_characters_and_at_most_sixteen_letters()
    {
        // Only the angle brackets go; the text between them stays as plain letters.
        Assert.Equal("size=200Vale", PlayerService.CleanNickname("<size=200>Vale"));
        Assert.Equal("AB", PlayerService.CleanNickname("A\u202E\u0000B\n"));
        // The limit counts visible characters. This emoji takes four UTF-16 units, so a cut at 16
        // units would leave 4 of them and not 16.
        Assert.Equal("👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽", PlayerService.CleanNickname(string.Concat(Enumerable.Repeat("👍🏽", 20))));
        Assert.Equal("sprite=0", new MarkupFilter().Filter("<sprite=0>"));
        Assert.True(ProfileEditPopUpView.CheckBlockInputString("Vale", ""));
        Assert.False(ProfileEditPopUpView.CheckBlockInputString("Vale", "Vale"));
    }
}

/// <summary>What the device keeps of a deletion request.</summary>
public sealed class AccountJournalTests : EngineTest
{
    [Fact]
    public void The_local_journal_keeps_no_address_and_its_files_go_with_a_deletion()
    {
        using var journal = new Journal();
        journal.Write("analytics", "signed_up", new KeyValuePair<string, object?>("mail", "sam@vale.com"), new("coins", 5));
        // The text value is replaced by the redaction mark even in memory, while the number 5 is
        // kept.
        Assert.Equal<object?>([Journal.RedactedValue, 5], journal.Recent.Single().Parameters.Select(parameter => parameter.Value));
        Assert.True(File.Exists(Journal.FilePath));

        journal.Delete();
        Assert.Empty(journal.Recent);
        Assert.False(File.Exists(Journal.FilePath));
    }
}
