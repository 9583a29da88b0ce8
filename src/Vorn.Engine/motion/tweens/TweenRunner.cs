/*
 * Holds tweens from their construction and moves them once in each animation phase. An advance
 * that throws kills its tween before the error goes on to the guard. Ended and nested tweens leave
 * the list after the loop.
 */
namespace Vorn.Engine;

/// <summary>Advances the run's tweens in the order in which they were made.</summary>
internal sealed class TweenRunner
{
    private static readonly PerRun<TweenRunner> Instance = new(() => new TweenRunner());

    private readonly List<Tween> _tweens = [];

    private TweenRunner() => Runtime.Current.On(Phase.Animation, Advance);

    public static TweenRunner Current => Instance.Value;

    public void Add(Tween tween) => _tweens.Add(tween);

    public List<Tween> Driving(SceneObject thing) =>
        _tweens.FindAll(tween => !tween.IsNested && tween.IsActive && tween.Drives(thing));

    private void Advance()
    {
        // The count is taken up front, so a tween made by a callback waits for the next round.
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            if (!_tweens[i].IsNested)
                Guard.Run(AdvanceOrKill, _tweens[i], _tweens[i].Target);
        }
        _tweens.RemoveAll(tween => tween.HasEnded || tween.IsNested);
    }

    private static void AdvanceOrKill(Tween tween)
    {
        try
        {
            tween.Advance(Time.Delta);
        }
        catch
        {
            tween.Kill();
            throw;
        }
    }
}
