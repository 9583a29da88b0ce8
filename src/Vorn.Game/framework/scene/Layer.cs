namespace Vorn;

/// <summary>A layer other than the default one: 1 to 31.</summary>
public record struct Layer
{
    public Layer(int initialValue) => Index = initialValue;

    public int Index
    {
        readonly get;
        set => field = value is >= 1 and <= 31
            ? value
            : throw new ArgumentOutOfRangeException(null, $"[{nameof(Layer)}] Index setter: value({value}) is incorrect");
    }

    public readonly int Mask => 1 << Index;
}
