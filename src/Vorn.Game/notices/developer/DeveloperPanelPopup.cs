/*
 * Shows a modal panel that draws a live settings object as editable rows and runs typed console
 * lines. Before the popup shows, it hands the current SROptions to the view, which gets the groups
 * from DeveloperOption.Of and makes one row per option. A row reads and writes the game through
 * its option's delegates, then calls back into the view, which refreshes the rows together, since
 * one option may change what another shows. The clock text is rebuilt on each update,
 * independently of the rows.
 */
namespace Vorn.Notices;

public sealed class DeveloperPanelPopupModel : PendingPopupModel;

/// <summary>
/// The developer panel: the clocks, every value and button of <see cref="SROptions"/> by category, and the console.
/// It opens only in a run whose host was started for developers.
/// </summary>
public sealed class DeveloperPanelPopup : MenuModalPopup<DeveloperPanelPopupModel, DeveloperPanelPopupView>
{
    protected override Task OnPrepareShowAsync()
    {
        // Without options the panel has no rows, but its clocks and console still work.
        if (SROptions.Current is { } options)
            View.Draw(options);
        return Task.CompletedTask;
    }
}

public sealed class DeveloperPanelPopupView : StandartPendingPopupView
{
    private readonly List<DeveloperOptionRow> _rows = [];

    public required Label ClockText { private get; init; }
    public required RectTransform List { private get; init; }
    public required ITemplate<Label> CategoryTemplate { private get; init; }
    public required ITemplate<DeveloperOptionRow> RowTemplate { private get; init; }
    public required TextField ConsoleField { private get; init; }
    public required ExtendedButton RunButton { private get; init; }
    public required Label ConsoleAnswer { private get; init; }

    public IReadOnlyList<DeveloperOptionRow> Rows => _rows;

    /// <summary>
    /// Appends to the list without clearing it, so a second call on the same view would show the
    /// options twice.
    /// </summary>
    public void Draw(SROptions options)
    {
        foreach (var group in DeveloperOption.Of(options))
        {
            CategoryTemplate.Instantiate(List.Node).Text = group.Key;
            foreach (var option in group)
            {
                var row = RowTemplate.Instantiate(List.Node);
                row.Bind(option, RefreshAll);
                _rows.Add(row);
            }
        }
    }

    public void RunConsoleLine()
    {
        ConsoleAnswer.Text = DeveloperConsole.Run(ConsoleField.Text);
        ConsoleField.Text = "";
        // The command may have changed values that the rows show. If Run throws, the typed line
        // stays in the field and this refresh is skipped.
        RefreshAll();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        RunButton.Clicked += RunConsoleLine;
        ConsoleAnswer.Text = DeveloperConsole.Run("help");
    }

    protected override void OnUpdate() => ClockText.Text = DescribeClocks();

    /// <summary>The trusted time, the machine's, and how far apart they stand: a tester's clock offset shows here.</summary>
    private static string DescribeClocks()
    {
        var machine = Time.UtcNow;
        // The registration check comes first, so a missing service is never asked for. Until
        // LastActivityUpdated is true, no offset is worked out.
        if (!ServiceLocator.IsServiceRegistered<TimeService>() || ServiceLocator.GetService<TimeService>() is not { LastActivityUpdated: true } time)
            return $"Machine {machine:yyyy-MM-dd HH:mm:ss} UTC\nTrusted time: waiting";

        var trusted = time.GetCurrentTimeUtc();
        // The two clocks are read a moment apart; rounding to whole seconds keeps an offset of
        // 3599.9996 seconds from showing as 0h 59m.
        var offset = TimeSpan.FromSeconds(Math.Round((trusted - machine).TotalSeconds));
        // The sign comes from the whole offset and the parts from its absolute value, because a
        // negative TimeSpan gives negative parts. An offset of -90,061 seconds prints as -1d 1h
        // 1m.
        var sign = offset < TimeSpan.Zero ? "-" : "+";
        var apart = offset.Duration();
        return $"Trusted {trusted:ddd yyyy-MM-dd HH:mm:ss} UTC\n" +
            $"Machine {machine:yyyy-MM-dd HH:mm:ss} UTC   offset {sign}{(int)apart.TotalDays}d {apart.Hours}h {apart.Minutes}m";
    }

    private void RefreshAll()
    {
        foreach (var row in _rows)
            row.Refresh();
    }
}

/// <summary>One value or button of the panel.</summary>
public sealed class DeveloperOptionRow : Component
{
    private DeveloperOption? _option;
    private Action? _changed;

    public required Label NameText { private get; init; }
    public required Label ValueText { private get; init; }
    public required ExtendedToggle Switch { private get; init; }
    public required TextField NumberField { private get; init; }
    public required ExtendedButton Button { private get; init; }

    /// <summary>
    /// Throws until Bind has run, whereas Refresh simply returns.
    /// </summary>
    public DeveloperOption Option => _option ?? throw new InvalidOperationException("The row shows no option.");

    public void Bind(DeveloperOption option, Action changed)
    {
        (_option, _changed) = (option, changed);
        Node.Name = option.Name;
        NameText.Text = option.Name;
        Button.Label.Text = option.Name;
        NameText.Node.Active = option.Kind != DeveloperOptionKind.Button;
        Button.Node.Active = option.Kind == DeveloperOptionKind.Button;
        Switch.Node.Active = option.Kind == DeveloperOptionKind.Switch;
        NumberField.Node.Active = option.Kind == DeveloperOptionKind.Number;
        ValueText.Node.Active = option.Kind == DeveloperOptionKind.ReadOnly;
        Refresh();
        Switch.ValueChanged += OnSwitched;
        NumberField.EditEnded += OnTyped;
        Button.Clicked += OnPressed;
    }

    public void Refresh()
    {
        if (_option is not { } option)
            return;

        switch (option.Kind)
        {
            case DeveloperOptionKind.Switch:
                Switch.ValueChanged -= OnSwitched;
                Switch.IsOn = option.Read() is true;
                Switch.ValueChanged += OnSwitched;
                break;
            // A focused field is left alone, so that a refresh set off by another row does not
            // overwrite half-typed text.
            case DeveloperOptionKind.Number when !NumberField.IsFocused:
                NumberField.Text = option.Shown;
                break;
            case DeveloperOptionKind.ReadOnly:
                ValueText.Text = option.Shown;
                break;
        }
    }

    private void OnSwitched(bool isOn)
    {
        Option.Write?.Invoke(isOn);
        _changed?.Invoke();
    }

    private void OnTyped(string typed)
    {
        // Text that is not a number writes nothing, and a number outside the range is clamped: 20
        // typed for GameSpeed writes 8. The refresh then puts the current value back in the field,
        // provided it has lost focus.
        Option.TrySet(typed);
        _changed?.Invoke();
    }

    private void OnPressed()
    {
        // An action that throws leaves here before the rows are refreshed.
        Option.Press?.Invoke();
        _changed?.Invoke();
    }

    protected override void OnDestroyed()
    {
        Switch.ValueChanged -= OnSwitched;
        NumberField.EditEnded -= OnTyped;
        Button.Clicked -= OnPressed;
    }
}
