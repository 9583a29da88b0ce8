/*
 * Replaces the one open full screen with another, a single change at a time. OpenAsync turns away
 * a duplicate, clears the popups and gives a new ScreenTransitionInfo this service as its runner.
 * RunTransitionAsync queues that info, waits until it is at the head, instantiates the screen and
 * leaves the change itself to ChangeToAsync. An info stays at the head until its change has ended,
 * so the queue is both the waiting line and the lock.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vorn.UI;

/// <summary>Opens full screens, one change at a time and in the order of asking.</summary>
public sealed class ScreensService(IEnumerable<ITemplate<Screen>> screenTemplates) : MonoService, IScreenTransitionRunner
{
    private const string CancelOpenError = "cancel_open_screen_in_transition";

    private readonly PresenterCatalogue<Screen> _templates = new(screenTemplates, nameof(ScreensService), "InstantiateScreenAsync");
    private readonly Queue<ScreenTransitionInfo> _transitions = [];

    /// <summary>Changes as soon as the next screen exists, while the last one is still showing.</summary>
    public IScreen? OpenedScreen { get; private set; }

    public RectTransform RectTransform => Rect;
    public bool IsTransitionsQueueEmpty => _transitions.Count == 0;

    public event Action? OnScreenUpdate;

    /// <summary>Clears the popups and queues the screen. Gives null when a screen of that class is on its way already.</summary>
    public async Task<TPresenter?> OpenAsync<TPresenter, TModel>(
        TModel model, ScreenSequenceType screenSequenceType = ScreenSequenceType.Simple, CancellationToken cancellationToken = default)
        where TPresenter : Screen<TModel> where TModel : ScreenModel
    {
        // The running transition is still in the queue, so it counts as well. A screen that is
        // open and settled has left the queue, and can be opened again over itself.
        if (IsScheduled<TPresenter>())
        {
            AnalyticsUtility.SendErrorEvent($"{CancelOpenError}: {typeof(TPresenter).Name}");
            return null;
        }

        ServiceLocator.GetService<PopupsService>().ClearPopups();
        return await new ScreenTransitionInfo<TPresenter, TModel>(this, model, screenSequenceType, cancellationToken).RunAsync();
    }

    public void Open<TPresenter, TModel>(TModel model) where TPresenter : Screen<TModel> where TModel : ScreenModel =>
        OpenAsync<TPresenter, TModel>(model).Forget(this);

    public bool IsOpened<TPresenter>() where TPresenter : IScreen => OpenedScreen is TPresenter;

    public bool TryGetOpened<TPresenter>([NotNullWhen(true)] out TPresenter? screen) where TPresenter : class, IScreen
    {
        screen = OpenedScreen as TPresenter;
        return screen is not null;
    }

    /// <summary>
    /// Compares the exact class, so a queued subclass of TPresenter does not count, whereas
    /// IsOpened accepts one.
    /// </summary>
    public bool IsScheduled<TPresenter>() where TPresenter : IScreen => _transitions.Any(info => info.PresenterType == typeof(TPresenter));

    /// <summary>
    /// OpenedScreen changes before the screen is initialised, so this can end while the screen has
    /// no model yet and its sequence has not played.
    /// </summary>
    public Task WaitUntilOpened<TPresenter>() where TPresenter : IScreen => Wait.Until(() => OpenedScreen?.GetType() == typeof(TPresenter));

    async Task<TPresenter> IScreenTransitionRunner.RunTransitionAsync<TPresenter, TModel>(ScreenTransitionInfo<TPresenter, TModel> info)
    {
        Log.Info($"ScreensService RunTransitionAsync: Screen of {typeof(TPresenter).Name}");
        _transitions.Enqueue(info);
        // Peek cannot meet an empty queue here, because this info is in it until the finally
        // below. With A running and B queued, B waits until A is dequeued.
        await Wait.Until(() => _transitions.Peek() == info);
        try
        {
            var screen = (TPresenter)_templates.Instantiate(typeof(TPresenter), Node);
            await ChangeToAsync(screen, info.Model, info.ScreenSequenceType);
            return screen;
        }
        finally
        {
            // Only the head gets past the wait, so this removes the info's own entry. It must also
            // run after a failure, or all later transitions would wait behind a dead head.
            _transitions.Dequeue();
        }
    }

    protected override Task OnInitializeAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    private async Task ChangeToAsync<TModel>(Screen<TModel> screen, TModel model, ScreenSequenceType sequenceType) where TModel : ScreenModel
    {
        var previous = OpenedScreen;
        var hasPreviousLeft = false;
        try
        {
            // Comes before the first await, so listeners of OnScreenUpdate already see the new
            // screen while it initialises.
            SetOpened(screen);
            await ((IScreen)screen).InitializeAsync();
            screen.SetModel(model);
            var sequence = ScreensSequence.For(sequenceType);
            // Marks the point of no return: once the sequence starts, the previous screen may be
            // leaving. Without a previous screen it stays false, so a first screen that fails is
            // discarded and OpenedScreen goes back to null.
            hasPreviousLeft = previous is not null;
            await (previous is null ? sequence.DoPlay(screen) : sequence.DoPlay(previous, screen));
        }
        catch when (!hasPreviousLeft)
        {
            // The previous screen has not begun to leave, so it becomes the opened one again, and
            // listeners get a second update.
            screen.Discard();
            SetOpened(previous);
            throw;
        }
        catch
        {
            // The last screen cannot be shown twice, so the player's way on is the new one, as far as it got.
            screen.Reveal();
            throw;
        }
        finally
        {
            // Holds after a finished sequence and after one that broke off. After a rollback it is
            // false, which keeps the restored screen alive.
            if (hasPreviousLeft)
                (previous as Screen)?.Discard();
        }
    }

    private void SetOpened(IScreen? screen)
    {
        // Assigned before the event, since handlers get no argument and have to read OpenedScreen.
        OpenedScreen = screen;
        OnScreenUpdate?.Invoke();
    }
}
