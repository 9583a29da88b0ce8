/*
 * Compares the scale computed for a camera with expected values on several screen sizes, then
 * checks that the table's own display uses the scale of its fixed lens. A new game is started per
 * case because the screen size is chosen when the game is made.
 */
using Vorn.Workbench;

namespace Vorn.Game.Tests;

/// <summary>Won caps keep the share of the screen's width that they have at the design resolution.</summary>
public sealed class WonCapsScaleTests
{
    [Theory]
    [InlineData(1080, 1920, 1, 0.85)]
    [InlineData(1080, 2340, 0.836, 0.711)]
    [InlineData(1536, 2048, 1.310, 1.113)]
    public void A_lens_of_40_degrees_scales_by_the_screens_width_and_the_arena_by_a_further_085(
        int width, int height, float lobby, float arena)
    {
        using var game = new HeadlessGame(new HeadlessOptions { Size = (width, height) }).UntilLoaded();
        var camera = new Node("Lens").Add(new VirtualCamera { FieldOfView = 40 });

        // The lobby's scale is taken first, because the factor set next is held by the utility and
        // changes later results. On the tall phone 0.836 becomes 0.836 × 0.85, about 0.711.
        var scales = (Lobby: PogsDisplayUtility.GetProportionalScaleDependingScreenExtension(camera), Arena: 0f);
        PogsDisplayUtility.SetAlternativeScreenSizeFactor(PogsDisplayUtility.ArenaScreenSizeFactor);
        scales.Arena = PogsDisplayUtility.GetProportionalScaleDependingScreenExtension(camera);

        Assert.Equal(lobby, scales.Lobby, 0.001f);
        Assert.Equal(arena, scales.Arena, 0.001f);
    }

    [Fact]
    public void On_a_narrow_phone_the_tables_grids_shrink_with_its_lens()
    {
        using var game = new HeadlessGame(new HeadlessOptions { Size = (1080, 2340) }).UntilLoaded();
        Assert.True(HeadlessGame.Service<AgglomerationService>().TryGetContainer<PogsContainer>(out var location));
        var lens = location.GetFixedVirtualCamera();

        // The view in use has been widened for the narrow screen, while the lens keeps its own
        // angle; the next checks tell which of the two the grids follow.
        Assert.True(lens.State.FieldOfView > lens.FieldOfView);
        Assert.Equal(PogsDisplayUtility.GetProportionalScaleDependingScreenExtension(lens),
            location.GameInstance!.PogsDisplay.ProportionalScaleDependingScreenExtension);
        // The table's lens of 50 degrees gives 0.844 here; the view widened for the narrow screen would give 0.853.
        Assert.Equal(TableLayout.CameraFieldOfView, lens.FieldOfView);
        Assert.Equal(0.844f, location.GameInstance.PogsDisplay.ProportionalScaleDependingScreenExtension, 0.002f);
    }
}
