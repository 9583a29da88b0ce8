namespace Vorn;

/// <summary>A yes-or-no test attached to a piece of work.</summary>
public abstract class Condition
{
    public abstract bool Verify();
}
