/*
 * Draws the widget's pig as SVG text, with parts added by look and a disc behind it for turbo.
 */
namespace Vorn.LiveEvents;

/// <summary>The widget's pigs: empty, showing coins at the slot, and full to the ears; a turbo pig wears a gold ring.</summary>
public static class PiggyIcons
{
    /// <summary>
    /// Both arguments go into the name, so look 2 with turbo is "piggy-2-turbo" and no two variants
    /// share one. The looks add up: 0 has the bare slot, 1 gains the coin, 2 keeps the coin and
    /// gains the bolt, and a higher look would draw like 2. SVG paints in document order, so the
    /// ring must stay before the ears and body to lie behind them.
    /// </summary>
    public static Sprite Pig(int look, bool turbo) => Sprite.FromSvg($"piggy-{look}{(turbo ? "-turbo" : "")}", () => $"""
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 128 128" width="128" height="128" stroke-linejoin="round" stroke-linecap="round">
        <defs><linearGradient id="pink" x2="0" y2="1"><stop stop-color="#FFA6E6"/><stop offset="1" stop-color="#F25CC1"/></linearGradient></defs>
        {(turbo ? """<circle cx="64" cy="68" r="60" fill="#FFE066" stroke="#C96A12" stroke-width="5"/>""" : "")}
        <path d="M24 52L20 18l32 14ZM104 52l4-34-32 14Z" fill="#F25CC1" stroke="#2B1B4D" stroke-width="6"/>
        <ellipse cx="64" cy="72" rx="50" ry="44" fill="url(#pink)" stroke="#2B1B4D" stroke-width="6"/>
        <rect x="50" y="30" width="28" height="7" rx="3" fill="#2B1B4D"/>
        {(look >= 1 ? """<ellipse cx="64" cy="27" rx="12" ry="6" fill="#FFB524" stroke="#2B1B4D" stroke-width="4"/>""" : "")}
        {(look >= 2 ? """<path d="M60 2L44 26h12l-6 18 22-26H60Z" fill="#7FE0FF" stroke="#2B1B4D" stroke-width="4"/>""" : "")}
        <circle cx="46" cy="62" r="6" fill="#2B1B4D"/>
        <circle cx="82" cy="62" r="6" fill="#2B1B4D"/>
        <ellipse cx="64" cy="86" rx="20" ry="14" fill="#FFA6E6" stroke="#2B1B4D" stroke-width="5"/>
        <circle cx="57" cy="86" r="4" fill="#2B1B4D"/>
        <circle cx="71" cy="86" r="4" fill="#2B1B4D"/>
        </svg>
        """);
}
