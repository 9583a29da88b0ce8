namespace Vorn.Cities;

/// <summary>An open place in a city, at whose centre effects can be played.</summary>
public sealed class Playground(Node center) : Component
{
    public Node Center => center;
}
