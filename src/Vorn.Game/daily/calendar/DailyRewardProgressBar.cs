/*
 * Lays the presents along a slider by their targets and takes them through entrance and
 * collection. Initialize comes first: it makes the views and sets the step that FillBar
 * multiplies. The views keep the models' order, which placing and collecting both follow.
 */
namespace Vorn.Daily;

/// <summary>The milestone track: a bar that fills by one step a claim, with the presents standing along it.</summary>
public sealed class DailyRewardProgressBar : UIComponent
{
    public const string InState = "In";
    public const string OutState = "Out";

    private readonly List<PresentRewardView> _presentRewardViews = [];
    private float _onePresentFill;

    public required ITemplate<PresentRewardView> PresentTemplate { private get; init; }
    public required PresentRewardView PresentLastRewardsView { private get; init; }
    public required Node PresentsHolder { private get; init; }
    public required Animator Animator { private get; init; }
    public required Slider FillBarImage { private get; init; }

    public float PresentsYPos { private get; init; } = 66;
    public float PresentsLastYPos { private get; init; } = 20;

    /// <summary>
    /// Call it once, with at least one model: views are only added, and the last model's target
    /// sets the track's length.
    /// </summary>
    public void Initialize(List<PresentRewardModel> models)
    {
        for (var index = 0; index < models.Count; index++)
        {
            var view = index == models.Count - 1 ? PresentLastRewardsView : PresentTemplate.Instantiate(PresentsHolder);
            _presentRewardViews.Add(view);
            view.SetPresentRewardModel(models[index]);
            view.Draw();
        }

        var total = models[^1].Target;
        // Divided by one less than the total, so a last target of 11 gives 0.1: FillBar(3, true)
        // sets 0.2, FillBar(3, false) 0.3.
        _onePresentFill = 1f / (total - 1);
        for (var index = 0; index < _presentRewardViews.Count; index++)
        {
            var last = index == _presentRewardViews.Count - 1;
            _presentRewardViews[index].SetPosition(FillBarImage.Rect, models[index].Target, total, last ? PresentsLastYPos : PresentsYPos);
        }
    }

    /// <summary>Set once as the popup opens: a claim's step is not drawn while it is made.</summary>
    public void FillBar(int presentIndex, bool isForce) =>
        FillBarImage.Value = Math.Clamp(_onePresentFill * (isForce ? presentIndex - 1 : presentIndex), 0, 1);

    /// <summary>
    /// The presents' entrances are started but not awaited; the returned task follows the bar's own
    /// animation.
    /// </summary>
    public Task ShowRewards()
    {
        SoundEnums.UI_BUTTON_TAPFILE.Play();
        _presentRewardViews.ForEach(view => view.Show().Forget(this));
        return Animator.SetTriggerByStateNameAsync(InState, DestroyToken);
    }

    /// <summary>
    /// One present after another: a failure keeps the later ones from being collected.
    /// </summary>
    public async Task AcquireReward()
    {
        foreach (var view in _presentRewardViews)
            await view.AcquireView();
    }

    /// <summary>
    /// Moves only the bar's animator; no present's Hide is called here.
    /// </summary>
    public Task HideRewards() => Animator.SetTriggerByStateNameAsync(OutState, DestroyToken);
}
