namespace Vorn.Cities;

// PENDING: towns
public sealed class Building : Component
{
    public Node Target => Node;
}
