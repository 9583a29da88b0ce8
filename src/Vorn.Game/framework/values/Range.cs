namespace Vorn;

/// <summary>A pair of bounds. Nothing makes sure that they rise.</summary>
[Serializable]
public sealed record Range<T>(T Min = default, T Max = default) where T : struct
{
    public override int GetHashCode() => unchecked(Min.GetHashCode() * 397) ^ Max.GetHashCode();
}
