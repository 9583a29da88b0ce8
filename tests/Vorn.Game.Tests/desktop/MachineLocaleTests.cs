using Vorn.Desktop;

namespace Vorn.Game.Tests;

public sealed class MachineLocaleTests
{
    [Theory]
    [InlineData("de_DE.UTF-8", "DE")]
    [InlineData("sr_RS@latin", "RS")]
    [InlineData("de-DE", "DE")] // as Windows names it
    [InlineData("sr-Latn-RS", "RS")]
    [InlineData("es-419", null)] // a region of the world, not a country
    [InlineData("en", null)]
    [InlineData("C.UTF-8", null)]
    [InlineData("POSIX", null)]
    [InlineData(null, null)]
    public void The_country_is_read_from_the_locale_of_every_system(string? locale, string? country) =>
        Assert.Equal(country, MachineLocale.CountryOf(locale));
}
