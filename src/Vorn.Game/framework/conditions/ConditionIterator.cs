namespace Vorn;

/// <summary>Asks a list of conditions in order, and stops at the first answer that decides.</summary>
public class ConditionIterator<TCondition> where TCondition : Condition
{
    private readonly List<TCondition> _conditions = [];

    public int Count => _conditions.Count;

    public void Add(TCondition condition) => _conditions.Add(condition);

    public bool Remove(TCondition condition) => _conditions.Remove(condition);

    public void Clear() => _conditions.Clear();

    public bool All(bool state) => !Any(!state);

    public bool Any(bool state)
    {
        foreach (var condition in _conditions)
        {
            if (condition.Verify() == state)
                return true;
        }
        return false;
    }
}

public sealed class ConditionIterator : ConditionIterator<Condition>;
