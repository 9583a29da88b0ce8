/*
 * Lets transitions be compared by value: two keys are equal when type, model and layer all match,
 * whichever instances hold them.
 */
namespace Vorn.UI;

/// <summary>Names a transition by what it opens, with which model and on which layer.</summary>
public sealed class TransitionKey<TModel>(Type type, Type model, int layer) : IEquatable<TransitionKey<TModel>>
{
    private readonly (Type Type, Type Model, int Layer) _parts = (type, model, layer);

    public static bool operator ==(TransitionKey<TModel>? left, TransitionKey<TModel>? right) => left?.Equals(right) == true;

    public static bool operator !=(TransitionKey<TModel>? left, TransitionKey<TModel>? right) => left?.Equals(right) == false;

    public bool Equals(TransitionKey<TModel>? other) => other is not null && _parts == other._parts;

    public override bool Equals(object? obj) => Equals(obj as TransitionKey<TModel>);

    /// <summary>
    /// Leaves out the layer, which still agrees with Equals: keys that differ by layer alone share
    /// a hash and Equals tells them apart. The sum may overflow and wraps.
    /// </summary>
    public override int GetHashCode() => unchecked(_parts.Type.GetHashCode() + _parts.Model.GetHashCode());
}
