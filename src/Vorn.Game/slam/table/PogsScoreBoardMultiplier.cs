/*
 * Keeps the sign in step with the bet service and the feature lock. A change of bet arrives by
 * event, whereas an unlocking is found by asking in each update; both end in Show, which picks
 * lock or text and may start the spin. SignSpin works out the angle, and OnUpdate applies it to
 * the node.
 */
namespace Vorn.Pogs;

/// <summary>
/// The sign over the score board. It shows the bet, spins when that changes, and wears a padlock while betting is locked.
/// </summary>
public sealed class PogsScoreBoardMultiplier : Component
{
    /// <summary>Seconds into the spin at which the text changes.</summary>
    private const float TextDelay = 0.2f;

    /// <summary>
    /// Each frame's angle is applied to this rotation and not to the last one, so no error builds
    /// up and angle 0 is exactly the authored pose.
    /// </summary>
    private Quaternion _startLocalRotation;
    /// <summary>
    /// What the sign last showed, which OnUpdate compares with the live state to notice the
    /// unlocking.
    /// </summary>
    private bool _showsLock;

    public required IReadOnlyList<Label> MultiplierTexts { private get; init; }
    public required IReadOnlyList<Node> LockedEmblems { private get; init; }
    public required Renderer RotateMeshRenderer { private get; init; }
    public required Material ActiveMaterial { private get; init; }
    public required Material DisableMaterial { private get; init; }
    public Vector3 RotationAxis { private get; init; } = Vector3.UnitZ;
    public SignSpin Spin { private get; init; } = new();

    private static bool IsUnlocked =>
        ServiceLocator.GetService<FeatureBlockingService>().IsFeatureUnlocked(typeof(BetMultiplier));

    private PogsSmasherService Bet => field ??= ServiceLocator.GetService<PogSmaserServiceProvier>().GetPogsSmasherService();

    public void TrySetVisualMultiplierText(bool withForce) => Show(Bet.CurrentSmasherModel, withForce);

    protected override void OnCreated() => _startLocalRotation = Node.LocalRotation;

    protected override void OnEnabled() => Bet.PogsSmasherChanged += ChangeMultiplierOneShot;

    protected override void OnStart() => TrySetVisualMultiplierText(withForce: false);

    protected override void OnUpdate()
    {
        // The bet can open in several ways, none of which has to change the multiplier.
        if (_showsLock && IsUnlocked)
            TrySetVisualMultiplierText(withForce: true);
        // The update in which the spin comes to rest still sets the final angle, so later ones can
        // be skipped.
        if (Spin.IsResting)
            return;

        Spin.Advance(Time.Delta);
        Node.LocalRotation = _startLocalRotation * Quaternion.AngleAxis(Spin.Angle, RotationAxis);
    }

    protected override void OnDisabled() => Bet.PogsSmasherChanged -= ChangeMultiplierOneShot;

    private void ChangeMultiplierOneShot(PogsSmasherModel model) => Show(model, spins: true);

    private void Show(PogsSmasherModel model, bool spins)
    {
        _showsLock = !IsUnlocked;
        RotateMeshRenderer.Material = _showsLock ? DisableMaterial : ActiveMaterial;
        foreach (var emblem in LockedEmblems)
            emblem.Active = _showsLock;
        // A locked sign is blank and leaves here, before a spin or a text change can start.
        if (_showsLock)
        {
            SetTexts("");
            return;
        }
        if (spins)
            Spin.Start();
        ChangeMultiplierTextAsync(model.Multiplier).Forget(this);
    }

    private async Task ChangeMultiplierTextAsync(int multiplier)
    {
        // With SignSpin's default speeds, 864 degrees a second slowing by 180, the sign has turned
        // about 169 degrees by now, nearly to its other face. The wait applies without a spin too.
        await Wait.Seconds(TextDelay, DestroyToken);
        SetTexts($"X{multiplier}");
    }

    private void SetTexts(string text)
    {
        foreach (var label in MultiplierTexts)
            label.Text = text;
    }
}
