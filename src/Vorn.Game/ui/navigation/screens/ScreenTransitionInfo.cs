/*
 * Describes a request for a screen and passes it to the runner. RunAsync freezes the request and
 * hands it over with both type parameters intact, so the caller awaits a typed screen, while code
 * that knows only the base class can read PresenterType and the sequence type.
 */
namespace Vorn.UI;

public interface IScreenTransitionRunner : ITransitionRunner
{
    Task<TPresenter> RunTransitionAsync<TPresenter, TModel>(ScreenTransitionInfo<TPresenter, TModel> info)
        where TPresenter : Screen<TModel> where TModel : ScreenModel;
}

/// <summary>A request for a screen.</summary>
public abstract class ScreenTransitionInfo(IScreenTransitionRunner runner, ScreenSequenceType sequenceType, CancellationToken token)
    : TransitionInfo<IScreenTransitionRunner>(runner, token)
{
    public ScreenSequenceType ScreenSequenceType => sequenceType;
    public abstract Type PresenterType { get; }
}

public sealed class ScreenTransitionInfo<TPresenter, TModel>(
    IScreenTransitionRunner runner, TModel model, ScreenSequenceType sequenceType, CancellationToken token)
    : ScreenTransitionInfo(runner, sequenceType, token) where TPresenter : Screen<TModel> where TModel : ScreenModel
{
    public TModel Model => model;
    public override Type PresenterType => typeof(TPresenter);

    public Task<TPresenter> RunAsync()
    {
        Freeze();
        return Runner.RunTransitionAsync(this);
    }
}
